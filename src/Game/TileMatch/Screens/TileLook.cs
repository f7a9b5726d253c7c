using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;

namespace Scenes;

/// <summary>
/// Building blocks of the tile game's scenes in the house look: animated pill and icon buttons, animated
/// panels, screen roots with their blocker, and counters. Positions and sizes are reference pixels.
/// </summary>
internal static class TileLook
{
    /// <summary>A pill button that pops in when revealed and punches when clicked.</summary>
    public static NimUIButton Button(Transform parent, string name, string label, Vector2 position, Vector2 size,
        ButtonStyle style = ButtonStyle.Primary, Vector2? anchor = null)
    {
        var button = UiFactory.Button(parent, name, label, position, size, style, anchor);
        UiKitPresets.View(button.SceneObject, UiKitPresets.PopIn(), UiKitPresets.PopOut());
        return UiKitPresets.Animate(button);
    }

    /// <summary>A pill button with an icon on its left and its label beside it.</summary>
    public static NimUIButton IconButton(Transform parent, string name, string label, string icon, Vector2 position, Vector2 size,
        ButtonStyle style = ButtonStyle.Primary, Vector2? anchor = null)
    {
        var nim = Button(parent, name, label, position, size, style, anchor);
        if (nim.GetComponentInChildren<Text>() is { } text) text.RectTransform.Stretch(size.Y * 0.9f, 12, 20, 0);
        UiFactory.Icon(nim.Transform, "Icon", icon, new Vector2(-size.X / 2 + size.Y * 0.55f, 6), new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        return nim;
    }

    /// <summary>A rounded panel that pops in and out; returns its view (on the panel's own object).</summary>
    public static NimUIView Panel(Transform parent, string name, Vector2 position, Vector2 size, out Transform body)
    {
        var image = UiFactory.Panel(parent, name, position, size);
        body = image.Transform;
        return UiKitPresets.View(image.Transform.Parent.SceneObject, UiKitPresets.PopIn(0.4f), UiKitPresets.PopOut(0.25f));
    }

    /// <summary>
    /// A screen's root, stretched over <paramref name="canvas"/> and inactive, with a dim backdrop that
    /// keeps touches off the board; <paramref name="blocker"/> is the input blocker, created last so it
    /// lies over every part (the caller adds the parts, then moves it to the end). The safe-area fitter
    /// keeps the screen clear of notches and system bars.
    /// </summary>
    public static SceneObject ScreenRoot(Transform canvas, string name, out SceneObject blocker)
    {
        var root = UiFactory.Stretched(canvas, name);
        root.AddComponent<global::Mosaro.SafeArea>();
        UiFactory.Blocker(root.Transform, "Backdrop", 0.55f);
        blocker = UiFactory.Blocker(root.Transform, "LockGroup").SceneObject;
        // While the screen is open Esc never reaches the scene under it; the screen's builder names the control Esc presses.
        Frame.BackAction.Presses(root, null);
        return root;
    }

    /// <summary>A star that pops in when revealed.</summary>
    public static SceneObject Star(Transform parent, string name, Vector2 position, float size)
    {
        var star = UiFactory.Icon(parent, name, "icon/star", position, new Vector2(size, size));
        UiKitPresets.View(star.SceneObject, UiKitPresets.PopIn(0.3f), null);
        return star.SceneObject;
    }

    /// <summary>An animated view on an existing part, popping in.</summary>
    public static void PopsIn(Component part) => UiKitPresets.View(part.SceneObject, UiKitPresets.PopIn(), UiKitPresets.PopOut());

    /// <summary>A round badge with a number, for counters on buttons.</summary>
    public static Text Badge(Transform parent, string name, Vector2 position, float diameter, Color colour, out SceneObject badge)
    {
        var bg = UiFactory.Icon(parent, name, "ui/circle", position, new Vector2(diameter, diameter), colour);
        badge = bg.SceneObject;
        var text = UiFactory.Label(bg.Transform, "Count", "0", TypeSize.Small, Vector2.Zero, new Vector2(diameter, diameter), Palette.White);
        text.BestFit = true;
        text.Wrap = false;
        return text;
    }
}
