using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace quillet;

/// <summary>
/// Frame-time overlay for debug runs: the smoothed frame time and rate in dark blue at the top-left
/// corner, just under the banner strip (dark blue on the dark banner could not be read), above every screen. Hooks: Awake (keeps its object across scene loads and builds its own
/// overlay canvas and label), Update (smooths the frame time), LateUpdate (sizes and fills the label).
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>Canvas order of the overlay: above every screen and the simulated ads (it takes no input).</summary>
    public const int OverlaySortOrder = 20000;

    /// <summary>Reference pixels between the window's left edge and the label.</summary>
    const float LeftMargin = 12f;

    /// <summary>Smoothed real frame time, in seconds.</summary>
    public float deltaTime;

    Canvas overlay;
    Text label;

    /// <summary>The label text: frame time in milliseconds (one decimal) and frames per second (none).</summary>
    public string Readout => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    protected override void Awake()
    {
        SceneObject.DontDestroyOnLoad(SceneObject.Transform.Root.SceneObject);
        var canvasObject = SceneObject.CreateUI("FPS Overlay", Transform);
        canvasObject.AddComponent<CanvasScaler>();
        overlay = canvasObject.AddComponent<Canvas>();
        overlay.SortOrder = OverlaySortOrder;
        var labelObject = SceneObject.CreateUI("FPS Label", canvasObject.Transform);
        var rt = labelObject.RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        label = labelObject.AddComponent<Text>();
        label.Alignment = TextAnchor.UpperLeft;
        label.Wrap = false;
        label.Color = new Color(0f, 0f, 0.5f, 1f);
    }

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
    }

    protected override void LateUpdate()
    {
        if (label is null || overlay is null) return;
        var platform = Runtime.Current.Platform;
        // The label is as wide as the screen and 2 % of its height tall, in window pixels; the
        // canvas works in reference pixels, so divide by its scale.
        int heightPx = 2 * platform.ScreenHeight / 100;
        float scale = overlay.Scale > 0 ? overlay.Scale : 1f;
        label.RectTransform.AnchoredPosition = new Vector2(LeftMargin, -Frame.Ads.AdBannerStrip.Height);
        label.RectTransform.SizeDelta = new Vector2(platform.ScreenWidth / scale, heightPx / scale);
        label.FontSize = heightPx / scale;
        label.Value = Readout;
    }
}
