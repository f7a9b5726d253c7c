/*
 * Tests AssetFiles on a small asset tree that the constructor writes into a temporary folder.
 * Assets are asked for by a path relative to the root, mostly without extension, and come back as
 * text or as JSON read into LevelDoc. Lookups that fail return false or null and log an error,
 * with different messages for a missing asset, malformed JSON and a rejected path.
 */
using Engine.Assets;
using Engine.Logging;
using Tests.Support;

namespace Tests.Services;

public sealed class AssetFilesTests : IDisposable
{
    private readonly TempFolder temp = new TempFolder();
    private readonly AssetFiles assets;

    public AssetFilesTests()
    {
        string root = temp.File("assets");
        Directory.CreateDirectory(Path.Combine(root, "NewLevel"));
        // The leading byte order mark must be gone from the loaded text, and the trailing comma
        // must not stop the JSON from loading.
        File.WriteAllText(Path.Combine(root, "NewLevel", "Level12.json"), "\uFEFF{ \"Moves\": 15, }");
        File.WriteAllText(Path.Combine(root, "NewLevel", "Level12.txt"), "shadowed by the json file");
        File.WriteAllText(Path.Combine(root, "Credits.txt"), "thanks");
        File.WriteAllText(Path.Combine(root, "raw.bin"), "exact name");
        File.WriteAllText(Path.Combine(root, "Broken.json"), "{ \"Moves\": ");
        // Lies one folder above the asset root, so "../secret" would reach a real file if the path
        // were followed.
        File.WriteAllText(temp.File("secret.json"), "{ \"Moves\": 666 }");
        assets = new AssetFiles(root);
    }

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("NewLevel/Level12", "{ \"Moves\": 15, }")]
    [InlineData("Credits", "thanks")]
    [InlineData("raw.bin", "exact name")]
    public void FindsFilesByExtensionOrder(string path, string expected)
    {
        Assert.True(assets.Exists(path));
        Assert.Equal(expected, assets.LoadText(path));
    }

    [Fact]
    public void LoadsJsonIntoFields()
    {
        Assert.Equal(15, assets.LoadJson<LevelDoc>("NewLevel/Level12").Moves);
    }

    [Fact]
    public void MissingAssetIsLoggedAndNull()
    {
        using var capture = new LogCapture(keepOn: false);

        Assert.False(assets.Exists("NewLevel/Level99"));
        Assert.Null(assets.LoadText("NewLevel/Level99"));
        Assert.Null(assets.LoadJson<LevelDoc>("NewLevel/Level99"));

        Assert.True(capture.Lines.Contains(LogLevel.Error, "Asset not found: NewLevel/Level99"));
    }

    [Fact]
    public void MalformedJsonIsLoggedWithPathAndParserMessage()
    {
        using var capture = new LogCapture(keepOn: false);

        Assert.Null(assets.LoadJson<LevelDoc>("Broken"));

        (LogLevel level, string message) = Assert.Single(capture.Lines.Lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("Broken", message);
        // System.Text.Json puts "LineNumber" into its exception messages, so this shows that the
        // parser's own text reaches the log.
        Assert.Contains("LineNumber", message);
    }

    /// <summary>
    /// The backslash row names a file that exists, yet only forward slashes are accepted. Empty and
    /// null paths count as rejected, not as missing, and do not throw.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../secret")]
    [InlineData("NewLevel/../../secret")]
    [InlineData("NewLevel\\Level12")]
    [InlineData("..")]
    [InlineData("C:/Windows/win")]
    [InlineData("")]
    [InlineData(null)]
    public void UnsafePathsAreRejected(string path)
    {
        using var capture = new LogCapture(keepOn: false);

        Assert.False(assets.Exists(path));
        Assert.Null(assets.LoadText(path));
        Assert.Null(assets.LoadJson<LevelDoc>(path));

        Assert.True(capture.Lines.Contains(LogLevel.Error, "Asset path rejected"));
        Assert.False(capture.Lines.Contains("Asset not found"));
    }

    [Fact]
    public void DefaultRootIsBesideTheProgram()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), AssetFiles.DefaultRoot);
    }

    public sealed class LevelDoc
    {
        /// <summary>
        /// System.Text.Json skips public fields unless told to include them, so this being a field
        /// is part of the test.
        /// </summary>
        public int Moves;
    }
}
