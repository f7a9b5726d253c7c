using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Frame.Ads;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// What every tile-game screen shares: the root that is switched on to open it, the full-screen input
/// blocker <see cref="lockGroup"/> under that root, revealing parts (switch on, play the show view), the
/// rewarded-video and interstitial-before-leaving steps, and toasts. A screen's root stays inactive until
/// its opening call, so its own Awake and Start run at the first opening (Start after the opening call
/// has returned, where each screen binds its listeners). Every routine and tween it starts belongs to the
/// screen and dies with it.
/// </summary>
public abstract class TileScreen : Behaviour
{
    /// <summary>While active no touch reaches the screen or anything under it.</summary>
    public SceneObject lockGroup;

    protected void SetLock(bool on) => lockGroup.Live()?.SetActive(on);

    /// <summary>Whether the blocker is up now.</summary>
    public bool IsLocked => lockGroup && lockGroup.ActiveSelf;

    /// <summary>Switches a part on and plays its show animation.</summary>
    protected static void Reveal(NimUIView view)
    {
        if (!view) return;
        view.SceneObject.SetActive(true);
        view.ShowView();
    }

    /// <summary>Switches a button on and plays its appear view (on the button's own element).</summary>
    protected static void Reveal(NimUIButton button)
    {
        if (!button) return;
        button.SceneObject.SetActive(true);
        var view = button.GetComponent<NimUIView>().Live();
        // An earlier opening may have been cut off while the button popped in, before it took taps again.
        if (view && view.GetComponent<Engine.UI.CanvasGroup>() is { } group) group.BlocksRaycasts = true;
        view?.ShowView();
    }

    protected static void Reveal(SceneObject part)
    {
        if (!part) return;
        part.SetActive(true);
        part.GetComponent<NimUIView>().Live()?.ShowView();
    }

    /// <summary>
    /// Drops the blocker once <paramref name="panel"/> stands in place, and lets each of
    /// <paramref name="buttons"/> take taps once it stands in place itself; until then a tap there falls
    /// on the panel under it. So taps a player was already making when the screen came up (still aimed
    /// at the board under it) cannot land on a button that is only popping in, and from the first frame
    /// a button is drawn at full size and colour a tap on it acts. The check runs at the end of each
    /// frame, after the frame's animation step and drawing, so it holds for the next frame's taps. The
    /// wait runs beside the screen's own timeline, so that timeline keeps its times.
    /// </summary>
    protected void UnlockWhenShown(NimUIView panel, params NimUIButton[] buttons) => StartRoutine(UnlockAfterShow(panel, buttons));

    IEnumerator UnlockAfterShow(NimUIView panel, NimUIButton[] buttons)
    {
        var views = buttons.Where(b => b).Select(b => b.GetComponent<NimUIView>()).Where(v => v).ToArray();
        foreach (var view in views) if (IsMoving(view)) view.Group.BlocksRaycasts = false;
        bool locked = true;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (locked && !IsMoving(panel))
            {
                SetLock(false);
                locked = false;
            }
            bool anyMoving = false;
            foreach (var view in views)
            {
                if (IsMoving(view)) anyMoving = true;
                else view.Group.BlocksRaycasts = true;
            }
            if (!locked && !anyMoving) yield break;
        }
    }

    static bool IsMoving(NimUIView view) => view && view.IsActiveAndEnabled && view.IsShowMoving;

    /// <summary>Whether <paramref name="screen"/> is there and shown.</summary>
    public static bool IsShown(Component screen) => screen && screen.SceneObject.ActiveInHierarchy;

    protected static void Conceal(Component part) { if (part) part.SceneObject.SetActive(false); }
    protected static void Conceal(SceneObject part) { if (part) part.SetActive(false); }

    readonly List<(SceneEvent evt, Action handler)> bindings = new();

    /// <summary>Adds a handler that runs once the button's click animation has completed.</summary>
    protected void OnClicked(NimUIButton button, Action handler)
    {
        if (button) Bind(button.OnPointerClickCallBack_Completed, handler);
    }

    /// <summary>Adds a handler that runs at the press itself, before the click animation.</summary>
    protected void OnPressed(NimUIButton button, Action handler)
    {
        if (button) Bind(button.OnPointerClickCallBack_Start, handler);
    }

    /// <summary>Adds a handler for a click on the button while it is greyed (not interactable).</summary>
    protected void OnRefused(NimUIButton button, Action handler)
    {
        if (button) Bind(button.OnPointerClickCallBack_Refused, handler);
    }

    protected void OnHidden(NimUIView view, Action handler)
    {
        if (view) Bind(view.HideBehavior.onCallback_Completed, handler);
    }

    protected void OnShown(NimUIView view, Action handler)
    {
        if (view) Bind(view.ShowBehavior.onCallback_Completed, handler);
    }

    void Bind(SceneEvent evt, Action handler)
    {
        evt.AddListener(handler);
        bindings.Add((evt, handler));
    }

    /// <summary>Removes every handler bound through this screen's binding helpers.</summary>
    protected override void OnDestroy()
    {
        foreach (var (evt, handler) in bindings) evt.RemoveListener(handler);
        bindings.Clear();
    }

    /// <summary>
    /// Turns a back-light 90 degrees a second, endlessly. A turn left by an earlier opening is stopped
    /// first, so every opening turns at the same speed.
    /// </summary>
    protected void TurnLight(Transform light)
    {
        Tweens.Kill(light);
        light.TweenRotateLocal(new Vector3(0, 0, -90), 1f, RotateMode.Beyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetLink(this);
    }

    /// <summary>The first steps of every opening: the pop-up sound, the blocker down, the panel hidden until its reveal.</summary>
    protected void BeginOpening(NimUIView popup)
    {
        SoundManager.instance.Live()?.PlaySound_Popup();
        SetLock(false);
        Conceal(popup);
    }

    protected static void Toast(string message) => NotificationPopup.Show(message);

    /// <summary>What a video button says when there is no rewarded video to show.</summary>
    public const string NoVideoToast = "No Video Available!";

    /// <summary>
    /// Rewarded video for a reward: blocker up; with none available the blocker drops and "No Video
    /// Available!" shows; watched to the end runs <paramref name="granted"/> (the blocker stays up);
    /// otherwise the blocker drops and <paramref name="failToast"/> shows. The facade reports exactly once,
    /// at once when it shows nothing, so the blocker never stays up; a report arriving after this screen is
    /// gone is ignored.
    /// </summary>
    protected void WatchVideoFor(Action granted, string failToast)
    {
        SetLock(true);
        var ads = Advertisements.Instance;
        if (!ads.IsRewardVideoAvailable())
        {
            SetLock(false);
            Toast(NoVideoToast);
            return;
        }
        ads.ShowRewardedVideo(watched =>
        {
            if (!this) return;
            if (watched) { granted(); return; }
            SetLock(false);
            Toast(failToast);
        });
    }

    /// <summary>Blocker up; an interstitial first when one is ready, then <paramref name="leave"/> (at once when none is).</summary>
    protected void LeaveAfterInterstitial(Action leave)
    {
        SetLock(true);
        var ads = Advertisements.Instance;
        if (ads.IsInterstitialAvailable()) ads.ShowInterstitial(() => { if (this) leave(); });
        else leave();
    }
}
