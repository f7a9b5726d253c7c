using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

public sealed partial class GamePlayManager
{
    public const string HandBooster = "HandGuide2";
    public const string HandHint = "HandGuide";

    /// <summary>Tutorial overlays 1 to 4.</summary>
    public SceneObject tut1Obj, tut2Obj, tut3Obj, tut4Obj;
    /// <summary>The one pointing hand shown (tutorial or idle hint), or null.</summary>
    public SceneObject handGuild;
    /// <summary>Seconds of idle play counted toward the hint.</summary>
    public float timeAutoSuggest_Shuffle;
    /// <summary>The idle hint fired in this idle spell.</summary>
    public bool isShowAutoSuggest_Shuffle;

    /// <summary>The tile tutorial: its overlay, and the board's own hand on the first tile.</summary>
    public void ShowTut1()
    {
        tut1Obj.Live()?.SetActive(true);
        GameLevelManager.instance.Live()?.ShowTut1_HandGuild();
    }

    /// <summary>The third tutorial tile was tapped: the first tutorial is done.</summary>
    public void HideTut1()
    {
        Record(nameof(HideTut1));
        tut1Obj.Live()?.SetActive(false);
        Config.SetTut_1_Finished();
    }

    /// <summary>A tile entered the bar while the undo tutorial is due.</summary>
    public void ShowTut2()
    {
        Record(nameof(ShowTut2));
        Config.isShowTut2 = true;
        ShowBoosterTutorial(btnUndo, tut2Obj);
    }

    public void ShowTut3()
    {
        Config.isShowTut3 = true;
        ShowBoosterTutorial(btnSuggest, tut3Obj);
    }

    public void ShowTut4()
    {
        Config.isShowTut4 = true;
        ShowBoosterTutorial(btnShuffle, tut4Obj);
    }

    void ShowBoosterTutorial(NimUIButton button, SceneObject overlay)
    {
        // Last among its siblings, the button draws above the overlay, which covers everything else.
        if (button) button.Transform.SetAsLastSibling();
        overlay.Live()?.SetActive(true);
        PointHandAt(button);
    }

    public void HideTut2()
    {
        if (handGuild) SceneObject.Destroy(handGuild);
        handGuild = null;
        EndBoosterTutorial(btnUndo, tut2Obj, 1);
        Config.isShowTut2 = false;
        Config.SetTut_2_Finished();
    }

    public void HideTut3()
    {
        HideTut_HandGuide();
        EndBoosterTutorial(btnSuggest, tut3Obj, 2);
        Config.isShowTut3 = false;
        Config.SetTut_3_Finished();
    }

    public void HideTut4()
    {
        HideTut_HandGuide();
        EndBoosterTutorial(btnShuffle, tut4Obj, 3);
        Config.isShowTut4 = false;
        Config.SetTut_4_Finished();
    }

    static void EndBoosterTutorial(NimUIButton button, SceneObject overlay, int siblingIndex)
    {
        overlay.Live()?.SetActive(false);
        if (button) button.Transform.SiblingIndex = siblingIndex;
    }

    /// <summary>The booster hand on a HUD button: made once, then only moved (reference pixels over the button's centre).</summary>
    void PointHandAt(NimUIButton button)
    {
        if (!button) return;
        if (!handGuild || handGuild.RectTransform is null)
        {
            if (handGuild) SceneObject.Destroy(handGuild);
            handGuild = SceneObject.CreateUI(HandBooster, button.Transform);
            var img = handGuild.AddComponent<Image>();
            img.Sprite = Runtime.Current.Assets.HasSprite(HandBooster) ? Resources.Sprite(HandBooster) : null;
            img.RaycastTarget = false;
            img.PreserveAspect = true;
            handGuild.RectTransform.SizeDelta = new Vector2(150, 150);
        }
        else handGuild.Transform.SetParent(button.Transform, false);
        handGuild.RectTransform.AnchorMin = handGuild.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        handGuild.RectTransform.AnchoredPosition = new Vector2(40, -50);
        handGuild.Transform.SetAsLastSibling();
    }

    /// <summary>A tile was sent to the bar or a HUD button pressed: the hand goes and the idle spell restarts.</summary>
    public void HideTut_HandGuide()
    {
        Record(nameof(HideTut_HandGuide));
        if (handGuild) SceneObject.Destroy(handGuild);
        handGuild = null;
        timeAutoSuggest_Shuffle = 0;
        isShowAutoSuggest_Shuffle = false;
    }

    public void ResetTimeAutoSuggest()
    {
        timeAutoSuggest_Shuffle = 0;
        isShowAutoSuggest_Shuffle = false;
    }

    /// <summary>The next-level hint at a world position, once ever.</summary>
    public void ShowTut_NextLevel(Vector3 pos)
    {
        if (Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1)) return;
        Config.SetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1);
        if (handGuild) return;
        handGuild = SceneObject.Create(HandHint, Transform);
        var r = handGuild.AddComponent<SpriteRenderer>();
        r.Sprite = Runtime.Current.Assets.HasSprite(HandHint) ? Resources.Sprite(HandHint) : null;
        r.SortingLayer = "TutUI";
        handGuild.Transform.Position = pos;
    }

    /// <summary>A hand on the wheel button.</summary>
    public void ShowTut_TouchSpin()
    {
        if (handGuild) return;
        PointHandAt(btnWatchVideo);
    }

    /// <summary>Counts idle play from level 5 on; after <see cref="Config.AUTO_TIME_TO_SUGGEST_SHUFFLE"/> s a hand points at a useful booster.</summary>
    protected override void Update()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || level < 5 || isShowAutoSuggest_Shuffle) return;
        timeAutoSuggest_Shuffle += Time.DeltaTime;
        if (timeAutoSuggest_Shuffle < Config.AUTO_TIME_TO_SUGGEST_SHUFFLE) return;
        isShowAutoSuggest_Shuffle = true;
        timeAutoSuggest_Shuffle = 0;
        if (TileScreen.IsShown(spinPopup) || TileScreen.IsShown(freeItemPopup) || TileScreen.IsShown(shopPopup)) return;
        var board = GameLevelManager.instance.Live();
        if (board && board.CheckSuggestAvaiable() && Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) >= 1) PointHandAt(btnSuggest);
        else if (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE) >= 1) PointHandAt(btnShuffle);
        else PointHandAt(btnSuggest);
    }
}
