namespace Tests.Support;

/// <summary>The repository's source folders, found above the test binaries, for tests that read the code itself.</summary>
internal static class SourceTree
{
    /// <summary>The folder of the game project, <c>src/Game</c>.</summary>
    public static string GameFolder { get; } = FindGameFolder();

    static string FindGameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Game");
            if (File.Exists(Path.Combine(game, "Game.csproj"))) return game;
        }
        throw new DirectoryNotFoundException("src/Game not found above " + AppContext.BaseDirectory);
    }
}
