using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Frame.Ads;
using Frame.LevelGrid;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The level picker: all levels in a recycling grid, the stars collected out of 3000 in its header; a tap
/// on an open cell hides the screen and plays that level (after an interstitial when one is ready).
/// Lifecycle: Awake (first opening) makes this the <see cref="instance"/>; Start binds the close button
/// and the panel's hide-completed event; OnDestroy removes them. The reveal is a tween sequence owned by
/// the screen; the grid below builds its models on its own start.
/// </summary>
public sealed class LevelPopup : TileScreen
{
    public static LevelPopup instance;

    public enum LEVELPOPUP_ACTION_TYPE { SelectLevel = 0, Close = 1 }

    /// <summary>Stars of all levels together (1000 levels × 3).</summary>
    public const int MaxStars = Config.MAX_LEVEL * 3;

    public NimUIButton btnClose;
    public NimUIView popup;
    public Text txtCounStar;
    public LEVELPOPUP_ACTION_TYPE typeAction = LEVELPOPUP_ACTION_TYPE.Close;
    public InfoLevel infoLevelSelect;
    /// <summary>The level grid on the panel.</summary>
    public BasicGridAdapter grid;

    Sequence reveal;
    /// <summary>Whether this pick has already asked for "Play" (a pick loads it once).</summary>
    bool playRequested;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        OnClicked(btnClose, TouchClose);
        OnHidden(popup, HidePopup_Finished);
    }

    // Nothing to prepare ahead: the popup fills its star count each time it opens (ShowLevelPopup).
    public void InitLevels() { }

    public void ShowLevelPopup()
    {
        // Opened over other screens: drawn (and hit) above them.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        SetLock(false);
        Conceal(popup);
        Conceal(btnClose);
        playRequested = false;
        if (txtCounStar) txtCounStar.Value = string.Format("{0}/{1}", Config.GetCountStars(), MaxStars);
        // The player's own level in view, not level 1: far on, it would be many rows down.
        grid.Live()?.ShowInView(Config.currLevel - 1);
        reveal?.Kill();
        reveal = Tweens.Sequence(this);
        reveal.InsertCallback(0.01f, () => Reveal(popup));
        reveal.InsertCallback(0.4f, () => Reveal(btnClose));
    }

    public void SelectLevel(InfoLevel infoLevel)
    {
        if (infoLevel is null || IsLocked) return;
        infoLevelSelect = infoLevel;
        typeAction = LEVELPOPUP_ACTION_TYPE.SelectLevel;
        SetLock(true);
        Hide();
    }

    public void TouchClose()
    {
        typeAction = LEVELPOPUP_ACTION_TYPE.Close;
        SetLock(true);
        Hide();
        var play = GamePlayManager.instance;
        if (play && play.IsActiveAndEnabled) play.SetUnPause();
    }

    void Hide()
    {
        if (popup && popup.SceneObject.ActiveSelf) popup.HideView(); else HidePopup_Finished();
    }

    public void HidePopup_Finished()
    {
        if (typeAction == LEVELPOPUP_ACTION_TYPE.SelectLevel && infoLevelSelect is not null && !playRequested)
        {
            playRequested = true;
            Config.isSelectLevel = true;
            Config.currSelectLevel = infoLevelSelect.level;
            var ads = Advertisements.Instance;
            if (ads.IsInterstitialAvailable()) ads.ShowInterstitial(LoadPlay);
            else LoadPlay();
        }
        SceneObject.SetActive(false);
    }

    static void LoadPlay() => Runtime.Current.Scenes.Load(Scenes.SceneNames.TilePlay);
}
