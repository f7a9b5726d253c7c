using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Frundle;
using Scenes;

namespace Tests.MergeBalls;

/// <summary>How the jar, its drop guide and the balls' numbers are drawn.</summary>
public class JarLookTests
{
    /// <summary>
    /// The guide runs from the held ball straight down and stops at the floor's top, wherever the player
    /// has moved the spawner, never through the floor.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2.63f)]
    [InlineData(1.7f)]
    public void TheDropGuideEndsAtTheFloor(float spawnerX)
    {
        using var w = new MergeWorld();
        var spawner = w.Spawner;
        spawner.Transform.LocalPosition = new Vector3(spawnerX, spawner.Transform.LocalPosition.Y, 0);
        w.Host.Step();
        var guide = spawner.Transform.Find("Guide").SceneObject.GetComponent<SpriteRenderer>();
        var floor = SceneObject.Find("Floor").GetComponent<SpriteRenderer>();
        Assert.Equal(FrundleGameScene.FloorTop, floor.Bounds.YMax, 3);
        Assert.Equal(FrundleGameScene.FloorTop, guide.Bounds.YMin, 3);
        Assert.Equal(spawner.Transform.Position.Y, guide.Bounds.YMax, 3);
        Assert.Equal(spawner.Transform.Position.X, guide.Bounds.Center.X, 3);
    }

    public static IEnumerable<object[]> BallsAndWindows()
    {
        foreach (var (width, height) in new[] { (540, 960), (720, 960), (1280, 720) })
            foreach (int value in FrundleLook.Values) yield return new object[] { value, width, height };
    }

    /// <summary>
    /// A ball's number is drawn level however far the ball has rolled, at least 16 px tall on the window
    /// shapes a player uses, and narrower than the ball's face.
    /// </summary>
    [Theory]
    [MemberData(nameof(BallsAndWindows))]
    public void ABallsNumberStaysUprightAndFillsItsFace(int value, int width, int height)
    {
        using var w = new MergeWorld();
        w.Host.Resize(width, height);
        w.Host.Step(2);
        var ball = w.Place(value, 0, 0, gravityScale: 0);
        ball.Transform.Rotation = 200;
        w.Host.Step();
        var number = ball.Transform.Find("Number").SceneObject.GetComponent<TextLabel>();
        var camera = w.Runtime.Rendering.MainCamera;
        var view = new WorldView(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y), height / (2f * camera.OrthographicSize), width, height);
        var recorder = new TextRecorder();
        number.Draw(recorder, view);

        var (text, size, rotation) = Assert.Single(recorder.Texts);
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.Equal(0, rotation);
        Assert.True(size >= 16, $"'{text}' is drawn {size:0.#} px tall at {width}x{height}");
        float face = 2 * w.Radius(value) * view.Scale;
        Assert.True(text.Length * size * Engine.Hosting.HeadlessGraphics.CharAdvance < 0.9f * face, $"'{text}' is wider than its ball's face");
    }

    sealed class TextRecorder : IGraphics
    {
        public readonly List<(string Text, float Size, float Rotation)> Texts = new();
        public int Width => 540;
        public int Height => 960;
        public void Clear(Color color) { }
        public void DrawTexture(Texture t, RectF s, Vector2 p, Vector2 size, Vector2 o, float r, Color c) { }
        public void DrawTriangles(Texture t, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> uv, Color c) { }
        public void FillRect(RectF r, Color c) { }
        public void DrawText(string text, Vector2 p, float size, float r, Vector2 o, Color c) => Texts.Add((text, size, r));
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * Engine.Hosting.HeadlessGraphics.CharAdvance, size);
        public void PushClip(RectF r) { }
        public void PopClip() { }
    }
}
