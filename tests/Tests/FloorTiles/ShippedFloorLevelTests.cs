using Engine.Assets;
using Engine.Core;
using Mosaro;
using static Tests.FloorTiles.FloorWorld;

namespace Tests.FloorTiles;

public class ShippedFloorLevelTests
{
    public static IEnumerable<object[]> Numbers => Enumerable.Range(1, FloorTilesLibrary.ShippedLevels).Select(n => new object[] { n });

    static FloorTilesLevel Read(int number)
    {
        var files = new AssetFiles(AssetFiles.DefaultRoot);
        var data = files.LoadJson<FloorTilesLevel>(GameManager.LevelPath + number);
        Assert.NotNull(data);
        return data;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryLevelDealsWholeTriplesOverExactlyItsPlaces(int number)
    {
        var data = Read(number);
        Assert.Null(FloorTilesLibrary.Check(data));
        Assert.Equal(data.kinds.Length, data.amounts.Length);
        Assert.Equal(data.kinds.Length, data.kinds.Distinct().Count());
        Assert.All(data.kinds, k => Assert.InRange(k, 0, FloorTilesLibrary.Faces - 1));
        Assert.All(data.amounts, a => Assert.True(a > 0 && a % 3 == 0, $"amount {a}"));
        Assert.Equal(data.TileCount(), data.PlaceCount());
        Assert.All(data.floors, f => Assert.True(f.Length % 2 == 0));
        // Every place fits the screen between the title and the bar (reference pixels).
        foreach (var f in data.floors)
            for (int i = 0; i < f.Length; i += 2)
            {
                Assert.InRange(MathF.Abs(f[i] * FloorTilesLibrary.Step), 0, 540 - FloorTilesLibrary.TileSize / 2);
                float y = f[i + 1] * FloorTilesLibrary.Step + FloorTilesLibrary.FieldY;
                Assert.InRange(y, FloorTilesLibrary.BarY + 90 + FloorTilesLibrary.TileSize / 2, FloorTilesLibrary.TitleY - 45 - FloorTilesLibrary.TileSize / 2);
            }
    }

    /// <summary>
    /// The level title and the tap-three title stay readable: below the banner strip at the top of the
    /// canvas, and the level title above every tile of the tallest shipped level.
    /// </summary>
    [Fact]
    public void TitlesStayClearOfTheBannerStripAndTheTiles()
    {
        using var w = new FloorWorld(levels: assets =>
            assets.AddTemplate(GameManager.LevelPath + 1, () => FloorTilesLibrary.BuildLevel(Read(20), 20)));
        w.WaitPlayable();
        float bannerBottom = Top("Canvas") - global::Frame.Ads.AdBannerStrip.Height;
        var title = Corners(w.Level.Transform.Find("Title"));
        Assert.True(title[1].Y <= bannerBottom, $"level title top {title[1].Y} is under the banner (from {bannerBottom})");
        float highestTile = w.AllTiles.Max(t => Corners(t.Transform)[1].Y);
        Assert.True(title[0].Y >= highestTile, $"level title bottom {title[0].Y} is over a tile (top {highestTile})");

        Assert.True(w.Host.TapObject("BtnTapThree"));
        w.Host.Advance(0.5f);
        Assert.True(Corners(SceneObject.Find("Title").Transform)[1].Y <= Top("Canvas") - global::Frame.Ads.AdBannerStrip.Height);
    }

    static float Top(string canvas) => Corners(SceneObject.Find(canvas).Transform)[1].Y;

    static System.Numerics.Vector2[] Corners(Transform t)
    {
        var corners = new System.Numerics.Vector2[4];
        ((RectTransform)t).GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Deals each level the way the game does, for many seeds, and finds a winning order for every deal.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryDealOfEveryLevelCanBeWonOnPaper(int number)
    {
        var data = Read(number);
        var places = data.floors.SelectMany((f, fi) => Enumerable.Range(0, f.Length / 2).Select(i => (fi, x: f[2 * i] * 75f, y: f[2 * i + 1] * 75f))).ToList();
        for (int seed = 1; seed <= 200; seed++)
        {
            var rng = new Random(seed * 7919 + number);
            var deal = data.kinds.SelectMany((k, i) => Enumerable.Repeat(k, data.amounts[i])).ToList();
            for (int i = 0; i < deal.Count; i++) { int r = rng.Next(i, deal.Count); (deal[i], deal[r]) = (deal[r], deal[i]); }
            var pieces = places.Select((p, i) => new FloorSolver.Piece(p.fi, p.x, p.y, deal[i])).ToList();
            Assert.True(FloorSolver.Solve(pieces) is not null, $"level {number}, deal {seed} cannot be won");
        }
    }

    /// <summary>
    /// Plays each shipped level in the game itself, tapping with the pointer in an order found for the
    /// deal on screen, until the win pop-up shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryLevelIsWonInTheGameByPointerTaps(int number)
    {
        using var w = new FloorWorld(seed: number, levels: assets =>
            assets.AddTemplate(GameManager.LevelPath + 1, () => FloorTilesLibrary.BuildLevel(Read(number), number)));
        w.Host.Draw = false;
        w.WinByTaps();
        Assert.Equal(2, w.Stored);
    }
}
