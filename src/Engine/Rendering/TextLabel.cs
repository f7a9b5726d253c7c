using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>Text placed in the world (scores over a scene, floating labels), sorted like a sprite.</summary>
public sealed class TextLabel : Behaviour, IWorldDrawable
{
    [CloneField] string value = "";
    /// <summary>Line height in world units.</summary>
    public float Size = 0.5f;
    public Color Color = Color.White;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public string SortingLayer = "Default";
    public int Order;
    /// <summary>Draws the text level whatever the rotation of its object (a number on a rolling ball).</summary>
    public bool Upright;

    /// <summary>The value's lines, split once per value rather than once per drawn frame.</summary>
    string[] lines;
    string linesOf;

    public string Value { get => value; set => this.value = value ?? ""; }
    public string SortingLayerName => SortingLayer;
    public int SortingOrder => Order;
    public bool IsVisible => value.Length > 0 && Color.A > 0;

    protected override void OnEnable() => Runtime.Current.Rendering.AddWorld(this);
    protected override void OnDisable() => Runtime.Current.Rendering.RemoveWorld(this);

    public void Draw(IGraphics g, WorldView view)
    {
        var m = Transform.LocalToWorld;
        SpriteDrawing.Decompose(m, out var scale, out var rotation);
        float size = Size * MathF.Abs(scale.Y) * view.Scale;
        if (!ReferenceEquals(linesOf, value)) { lines = value.Split('\n'); linesOf = value; }
        float block = TextLayout.Height(lines.Length, size);
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row == 0 ? 0 : row == 1 ? -block / 2 : -block;
        var anchor = view.ToScreen(new Vector2(m.M31, m.M32));
        for (int i = 0; i < lines.Length; i++)
        {
            float w = g.MeasureText(lines[i], size).X;
            float left = col == 0 ? 0 : col == 1 ? -w / 2 : -w;
            var local = new Vector2(left, top + i * size * TextLayout.LineSpacing);
            g.DrawText(lines[i], anchor, size, Upright ? 0 : -rotation, -local, Color);
        }
    }
}
