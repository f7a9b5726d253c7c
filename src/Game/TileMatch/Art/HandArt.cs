using System.Numerics;
using Engine.Imaging;
using Engine.Mathematics;
using Engine.Rendering;
using static Art.ArtPalette;

namespace Art;

// The tutorial pointer: a cartoon hand with the index finger up, pivoted on the fingertip so the
// sprite can be placed directly on the thing to tap. The second pose bends the finger down for the tap.
internal static class HandArt
{
    const int W = 168, H = 220;

    public static void AddAll(List<Sprite> list)
    {
        list.Add(Hand("HandGuide", 0f));
        list.Add(Hand("HandGuide2", 22f));
    }

    // 'press' shortens the finger by that many pixels, as if pressing into the screen.
    static Sprite Hand(string name, float press)
    {
        var shape = new ImageData(W, H);
        var s = new Painter(shape);
        float tipY = 20 + press;
        const float fx = 62, fw = 34;
        s.DrawLine(fx, tipY + fw / 2, fx, 120, fw, Skin);
        s.DrawLine(48, 150, 24, 114, 30, Skin);
        s.FillRoundedRect(42, 96, 94, 84, 30, Skin);
        for (int i = 0; i < 3; i++) s.DrawLine(86, 110 + i * 24, 128 - i * 3, 110 + i * 24, 26, Skin);
        s.Mode = PaintMode.Atop;
        s.FillEllipse(150, 168, 44, 70, SkinShade);
        s.Mode = PaintMode.Normal;
        s.FillRoundedRect(56, 172, 84, 38, 10, Color.White);

        var p = ArtKit.Canvas(W, H, out var img);
        p.DrawOutlineOf(shape, 0, 0, 5f, TextDark);
        p.DrawImage(shape, 0, 0, Color.White);
        p.FillRect(56, 170, 84, 6, TextDark);
        p.FillRect(60, 192, 76, 4, Gray(0.85f));
        for (int i = 0; i < 2; i++) p.DrawLine(100, 122 + i * 24, 126 - i * 3, 122 + i * 24, 3, Shade(SkinShade, 0.8f));
        p.FillEllipse(fx - 7, tipY + 22, 5, 10, new Color(1, 1, 1, 0.5f));

        float pivotY = tipY - 2;
        return Sprite.FromImage(name, img, new Vector2(fx / W, 1f - pivotY / H));
    }
}
