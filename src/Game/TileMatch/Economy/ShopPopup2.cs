using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The coin shop: an overlay with a scrolling list of entries (boosters for coins, daily free coins,
/// coins per watched video). Opening and closing change no game state. Lifecycle: Awake (first opening)
/// makes this the <see cref="instance"/>; Start binds the panel's show- and hide-completed events and the
/// close button; OnDestroy removes them. The reveal is a routine on game time owned by the screen; each
/// entry refreshes itself when enabled, that is, at each opening.
/// </summary>
public sealed class ShopPopup2 : TileScreen
{
    public static ShopPopup2 instance;

    public NimUIView popup;
    public NimUIButton btnClose;
    public ScrollRect scrollView;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnShown(popup, ShowView_Finished);
        OnHidden(popup, HideView_Finished);
        OnClicked(btnClose, TouchClose);
    }

    /// <summary>Whether the shop is open now.</summary>
    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void OpenPopup()
    {
        // Opened over other screens: drawn (and hit) above them.
        Transform.SetAsLastSibling();
        SetLock(true);
        SceneObject.SetActive(true);
        ScrollToTop();
        SoundManager.instance.Live()?.PlaySound_Popup();
        StopAllRoutines();
        StartRoutine(Reveal());
    }

    void ScrollToTop()
    {
        if (!scrollView || scrollView.Content is null) return;
        scrollView.Velocity = Vector2.Zero;
        var p = scrollView.Content.AnchoredPosition;
        scrollView.Content.AnchoredPosition = new Vector2(p.X, 0);
    }

    IEnumerator Reveal()
    {
        Conceal(popup);
        Conceal(btnClose);
        yield return new WaitForSeconds(0.1f);
        Reveal(popup);
        yield return new WaitForSeconds(0.1f);
        Reveal(btnClose);
    }

    public void ShowView_Finished() => SetLock(false);

    public void TouchClose()
    {
        SetLock(true);
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else HideView_Finished();
    }

    public void HideView_Finished() => SceneObject.SetActive(false);
}
