using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A visible UI element inside its object's rectangle; with <see cref="RaycastTarget"/> it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;
    /// <summary>Multiplied into <see cref="Color"/> when drawn: the pressed or disabled look a control puts on its graphic.</summary>
    public Color StateTint { get; internal set; } = Color.White;
    /// <summary>The colour the element is drawn with.</summary>
    public Color DrawColor => Color * StateTint;
    /// <summary>Whether the pointer stops here (and does not reach what lies under it).</summary>
    public bool RaycastTarget = true;

    /// <summary>Draws the element; <paramref name="alpha"/> is the product of the enclosing canvas groups.</summary>
    internal abstract void Draw(IGraphics g, Canvas canvas, float alpha);
}
