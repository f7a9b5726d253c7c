using Engine.Core;
using Engine.Rendering;

namespace Tests.RescueDog;

public class GroundTests
{
    static readonly string[] Strips = { "Wall", "GroundStrip" };
    static readonly string[] Earth = { "Ground", "GroundSide" };
    const float LevelHalfWidth = 6.6f;

    public static IEnumerable<object[]> LevelsAndWindows()
    {
        // A flat floor, pits with floors at the earth's top, and pits of two depths (the shallow side above the earth).
        foreach (int level in new[] { 1, 9, 25, 36 })
            foreach (var (width, height) in new[] { (540, 960), (720, 960), (1280, 720) })
                yield return new object[] { level, width, height };
    }

    /// <summary>
    /// At each side edge of the window the green strip shows at the floor's height, with earth under it down
    /// to the bottom of the view where the window shows more than the level: the ground never ends short of
    /// the edges, however wide the window.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void TheGroundStripAndTheEarthBelowItReachBothSideEdges(int level, int width, int height)
    {
        using var w = new RescueLevelWorld(currentLevel: level - 1);
        w.Host.Resize(width, height);
        w.Host.Step(2);
        var camera = Camera.Main;
        float half = camera.OrthographicSize * camera.Aspect, viewBottom = camera.Transform.Position.Y - camera.OrthographicSize;
        var sprites = SceneObject.Find("Level" + level).GetComponentsInChildren<SpriteRenderer>().Where(s => s.IsActiveAndEnabled).ToList();
        foreach (int side in new[] { -1, 1 })
        {
            float x = side * (half - 0.01f);
            bool Covers(SpriteRenderer s) => s.Bounds.XMin <= x && x <= s.Bounds.XMax;
            var strip = sprites.Where(s => Strips.Contains(s.SceneObject.Name) && Covers(s)).OrderBy(s => s.Bounds.YMin).FirstOrDefault();
            Assert.True(strip is not null, $"no green strip at x = {x:0.00} at {width}x{height}");
            // Within the level's own pieces (6.5 units from the centre at most) a pit may hang over open
            // sky by design; beyond them the earth reaches up to the strip.
            if (half > LevelHalfWidth)
                Assert.Contains(sprites, s => Earth.Contains(s.SceneObject.Name) && Covers(s)
                    && s.Bounds.YMax >= strip.Bounds.YMin - 0.01f && s.Bounds.YMin <= viewBottom);
        }
    }
}
