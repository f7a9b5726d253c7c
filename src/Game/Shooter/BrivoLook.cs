using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Rendering;
using Frame.Look;

namespace Scenes;

/// <summary>
/// The shooting game's world pieces in the house look. Its scene is built in depth and drawn flat, so
/// sizes are world units (about 120 reference pixels per unit at its camera size) and z is depth:
/// nearer the camera (smaller z) draws on top and is met first by a ray from the camera.
/// </summary>
public static class BrivoLook
{
    /// <summary>Reference-canvas type size to world units of line height.</summary>
    public static float Type(float referencePx) => referencePx / 120f;

    public static SceneObject Node(string name, Transform parent, Vector3 local)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = local;
        return o;
    }

    public static SpriteRenderer Sprite(SceneObject o, string sprite, Color color, Vector2? sliced = null)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Sprite(sprite);
        r.Color = color;
        r.SlicedSize = sliced;
        return r;
    }

    public static TextLabel Label(Transform parent, string name, string text, float referencePx, Vector3 local, Color color,
        Engine.UI.TextAnchor alignment = Engine.UI.TextAnchor.MiddleCenter)
    {
        var o = Node(name, parent, local);
        var label = o.AddComponent<TextLabel>();
        label.Value = text;
        label.Size = Type(referencePx);
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A pill button with a label; its box shape is what the buttons' ray finds by the object's name.</summary>
    public static SceneObject Button(Transform parent, string name, string text, Vector3 local, Vector2 size, ButtonStyle style = ButtonStyle.Primary)
    {
        var o = Node(name, parent, local);
        var sprite = style switch { ButtonStyle.Secondary => "ui/button_secondary", ButtonStyle.Danger => "ui/button_danger", _ => "ui/button_primary" };
        Sprite(o, sprite, Color.White, size);
        o.AddComponent<BoxCollider3D>().Size = new Vector3(size.X, size.Y, 0.2f);
        Label(o.Transform, "Label", text, TypeSize.Button, new Vector3(0, 0.06f, -0.01f), Palette.White);
        return o;
    }

    /// <summary>A cream rounded panel with its soft shadow, <paramref name="size"/> in world units.</summary>
    public static SceneObject Panel(Transform parent, string name, Vector3 local, Vector2 size)
    {
        var o = Node(name, parent, local);
        var shadow = Node("Shadow", o.Transform, new Vector3(0, -0.08f, 0.01f));
        Sprite(shadow, "ui/panel_shadow", Color.White, size + new Vector2(0.64f, 0.64f));
        var face = Node("Face", o.Transform, Vector3.Zero);
        Sprite(face, "ui/panel", Palette.Panel, size);
        return o;
    }
}
