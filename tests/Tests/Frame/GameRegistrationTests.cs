using System.Text.RegularExpressions;
using Frame;
using Tests.Support;

namespace Tests.Frame;

public class GameRegistrationTests
{
    static readonly string GameSource = SourceTree.GameFolder;
    static readonly string[] GameFolders = { "TileMatch", "MergeBalls", "RescueDog", "Shooter", "FloorTiles" };

    [Fact]
    public void BuildListIsTheFrameScenesAroundEveryGamesScenesInOrder()
    {
        var names = AppSetup.BuildList().Select(s => s.Name).ToArray();
        Assert.Equal(new[]
        {
            "Boot", "LoadScene", "Qen_Choose", "Mosaro_Boot", "Menu", "Play", "Frundle_Menu", "Game",
            "Home", "Level", "Brivo", "FloorTiles", "TapThree", "AdsTest",
        }, names);
        foreach (var game in AppSetup.Games) Assert.Equal(game.Scenes[0].Name, game.Hub.Scene);
    }

    [Fact]
    public void EveryGeneratedNameIsUniqueAcrossTheGames()
    {
        var groups = AppSetup.Games.SelectMany(g => g.Art).Select(a => a.What).ToList();
        Assert.Equal(groups.Count, groups.Distinct().Count());
        var cues = global::Art.SoundKit.SharedCues.Concat(AppSetup.Games.SelectMany(g => g.Sounds)).Select(c => c.Name).ToList();
        Assert.Equal(cues.Count, cues.Distinct().Count());
    }

    // The shared kit is used by every game, so it must not reach into one: a type declared in a game's
    // folder named in src/Game/Shared would tie the kit to that game.
    [Fact]
    public void SharedCodeNamesNoTypeOfAGame()
    {
        var declaration = new Regex(@"\b(?:class|record|struct|enum|interface)\s+([A-Za-z_][A-Za-z0-9_]*)");
        var gameTypes = GameFolders
            .SelectMany(f => Directory.EnumerateFiles(Path.Combine(GameSource, f), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => declaration.Matches(Code(file)).Select(m => m.Groups[1].Value))
            .Where(name => name != "SceneNames")
            .ToHashSet();
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameSource, "Shared"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match word in Regex.Matches(Code(file), @"\b[A-Za-z_][A-Za-z0-9_]*\b"))
                if (gameTypes.Contains(word.Value) || word.Value is "Mosaro" or "Frundle" or "Pelmo" or "Brivo")
                    found.Add($"{Path.GetFileName(file)}: {word.Value}");
        }
        Assert.Empty(found.Distinct());
    }

    // A source file without its comments and string literals.
    static string Code(string file) => Regex.Replace(File.ReadAllText(file), @"//[^\n]*|""(?:[^""\\\n]|\\.)*""", "");
}
