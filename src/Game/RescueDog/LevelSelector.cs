using Engine.Core;

namespace Pelmo;

/// <summary>
/// Pages of <see cref="PageSize"/> level cells, open up to the stored "UnlockLevel". Lifecycle: OnEnable
/// and Start both go back to page 0 and redraw, so the panel always opens on its first page.
/// </summary>
public sealed class LevelSelector : Behaviour
{
    public const int PageSize = 8;

    /// <summary>0-based.</summary>
    public int currentPage;
    /// <summary>Number of pages.</summary>
    public int maxPage;
    /// <summary>The cells of one page in order.</summary>
    public List<LevelItem> itemList = new();

    protected override void OnEnable() => FirstPage();
    protected override void Start() => FirstPage();

    void FirstPage()
    {
        currentPage = 0;
        RefreshItem();
    }

    public void RefreshItem()
    {
        int unlocked = RescuePrefs.GetLevel(RescuePrefs.UNLOCK_LEVEL);
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].Live()?.RefreshItem(currentPage, i + PageSize * currentPage <= unlocked);
    }

    /// <summary>Stops on the last page, still with the button sound.</summary>
    public void NextPage()
    {
        AudioManager.PlayButton();
        if (currentPage < maxPage - 1) currentPage += 1;
        RefreshItem();
    }

    /// <summary>Stops on page 0, still with the button sound.</summary>
    public void PreviousPage()
    {
        AudioManager.PlayButton();
        if (currentPage >= 1) currentPage -= 1;
        RefreshItem();
    }

    /// <summary>Plays the level at cell <paramref name="index"/> (0 .. 7) of this page; a locked one does nothing, silently.</summary>
    public void GoToLevel(int index)
    {
        int level = index + PageSize * currentPage;
        if (level > RescuePrefs.GetLevel(RescuePrefs.UNLOCK_LEVEL)) return;
        AudioManager.PlayButton();
        RescuePrefs.Set(RescuePrefs.CURRENT_LEVEL, level);
        Runtime.Current.Scenes.Load(Scenes.SceneNames.RescueLevel);
    }
}
