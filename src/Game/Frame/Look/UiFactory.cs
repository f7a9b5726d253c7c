using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;

namespace Frame.Look;

/// <summary>
/// Builds screens in the app's look: canvases, the sky background, rounded panels, pill buttons and
/// labels. Positions and sizes are reference pixels; anchors are fractions of the parent.
/// </summary>
public static class UiFactory
{
    /// <summary>Reference pixels a screen keeps clear at its top for a banner across the top edge.</summary>
    public const float BelowBanner = AdBannerStrip.Height;

    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var root = new SceneObject(name, ui: true);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<NimCanvasScaler>();
        return root;
    }

    /// <summary>Half the design area's height in world units: the world camera's orthographic size at 9:16.</summary>
    public const float WorldHalfHeight = 11.04f;

    /// <summary>
    /// The world camera, tagged "MainCamera": orthographic size <see cref="WorldHalfHeight"/> at 9:16,
    /// widened or narrowed on other shapes so the design width stays in view.
    /// </summary>
    public static Camera Camera(string name = "Main Camera", float orthographicSize = WorldHalfHeight, Color? background = null)
    {
        var obj = new SceneObject(name) { Tag = "MainCamera" };
        obj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = orthographicSize;
        cam.BackgroundColor = background ?? Palette.SkyTop;
        obj.AddComponent<CameraFitWidth>().initialSize = orthographicSize;
        return cam;
    }

    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A UI object filling its parent.</summary>
    public static SceneObject Stretched(Transform parent, string name)
    {
        var o = SceneObject.CreateUI(name, parent);
        o.RectTransform.Stretch();
        return o;
    }

    static Sprite SpriteOrNull(string name) => Runtime.Current.Assets.HasSprite(name) ? Resources.Sprite(name) : null;

    public static Image Background(Transform parent, Color? tint = null)
    {
        var img = Stretched(parent, "Background").AddComponent<Image>();
        img.Sprite = SpriteOrNull("ui/background");
        img.Color = tint ?? (img.Sprite is null ? Palette.SkyTop : Color.White);
        img.RaycastTarget = false;
        img.SceneObject.AddComponent<BackgroundFitAll>();
        return img;
    }

    /// <summary>A full-screen element that catches the pointer, so nothing under it can be pressed.</summary>
    public static Image Blocker(Transform parent, string name = "Blocker", float dim = 0f)
    {
        var img = Stretched(parent, name).AddComponent<Image>();
        img.Color = new Color(0, 0, 0, dim);
        img.RaycastTarget = true;
        return img;
    }

    /// <summary>
    /// A rounded panel with its soft shadow. The object named <paramref name="name"/> holds the shadow and
    /// the panel body; the returned image is the body, under which the panel's content goes.
    /// </summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        Place(o.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var shadow = SceneObject.CreateUI("Shadow", o.Transform);
        // The shadow art carries its own blur margin of 32 px; 8 px lower reads as light from above.
        shadow.RectTransform.Stretch(-32, -40, -32, -24);
        var sh = shadow.AddComponent<Image>();
        sh.Sprite = SpriteOrNull("ui/panel_shadow");
        sh.Type = ImageType.Sliced;
        sh.Color = sh.Sprite is null ? new Color(0, 0, 0, 0.25f) : Color.White;
        sh.RaycastTarget = false;
        var body = Stretched(o.Transform, "Body");
        var img = body.AddComponent<Image>();
        img.Sprite = SpriteOrNull("ui/panel");
        img.Type = ImageType.Sliced;
        img.Color = img.Sprite is null ? Palette.Panel : Color.White;
        return img;
    }

    public static Text Label(Transform parent, string name, string text, float size, Vector2 position, Vector2 box,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        Place(o.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, box);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color ?? Palette.TextDark;
        t.Alignment = alignment;
        return t;
    }

    public static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size,
        ButtonStyle style = ButtonStyle.Primary, Vector2? anchor = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        Place(o.RectTransform, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var img = o.AddComponent<Image>();
        string spriteName = style switch
        {
            ButtonStyle.Secondary => "ui/button_secondary",
            ButtonStyle.Danger => "ui/button_danger",
            ButtonStyle.Locked => "ui/button_locked",
            _ => "ui/button_primary",
        };
        img.Sprite = SpriteOrNull(spriteName);
        img.Type = ImageType.Sliced;
        img.Color = img.Sprite is not null ? Color.White : style switch
        {
            ButtonStyle.Secondary => Palette.Secondary,
            ButtonStyle.Danger => Palette.Danger,
            ButtonStyle.Locked => Palette.Locked,
            _ => Palette.Primary,
        };
        var button = o.AddComponent<Button>();
        button.TargetGraphic = img;
        if (!string.IsNullOrEmpty(label))
        {
            var t = Label(o.Transform, "Label", label, TypeSize.Button, new Vector2(0, 6), size - new Vector2(40, 0), Palette.White);
            t.RectTransform.Stretch(20, 12, 20, 0);
            t.BestFit = true;
            t.Wrap = false;
        }
        return button;
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 position, Vector2 size, Color? tint = null)
    {
        var o = SceneObject.CreateUI(name, parent);
        Place(o.RectTransform, new Vector2(0.5f, 0.5f), position, size);
        var img = o.AddComponent<Image>();
        img.Sprite = SpriteOrNull(sprite);
        img.Color = tint ?? Color.White;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }
}
