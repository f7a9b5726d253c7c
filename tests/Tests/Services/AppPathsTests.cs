/*
 * Checks that AppPaths.DefaultDataDir uses XDG_DATA_HOME when it holds an absolute path and the
 * platform's own folder otherwise. The tests change the variable for the whole process, so its
 * earlier value is saved first and restored by Dispose.
 */
using Engine.Storage;

namespace Tests.Services;

public sealed class AppPathsTests : IDisposable
{
    /// <summary>
    /// Read before each test, as xUnit builds a new instance per test. Null means the variable was
    /// unset, and restoring null removes it again.
    /// </summary>
    private readonly string saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose() => Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);

    [Fact]
    public void AbsoluteXdgDataHomeIsUsed()
    {
        string xdg = Path.Combine(Path.GetTempPath(), "xdg-data");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);

        Assert.Equal(Path.Combine(xdg, "PocketArcade"), AppPaths.DefaultDataDir("PocketArcade"));
    }

    /// <summary>
    /// A relative value is ignored, not joined to the current folder.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void OtherwiseThePlatformFolderIsUsed(string xdg)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string expected = OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "PocketArcade")
            : OperatingSystem.IsMacOS()
                ? Path.Combine(home, "Library", "Application Support", "PocketArcade")
                : Path.Combine(home, ".local", "share", "PocketArcade");

        Assert.Equal(expected, AppPaths.DefaultDataDir("PocketArcade"));
    }
}
