using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Frame.LevelGrid;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// One level-picker cell view: the number, the lock, up to three lit stars and the tap. The grid reuses it
/// for other levels as the player scrolls. Lifecycle: Start binds the cell's button; OnDestroy unbinds.
/// </summary>
public sealed class ItemLevel : Behaviour
{
    public Text txtLevel;
    public Image iconLock;
    public List<Image> listStars = new();
    public Sprite spriteStar_On, spriteStar_Off;
    public NimUIButton btnLevel;
    public InfoLevel infoLevel;

    protected override void Start()
    {
        if (btnLevel) btnLevel.OnPointerClickCallBack_Completed.AddListener(TouchLevel);
    }

    protected override void OnDestroy()
    {
        if (btnLevel) btnLevel.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    public void SetInitItemLevel(InfoLevel _infoLevel)
    {
        infoLevel = _infoLevel;
        ShowInfoLevel();
    }

    /// <summary>Played (below the highest unlocked), current, or locked (above it, unless every level is open).</summary>
    public void ShowInfoLevel()
    {
        if (infoLevel is null) return;
        if (infoLevel.star > 3) infoLevel.star = 3;
        int l = infoLevel.level, c = Config.currLevel;
        bool locked = IsLocked(l);
        bool lit = l < c || (l > c && Config.isHackMode);
        if (btnLevel) btnLevel.Interactable = !locked;
        if (iconLock) iconLock.SceneObject.SetActive(locked);
        if (txtLevel)
        {
            txtLevel.Value = string.Format("{0}", l);
            txtLevel.SceneObject.SetActive(!locked);
        }
        for (int i = 0; i < listStars.Count; i++)
        {
            var star = listStars[i];
            if (!star) continue;
            star.Sprite = lit && i < infoLevel.star ? spriteStar_On : spriteStar_Off;
            star.SceneObject.SetActive(!locked);
        }
    }

    /// <summary>Lit stars shown now (for checks and diagnostics).</summary>
    public int LitStars => listStars.Count(s => s && s.SceneObject.ActiveSelf && s.Sprite is not null && s.Sprite == spriteStar_On);

    /// <summary>
    /// Picks the bound level. The click completes after the button's animation, and by then a glide may
    /// have re-bound this view to a locked level: that one is never picked.
    /// </summary>
    public void TouchLevel()
    {
        if (infoLevel is null || IsLocked(infoLevel.level)) return;
        LevelPopup.instance.Live()?.SelectLevel(infoLevel);
    }

    static bool IsLocked(int level) => level > Config.currLevel && !Config.isHackMode;
}
