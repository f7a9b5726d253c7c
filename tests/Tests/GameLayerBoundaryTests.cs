using System.Text.RegularExpressions;
using System.Xml.Linq;
using Tests.Support;

namespace Tests;

/// <summary>
/// Game code reaches the window, drawing, sound and physics only through the engine layer. These checks
/// hold that boundary on every level it could slip: the compiled assembly's references, the project
/// file, and the source text (the physics library also reaches the game project through the engine's
/// package reference, so only the source shows a stray <c>using</c> before it is compiled in).
/// </summary>
public class GameLayerBoundaryTests
{
    /// <summary>Assemblies of the window backend, the drawing library and the physics library.</summary>
    static readonly string[] ForbiddenAssemblies = { "Raylib-cs", "Aether.Physics2D", "Engine.Window" };

    /// <summary>Namespaces and type names of those libraries, as they would appear in code.</summary>
    static readonly Regex ForbiddenInCode = new(@"\b(Raylib_cs|Raylib|rlgl|nkast|tainicom|Aether|Engine\.Window)\b", RegexOptions.Compiled);

    [Fact]
    public void TheCompiledGameReferencesNeitherTheDrawingNorThePhysicsLibrary()
    {
        var game = typeof(global::Frame.AppSetup).Assembly;
        var referenced = game.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.Contains("Engine", referenced);
        foreach (var name in ForbiddenAssemblies) Assert.DoesNotContain(name, referenced);
    }

    [Fact]
    public void TheGameProjectReferencesOnlyTheEngine()
    {
        var project = XDocument.Load(Path.Combine(SourceTree.GameFolder, "Game.csproj"));
        var packages = project.Descendants("PackageReference").Select(e => (string)e.Attribute("Include")).ToList();
        Assert.Empty(packages);
        var projects = project.Descendants("ProjectReference").Select(e => Path.GetFileName(((string)e.Attribute("Include")).Replace('\\', '/'))).ToList();
        Assert.Equal(new[] { "Engine.csproj" }, projects);
    }

    [Fact]
    public void NoGameSourceNamesTheDrawingOrThePhysicsLibrary()
    {
        var folder = SourceTree.GameFolder;
        var sources = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !InBuildOutput(folder, f)).ToList();
        Assert.True(sources.Count > 50, $"only {sources.Count} source files found under {folder}");
        var found = new List<string>();
        foreach (var file in sources)
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var code = WithoutLineComment(lines[i]);
                var hit = ForbiddenInCode.Match(code);
                if (hit.Success) found.Add($"{Path.GetRelativePath(folder, file)}:{i + 1}: {hit.Value}");
            }
        }
        Assert.True(found.Count == 0, "game code names an engine-only library:\n" + string.Join("\n", found));
    }

    static bool InBuildOutput(string root, string file)
    {
        var first = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];
        return first is "obj" or "bin";
    }

    /// <summary>The line without a trailing <c>//</c> comment (a comment may name a library; code may not).</summary>
    static string WithoutLineComment(string line)
    {
        int at = line.IndexOf("//", StringComparison.Ordinal);
        return at < 0 ? line : line[..at];
    }
}
