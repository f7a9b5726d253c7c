/*
 * Builds the tile game's win and lose screens in code and wires their parts into the public fields
 * of WinPopup2 and LosePopup2. WinScreen and LoseScreen follow the same path: create the root,
 * attach the screen component, fill a reward panel, let ActionPanel add the follow-up panel, then
 * move the blocker last and deactivate the root. Gauge builds the win screen's multiplier slider
 * from GaugeBands, whose bounds repeat the thresholds in WinPopup2.XRewardFor, so the two must
 * change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;
using Frame.UiKit;
using Mosaro;

namespace Scenes;

/// <summary>The tile game's end-of-level screens laid out for the portrait canvas; each root starts inactive.</summary>
internal static class TileScreensLayout
{
    /// <summary>Multiplier bands of the win gauge, left to right: (start, end, multiplier).</summary>
    static readonly (float from, float to)[] GaugeBands = { (0f, 0.114f), (0.114f, 0.24f), (0.24f, 0.4f), (0.4f, 0.6f), (0.6f, 0.76f), (0.76f, 0.886f), (0.886f, 1f) };

    public static WinPopup2 WinScreen(Transform canvas)
    {
        var root = TileLook.ScreenRoot(canvas, "WinPopup", out var blocker);
        var win = root.AddComponent<WinPopup2>();

        win.popupReward = TileLook.Panel(root.Transform, "PopupReward", new Vector2(0, 40), new Vector2(920, 1180), out var reward);
        UiFactory.Label(reward, "Title", "Level Complete!", TypeSize.Heading, new Vector2(0, 480), new Vector2(840, 100));
        var bgStars = SceneObject.CreateUI("BgStars", reward);
        UiFactory.Place(bgStars.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 280), new Vector2(760, 240));
        win.bgStars = bgStars;
        // Star positions are written in the reward panel's coordinates, while their parent BgStars
        // sits at y 280 in that panel, hence the subtraction below: 260 becomes -20 and 300
        // becomes 20, which lifts the middle star 40 above its neighbours.
        var starX = new[] { -240f, 0f, 240f };
        var starY = new[] { 260f, 300f, 260f };
        for (int i = 0; i < 3; i++)
        {
            UiFactory.Icon(bgStars.Transform, "StarSlot" + (i + 1), "icon/star_empty", new Vector2(starX[i], starY[i] - 280), new Vector2(200, 200));
            // The order of adding matters: WinPopup2 reveals the list from index 0 up to the star
            // count. Each star shares its slot's position and comes after it, so an unearned star
            // leaves the empty slot showing.
            win.listStars.Add(TileLook.Star(bgStars.Transform, "Star" + (i + 1), new Vector2(starX[i], starY[i] - 280), 200));
        }

        win.sliderReward = Gauge(reward, new Vector2(0, 40));
        win.btnClaimxReward = TileLook.IconButton(reward, "BtnClaimxReward", "+0", "icon/video", new Vector2(0, -200), new Vector2(600, 170));
        // The caption is found through the button's children, so the button must exist first.
        // ShowWinPopup replaces the "+0" with the real amount, and the swinging gauge then keeps
        // rewriting this one.
        win.txtClaimxRewardCoin = win.btnClaimxReward.GetComponentInChildren<Text>();
        win.btnClaim = TileLook.IconButton(reward, "BtnClaim", "+0", "icon/coin", new Vector2(0, -410), new Vector2(460, 150), ButtonStyle.Secondary);
        win.txtClaimCoin = win.btnClaim.GetComponentInChildren<Text>();

        win.popupAction = ActionPanel(root.Transform, "Well done!", "BtnNextLevel", "Next Level", "icon/play", out win.btnNextLevel, out win.btnHome);

        win.lockGroup = blocker;
        // ScreenRoot made the blocker before the panels, and later siblings draw on top, so it has
        // to move behind them in the order to cover both. A panel added after this line would lie
        // above it.
        blocker.Transform.SetAsLastSibling();
        root.SetActive(false);
        return win;
    }

    public static LosePopup2 LoseScreen(Transform canvas)
    {
        var root = TileLook.ScreenRoot(canvas, "LosePopup", out var blocker);
        var lose = root.AddComponent<LosePopup2>();

        lose.popupReward = TileLook.Panel(root.Transform, "PopupReward", new Vector2(0, 40), new Vector2(920, 1100), out var reward);
        UiFactory.Label(reward, "Title", "Out of Space!", TypeSize.Heading, new Vector2(0, 440), new Vector2(840, 100));
        var note = UiFactory.Label(reward, "CleanAllBoxs", "Revive: the bar goes back to the board and the board is shuffled.",
            TypeSize.Body, new Vector2(0, 250), new Vector2(780, 200));
        // Only the note's RectTransform is handed over, so the screen gets its placement and not
        // its text.
        lose.txtCleanAllBoxs = note.RectTransform;
        lose.btnContinue_Video = TileLook.IconButton(reward, "BtnContinueVideo", "Revive", "icon/video", new Vector2(0, 30), new Vector2(600, 170));
        // The price is read from Config once, while the screen is built, and becomes part of the
        // caption.
        lose.btnContinue_Coin = TileLook.IconButton(reward, "BtnContinueCoin", "Revive " + Config.PRICE_COIN_REVIVE, "icon/coin", new Vector2(0, -170), new Vector2(600, 170), ButtonStyle.Secondary);
        lose.btnNoThanks = TileLook.Button(reward, "BtnNoThanks", "No Thanks", new Vector2(0, -380), new Vector2(420, 130), ButtonStyle.Danger);

        lose.popupAction = ActionPanel(root.Transform, "Try again?", "BtnRestart", "Restart", "icon/replay", out lose.btnRestart, out lose.btnHome);

        lose.lockGroup = blocker;
        blocker.Transform.SetAsLastSibling();
        root.SetActive(false);
        return lose;
    }

    /// <summary>The panel that follows a level's end: a title, the main way on and Home.</summary>
    static NimUIView ActionPanel(Transform root, string title, string mainName, string mainLabel, string mainIcon,
        out NimUIButton main, out NimUIButton home)
    {
        // Both screens create this panel after their reward panel, so it lies above it where the
        // two overlap.
        var view = TileLook.Panel(root, "PopupAction", new Vector2(0, 0), new Vector2(820, 640), out var action);
        UiFactory.Label(action, "Title", title, TypeSize.Heading, new Vector2(0, 200), new Vector2(760, 100));
        main = TileLook.IconButton(action, mainName, mainLabel, mainIcon, new Vector2(0, 20), new Vector2(600, 170));
        home = TileLook.IconButton(action, "BtnHome", "Home", "icon/home", new Vector2(0, -190), new Vector2(460, 150), ButtonStyle.Secondary);
        return view;
    }

    /// <summary>The win gauge: seven coloured bands marked with their multipliers and a pointer that swings across them.</summary>
    static Slider Gauge(Transform parent, Vector2 position)
    {
        const float width = 760, height = 90;
        var o = SceneObject.CreateUI("SliderReward", parent);
        UiFactory.Place(o.RectTransform, new Vector2(0.5f, 0.5f), position, new Vector2(width, height));
        for (int i = 0; i < GaugeBands.Length; i++)
        {
            var (from, to) = GaugeBands[i];
            // The midpoint picks the multiplier, which keeps the lookup clear of the shared
            // bounds: the band from 0.24 to 0.4 asks for 0.32 and gets 4.
            int x = WinPopup2.XRewardFor((from + to) / 2);
            var band = SceneObject.CreateUI("Band x" + x, o.Transform);
            band.RectTransform.AnchorMin = new Vector2(from, 0);
            band.RectTransform.AnchorMax = new Vector2(to, 1);
            // The anchors stretch the band over its share of the gauge, and the -4 leaves a gap
            // between neighbours: 0.4 to 0.6 of 760 is 152, drawn 148 wide.
            band.RectTransform.SizeDelta = new Vector2(-4, 0);
            var img = band.AddComponent<Image>();
            // Bands with the same multiplier share a colour, so the colours mirror around the x5
            // centre; x2 takes the default.
            img.Color = x switch { 5 => Palette.Danger, 4 => Palette.Secondary, 3 => Palette.Coin, _ => Palette.Primary };
            img.RaycastTarget = false;
        }
        var handle = SceneObject.CreateUI("Handle", o.Transform);
        // The pointer starts at the left edge, where value 0 lies. Its anchors meet at mid-height,
        // so its size is fixed: 90 + 50 gives 140, taller than the bands.
        handle.RectTransform.AnchorMin = handle.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        handle.RectTransform.SizeDelta = new Vector2(26, height + 50);
        var pointer = handle.AddComponent<Image>();
        pointer.Color = Palette.TextDark;
        pointer.RaycastTarget = false;
        // The multipliers are drawn after the pointer, so the one it points at stays readable.
        for (int i = 0; i < GaugeBands.Length; i++)
        {
            var (from, to) = GaugeBands[i];
            int x = WinPopup2.XRewardFor((from + to) / 2);
            var label = UiFactory.Label(o.Transform, "Label x" + x, "x" + x, TypeSize.Small, Vector2.Zero, new Vector2(100, height), Palette.White);
            label.RectTransform.AnchorMin = new Vector2(from, 0);
            label.RectTransform.AnchorMax = new Vector2(to, 1);
            label.RectTransform.SizeDelta = Vector2.Zero;
        }
        var slider = o.AddComponent<Slider>();
        // WinPopup2 tweens the slider's value between 0 and 1, and this link is what makes the
        // pointer follow it.
        slider.HandleRect = handle.RectTransform;
        // The gauge is driven by the screen only; a touch on it changes nothing.
        slider.Interactable = false;
        // A gauge is not a control the player was refused: it keeps its own look.
        slider.DisabledTint = Color.White;
        return slider;
    }
}
