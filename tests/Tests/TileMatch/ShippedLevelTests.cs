/*
 * Checks the stored level files, numbered 1 to Config.MAX_LEVEL, against the rules of the board
 * model and the generator. The two tests that cover the whole range load levels in parallel and
 * gather failures in a ConcurrentBag, so the final assertion lists the bad levels together. The
 * others sample a few levels for growth, tutorial layout and equality with freshly generated
 * output.
 */
using System.Collections.Concurrent;
using Engine.Assets;
using Mosaro;
using Mosaro.LevelGen;

namespace Tests.TileMatch;

public sealed class ShippedLevelTests
{
    static readonly AssetFiles Files = new(AssetFiles.DefaultRoot);

    static LevelFile Load(int level) => Files.LoadJson<LevelFile>(LevelLibrary.PathOf(level));

    [Fact]
    public void EveryLevelFileIsPlayableAndDealtInThrees()
    {
        var bad = new ConcurrentBag<string>();
        // The upper bound of Parallel.For is exclusive, so + 1 brings in the last level.
        Parallel.For(1, Config.MAX_LEVEL + 1, level =>
        {
            var problem = LevelLibrary.Check(Load(level));
            if (problem is not null) bad.Add($"{level}: {problem}");
        });
        Assert.Empty(bad);
    }

    [Fact]
    public void NoShippedLevelIsUnwinnable()
    {
        // Several random deals per level, none of them the ones the levels were authored with.
        const int Deals = 6;
        var neverWon = new ConcurrentBag<int>();
        Parallel.For(1, Config.MAX_LEVEL + 1, level =>
        {
            // The seed depends on the level alone, so the deals do not change with thread
            // scheduling.
            if (LevelGenerator.WinsOf(Load(level), level, Deals, seed: 1_000_003 + level) == 0) neverWon.Add(level);
        });
        Assert.Empty(neverWon.OrderBy(l => l));
    }

    [Fact]
    public void LevelsGrowAlongTheCurve()
    {
        int Cells(int level) => Load(level).CellCount();
        int Floors(int level) => Load(level).floors.Count;
        int Kinds(int level) => Load(level).kinds.Length;
        Assert.True(Cells(2) < Cells(100) && Cells(100) < Cells(1000));
        Assert.True(Floors(2) < Floors(1000));
        Assert.True(Kinds(2) < Kinds(1000));
    }

    [Fact]
    public void TheFirstLevelLeavesTheTutorialCellsFree()
    {
        var file = Load(1);
        Assert.True(file.floors.Count >= 2);
        var floor1 = file.floors[1].ToTileMap();
        foreach (var x in new[] { 0, -1, -2 }) Assert.False(floor1.HasTile(x, 0));
        var model = BoardModel.Deal(file, 1, new Random(5));
        // The dealt model holds three cells more than the file, matching the three positions
        // checked as empty above.
        Assert.Equal(file.CellCount() + 3, model.CellCount);
        for (int i = 0; i < model.CellCount; i++) Assert.True(model.IsFree(i));
    }

    [Fact]
    public void TheGeneratorIsRepeatable()
    {
        // System.Text.Json skips public fields by default, which would drop field data from both
        // strings and hide differences.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        foreach (var level in new[] { 1, 2, 57, 640 })
            Assert.Equal(System.Text.Json.JsonSerializer.Serialize(Load(level), options),
                System.Text.Json.JsonSerializer.Serialize(LevelGenerator.Generate(level), options));
    }
}
