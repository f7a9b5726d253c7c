/*
 * Builds a captionless wheel button with a countdown text hanging at its lower edge, and links
 * icon and countdown to a manager component. That component sits on the button's own object and is
 * returned, so the caller reaches the button through it.
 */
using System.Numerics;
using Engine.Core;
using Frame.Look;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the wheel button with its countdown; the caller binds what a tap does.</summary>
public static class WheelButton
{
    public static SpinButtonManager Create(Transform parent, Vector2 position, Vector2? anchor = null)
    {
        var button = TileLook.Button(parent, "BtnSpin", "", position, new Vector2(170, 170), ButtonStyle.Secondary, anchor);
        var icon = UiFactory.Icon(button.Transform, "Icon", "icon/wheel", new Vector2(0, 10), new Vector2(120, 120));
        var countdown = SceneObject.CreateUI("CountDown", button.Transform);
        // The button reaches 85 below its centre; a 56 high text centred at -110 starts at -82, so
        // it barely overlaps the button.
        UiFactory.Place(countdown.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(220, 56));
        var group = countdown.AddComponent<CountDownTimeGroup>();
        group.timeTxt = UiFactory.Label(countdown.Transform, "Time", "00:00:00", TypeSize.Small, Vector2.Zero, new Vector2(220, 56), Palette.White);
        var manager = button.SceneObject.AddComponent<SpinButtonManager>();
        manager.icon = icon;
        manager.countDownTimeGroup = group;
        return manager;
    }
}
