using Engine.Core;
using Engine.Tweening;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// Asks the player to rate the app; the like button opens the store page and, once it has opened, stores "rate" = 1. Opened over
/// whatever screen is open, which it leaves as it was. Lifecycle: Start binds the two buttons and the
/// panel's hide-completed event. The reveal is a tween sequence owned by the screen.
/// </summary>
public sealed class RatePopup : TileScreen
{
    /// <summary>Declared for callers that look for it; openers use their own references.</summary>
    public static RatePopup instance;

    public string rateLinkAndorid = "market://details?id=com.vesk.mosaro";
    public string rateLinkIOS = "";
    public NimUIView popup;
    public NimUIButton btnClose;
    public NimUIButton btnLike;

    Sequence reveal;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnClicked(btnLike, TouchLike);
        OnHidden(popup, PopupHideView_Finished);
    }

    public void OpenRatePopup()
    {
        // Opened over other screens: drawn (and hit) above them.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        SetLock(false);
        Conceal(popup); Conceal(btnClose); Conceal(btnLike);
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
        reveal.InsertCallback(0.4f, () => Reveal(btnClose));
        reveal.InsertCallback(0.5f, () => Reveal(btnLike));
    }

    public void TouchClose()
    {
        SetLock(true);
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else PopupHideView_Finished();
    }

    /// <summary>
    /// Opens the store page and closes at once. Only an opened page counts as rated: when the link cannot
    /// be opened the toast says so and the offer comes again after a later win.
    /// </summary>
    public void TouchLike()
    {
        // Closed first, so a toast about the link is placed over the screen the player goes back to.
        SceneObject.SetActive(false);
        if (Frame.Links.Open(rateLinkAndorid)) Config.SetRate();
    }

    public void PopupHideView_Finished() => SceneObject.SetActive(false);
}
