/*
 * Checks canvas scaling, anchored placement of rects, and the order in which world sprites and UI
 * are drawn. Each test runs on its own HeadlessHost. The scale is read after a step, while the
 * anchor test reads positions straight after setting the rect's properties. The drawing test
 * renders into a fake graphics object that shares a list with the test and adds each texture's
 * name to it, so call order can be compared as text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// A scale of 0.5 at 540 × 960 implies a 1080 × 1920 reference. The smaller of w / 1080 and h /
    /// 1920 wins: 1080 × 960 gives 1 and 0.5, so 0.5. The canvas then measures 2160 × 1920 units,
    /// wider than the reference but never smaller.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f)]   // the reference shape, scaled down
    [InlineData(1080, 960, 0.5f)]  // wide: the height decides
    [InlineData(540, 1920, 0.5f)]  // tall: the width decides
    public void CanvasKeepsTheWholeReferenceAreaVisible(int w, int h, float scale)
    {
        using var host = new HeadlessHost(width: w, height: h);
        var canvas = new SceneObject("c", ui: true);
        canvas.AddComponent<CanvasScaler>();
        var c = canvas.AddComponent<Canvas>();
        host.Step();
        Assert.Equal(scale, c.Scale, 4);
        Assert.Equal(w / scale, canvas.RectTransform.Width, 2);
        Assert.Equal(h / scale, canvas.RectTransform.Height, 2);
    }

    [Fact]
    public void AnchorsPlaceChildrenInTheParentRectangle()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p", ui: true);
        parent.RectTransform.SizeDelta = new Vector2(400, 200);
        var child = SceneObject.CreateUI("c", parent.Transform);
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(1, 1);
        child.RectTransform.Pivot = new Vector2(1, 1);
        child.RectTransform.SizeDelta = new Vector2(50, 50);
        child.RectTransform.AnchoredPosition = new Vector2(-10, -10);
        // The parent's top right corner is (200, 100) from its centre, and the child's own top
        // right pivot sits 10 inside it on both axes. No step runs first, so the position must be
        // up to date when read.
        Assert.Equal(new Vector3(190, 90, 0), child.Transform.LocalPosition);
        // The first and third margins narrow the width, 400 - 10 - 30 = 360; the second and fourth
        // reduce the height, 200 - 20 - 40 = 140.
        child.RectTransform.Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(360, 140), child.RectTransform.Size);
    }

    [Fact]
    public void WorldSpritesDrawBySortingLayerThenOrderThenDepthAndTheLayerAboveTheUiLast()
    {
        using var host = new HeadlessHost();
        // Listed from the bottom up: sprites in "Back" are drawn first.
        host.Runtime.Rendering.Layers.Set("Back", "Default", "Front");
        var cam = new SceneObject("cam") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var img = new Engine.Imaging.ImageData(2, 2);
        var drawn = new List<string>();
        // Gives sprite and texture the object's name, because the texture name is what the
        // recorder sees.
        SpriteRenderer Make(string name, string layer, int order, float z)
        {
            var o = new SceneObject(name);
            o.Transform.LocalPosition = new Vector3(0, 0, z);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite(name, new Texture(name, img), new Engine.Mathematics.RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
            r.SortingLayer = layer; r.Order = order;
            return r;
        }
        // Created first, with a low order and a large z, so nothing but its layer can bring it to
        // the end of the list.
        Make("pointer", SortingLayers.AboveUI, -5, 9);
        var canvas = new SceneObject("canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var panel = SceneObject.CreateUI("panel", canvas.Transform).AddComponent<Image>();
        panel.Sprite = new Sprite("ui", new Texture("ui", img), new Engine.Mathematics.RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        // Created out of drawing order, so creation order cannot give the expected result. "back"
        // comes first despite order 9, "low" precedes the order 1 pair despite its z, and of that
        // pair the larger z is drawn first.
        Make("front", "Front", 0, 0);
        Make("near", "Default", 1, -1);
        Make("far", "Default", 1, 5);
        Make("low", "Default", 0, -9);
        Make("back", "Back", 9, 0);
        var g = new RecordingGraphics(drawn);
        host.Step();
        host.Runtime.Rendering.Render(g);
        Assert.Equal(new[] { "back", "low", "far", "near", "front", "ui", "pointer" }, drawn);
    }

    /// <summary>
    /// Records textured quads and ignores other drawing calls, so text, triangles and fills leave
    /// no trace in the list.
    /// </summary>
    sealed class RecordingGraphics : IGraphics
    {
        /// <summary>
        /// The test's own list, not a copy: names added during Render are what the test compares
        /// afterwards.
        /// </summary>
        readonly List<string> drawn;
        public RecordingGraphics(List<string> drawn) => this.drawn = drawn;
        public int Width => 540;
        public int Height => 960;
        public void Clear(Engine.Mathematics.Color color) { }
        public void DrawTexture(Texture t, Engine.Mathematics.RectF s, Vector2 p, Vector2 size, Vector2 o, float r, Engine.Mathematics.Color c) => drawn.Add(t.Name);
        public void DrawTriangles(Texture t, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> uv, Engine.Mathematics.Color c) { }
        public void FillRect(Engine.Mathematics.RectF r, Engine.Mathematics.Color c) { }
        public void DrawText(string text, Vector2 p, float size, float r, Vector2 o, Engine.Mathematics.Color c) { }
        /// <summary>
        /// Counts each character as half the text size wide, so 4 characters at size 20 measure 40
        /// × 20.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
        public void PushClip(Engine.Mathematics.RectF r) { }
        public void PopClip() { }
    }
}
