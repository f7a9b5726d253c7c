using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// Panels, buttons, bars and plain shapes for the UI. Sizes are in reference-canvas pixels
// (1080×1920), drawn at 100 px per unit, and each nine-slice border covers its corner radius.
internal static class UiArt
{
    public const int PanelRadius = 32;
    /// <summary>Transparent margin around the shadow shape, in px; place the shadow over the panel rect grown by this much and moved 8 px down.</summary>
    public const int ShadowMargin = 32;

    public static void AddAll(List<Sprite> list)
    {
        list.Add(Panel());
        list.Add(PanelShadow());
        list.Add(Button("ui/button_primary", ArtPalette.Primary, false));
        list.Add(Button("ui/button_secondary", Secondary, false));
        list.Add(Button("ui/button_danger", Danger, false));
        list.Add(Button("ui/button_locked", Locked, false));
        list.Add(Button("ui/button_pressed_primary", ArtPalette.Primary, true));
        list.Add(Button("ui/button_pressed_secondary", Secondary, true));
        list.Add(Button("ui/button_pressed_danger", Danger, true));
        list.Add(White());
        list.Add(Circle());
        list.Add(RoundSquare());
        list.Add(Background());
        list.Add(SlotBar());
        list.Add(Progress("ui/progress_bg", Shade(PanelBorder, 0.92f), false));
        list.Add(Progress("ui/progress_fill", ArtPalette.Primary, true));
    }

    static Vector4 Even(float b) => new(b, b, b, b);

    static Sprite Panel()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        p.FillRoundedRect(0, 0, 128, 128, PanelRadius, PanelBorder);
        p.FillRoundedRect(4, 4, 120, 120, PanelRadius - 4, ArtPalette.Panel);
        return Sprite.FromImage("ui/panel", img, null, Even(40));
    }

    static Sprite PanelShadow()
    {
        const int size = 128 + ShadowMargin * 2;
        var p = ArtKit.Canvas(size, size, out var img);
        p.SoftShadow(ShadowMargin, ShadowMargin, 128, 128, PanelRadius, 18, new Color(0, 0, 0, 0.25f));
        return Sprite.FromImage("ui/panel_shadow", img, null, Even(ShadowMargin + PanelRadius + 8));
    }

    // A 192×128 pill: a 12 px darker lip under the face reads as a pressable bevel. The pressed
    // version drops the face onto the lip, so swapping sprites shows the press without moving text.
    static Sprite Button(string name, Color face, bool pressed)
    {
        var p = ArtKit.Canvas(192, 128, out var img);
        const float r = 48;
        float top = pressed ? 8 : 0;
        p.FillRoundedRect(0, 10, 192, 118, r, Shade(face, 0.78f));
        p.FillRoundedRect(0, top, 192, 116 - (pressed ? 4 : 0), r, face);
        p.Mode = PaintMode.Atop;
        p.FillRoundedRect(10, top + 6, 172, 30, 15, new Color(1, 1, 1, 0.14f));
        return Sprite.FromImage(name, img, null, new Vector4(56, 60, 56, 58));
    }

    static Sprite White()
    {
        var p = ArtKit.Canvas(4, 4, out var img);
        p.Clear(Color.White);
        return Sprite.FromImage("ui/white", img);
    }

    static Sprite Circle()
    {
        var p = ArtKit.Canvas(128, 128, out var img);
        p.FillCircle(64, 64, 64, Color.White);
        return Sprite.FromImage("ui/circle", img);
    }

    static Sprite RoundSquare()
    {
        var p = ArtKit.Canvas(96, 96, out var img);
        p.FillRoundedRect(0, 0, 96, 96, PanelRadius, Color.White);
        return Sprite.FromImage("ui/round_square", img, null, Even(36));
    }

    static Sprite Background()
    {
        var p = ArtKit.Canvas(64, 256, out var img);
        p.FillVerticalGradient(0, 0, 64, 256, SkyTop, SkyBottom);
        return Sprite.FromImage("ui/background", img);
    }

    /// <summary>Horizontal distance between slot centres in the slot bar, px.</summary>
    public const int SlotPitch = 130;
    /// <summary>Padding between the slot bar's edge and its first slot, px.</summary>
    public const int SlotPad = 20;

    /// <summary>Row of the slot centres, px from the top; the pivot sits on it, so slot i is centred (i − 3) × 1.3 units from the pivot.</summary>
    const float SlotCentreY = 81f;

    // Seven recessed wells sized for 1.2-unit tiles; slot i is centred at x = SlotPad + SlotPitch·(i + 0.5).
    static Sprite SlotBar()
    {
        const int w = SlotPad * 2 + SlotPitch * 7, h = SlotPitch + SlotPad * 2;
        var p = ArtKit.Canvas(w, h, out var img);
        p.FillRoundedRect(0, 6, w, h - 6, PanelRadius, Shade(PanelBorder, 0.8f));
        p.FillRoundedRect(0, 0, w, h - 8, PanelRadius, PanelBorder);
        p.StrokeRoundedRect(0, 0, w, h - 8, PanelRadius, 3, Shade(PanelBorder, 0.86f));
        for (int i = 0; i < 7; i++)
        {
            float x = SlotPad + SlotPitch * i + 3, y = SlotCentreY - (SlotPitch - 6) / 2f;
            p.FillRoundedRect(x, y, SlotPitch - 6, SlotPitch - 6, 22, Shade(PanelBorder, 0.84f));
            p.FillRoundedRect(x, y + 6, SlotPitch - 6, SlotPitch - 12, 22, Shade(PanelBorder, 0.9f));
        }
        return Sprite.FromImage("ui/slot_bar", img, new Vector2(0.5f, 1f - SlotCentreY / h), Even(PanelRadius + 8));
    }

    static Sprite Progress(string name, Color color, bool shine)
    {
        var p = ArtKit.Canvas(96, 48, out var img);
        p.FillRoundedRect(0, 0, 96, 48, 20, color);
        if (shine)
        {
            p.Mode = PaintMode.Atop;
            p.FillRoundedRect(8, 30, 80, 18, 9, Shade(color, 0.85f));
            p.FillRoundedRect(10, 6, 76, 10, 5, new Color(1, 1, 1, 0.3f));
        }
        else
        {
            p.Mode = PaintMode.Atop;
            p.FillRoundedRect(0, 0, 96, 12, 6, Shade(color, 0.9f));
        }
        return Sprite.FromImage(name, img, null, new Vector4(24, 20, 24, 20));
    }
}
