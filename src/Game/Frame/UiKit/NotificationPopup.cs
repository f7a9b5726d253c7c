using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;

namespace Frame.UiKit;

/// <summary>
/// The toast spawner of a scene: each <see cref="AddNotification"/> sounds the notification cue and
/// adds one <see cref="ItemNotification"/> copied from the template under this object. Hooks: Awake
/// (becomes <see cref="instance"/>, the newest spawner winning), OnDestroy (gives the instance up if
/// it still holds it, so the instance never names a spawner that is gone).
/// </summary>
public sealed class NotificationPopup : Behaviour
{
    public static NotificationPopup instance;

    /// <summary>An object carrying an <see cref="ItemNotification"/>; kept inactive, copied per toast.</summary>
    public SceneObject toastTemplate;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ClearInstance() => instance = null;

    /// <summary>
    /// Shows a toast through the scene's spawner, fully visible for <paramref name="holdSeconds"/> before it
    /// fades; with no spawner, logs a warning and shows nothing.
    /// </summary>
    public static void Show(string content, float holdSeconds = ItemNotification.HoldSeconds)
    {
        var spawner = instance.Live();
        if (spawner is null)
        {
            Log.Warning($"No toast spawner in this scene; toast \"{content}\" not shown");
            return;
        }
        spawner.AddNotification(content, holdSeconds);
    }

    /// <summary>
    /// Sounds the notification cue and shows one toast with <paramref name="content"/> at the template's
    /// placement, or the nearest height clear of what the player needs next.
    /// </summary>
    public void AddNotification(string content, float holdSeconds = ItemNotification.HoldSeconds)
    {
        // No sound manager in this scene (or it is gone): the toast still shows, silently.
        Mosaro.SoundManager.instance.Live()?.PlaySound_Notification();
        if (toastTemplate == null)
        {
            Log.Warning($"Toast spawner '{Name}' has no template; toast \"{content}\" not shown");
            return;
        }
        var copy = SceneObject.Instantiate(toastTemplate, Transform);
        copy.SetActive(true);
        KeepClear(copy);
        var item = copy.GetComponent<ItemNotification>();
        if (item == null)
        {
            Log.Warning($"Toast template '{toastTemplate.Name}' has no ItemNotification; removed");
            SceneObject.Destroy(copy);
            return;
        }
        item.ShowNotification(content, holdSeconds);
    }

    /// <summary>Moves a new toast off the buttons and headings of what is open (see <see cref="ToastPlacement"/>).</summary>
    void KeepClear(SceneObject toast)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null || toast.RectTransform is not { } rt) return;
        var at = rt.AnchoredPosition;
        rt.AnchoredPosition = new Vector2(at.X, ToastPlacement.ClearY(canvas, rt.SizeDelta, at.Y, ItemNotification.RiseDistance));
    }

    /// <summary>
    /// A spawner in the house look under <paramref name="canvas"/>: toasts are dark rounded bars with
    /// white text, centred 300 reference pixels above the middle of the screen unless that covers a
    /// button or heading of what is open.
    /// </summary>
    public static NotificationPopup Create(Transform canvas)
    {
        var root = UiFactory.Stretched(canvas, "NotificationPopup");
        var template = SceneObject.CreateUI("Toast", root.Transform);
        UiFactory.Place(template.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(860, 140));
        var bgObject = UiFactory.Stretched(template.Transform, "Bg");
        var bg = bgObject.AddComponent<Image>();
        bg.Sprite = Runtime.Current.Assets.HasSprite("ui/round_square") ? Resources.Sprite("ui/round_square") : null;
        bg.Type = ImageType.Sliced;
        bg.Color = new Color(Palette.TextDark.R, Palette.TextDark.G, Palette.TextDark.B, 0.9f);
        bg.RaycastTarget = false;
        var text = UiFactory.Label(bgObject.Transform, "Content", "", TypeSize.Body, Vector2.Zero, new Vector2(800, 120), Palette.White);
        text.RectTransform.Stretch(30, 10, 30, 10);
        text.BestFit = true;
        var item = template.AddComponent<ItemNotification>();
        item.bg = bg;
        item.txtContent = text;
        template.SetActive(false);
        var spawner = root.AddComponent<NotificationPopup>();
        spawner.toastTemplate = template;
        return spawner;
    }
}
