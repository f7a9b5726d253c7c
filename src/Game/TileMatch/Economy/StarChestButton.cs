using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Frame.UiKit;

namespace Mosaro;

/// <summary>
/// The menu's chest button: shows the stars toward the chest as "n/15" and a fill bar, is tappable (and
/// pulses after the menu's reveal) only when full, and on a tap empties the chest and opens the chest
/// screen. Lifecycle: Start binds the click and runs <see cref="Init_Button"/>; OnDestroy removes the
/// listeners. Its tweens target its own parts and die with them.
/// </summary>
public sealed class StarChestButton : Behaviour
{
    public NimUIButton btnChest;
    public Text txtChest;
    public Image imgChest;

    protected override void Start()
    {
        if (btnChest) btnChest.OnPointerClickCallBack_Completed.AddListener(TouchChest);
        Init_Button();
    }

    protected override void OnDestroy()
    {
        if (btnChest) btnChest.OnPointerClickCallBack_Completed.RemoveAllListeners();
    }

    Transform ButtonTransform => btnChest ? btnChest.Transform : Transform;

    public void Init_Button()
    {
        int stars = Config.GetChestCountStar();
        ShowCount(stars);
        if (imgChest)
        {
            imgChest.FillAmount = 0;
            imgChest.TweenFill((float)stars / Config.CHEST_STAR_MAX, 0.2f);
        }
        if (stars < Config.CHEST_STAR_MAX)
        {
            Tweens.Kill(ButtonTransform);
            ButtonTransform.LocalScale = Vector3.One;
            if (btnChest) btnChest.Interactable = false;
        }
        else if (btnChest) btnChest.Interactable = true;
    }

    void ShowCount(int stars)
    {
        if (txtChest) txtChest.Value = string.Format("{0}/{1}", stars, Config.CHEST_STAR_MAX);
    }

    /// <summary>The full-chest pulse between scale 1 and 1.1; nothing while the chest is not full.</summary>
    public void SetAnimation()
    {
        if (Config.GetChestCountStar() < Config.CHEST_STAR_MAX) return;
        ButtonTransform.TweenScale(new Vector3(0.1f, 0.1f, 0.1f), 0.3f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(this);
    }

    /// <summary>Shows the stored stars again on every chest button of the scene, pulsing where the chest is full.</summary>
    public static void RefreshAll()
    {
        foreach (var button in SceneObject.FindObjectsOfType<StarChestButton>())
        {
            // The pulse stopped at whatever scale it had reached; a new one starts from rest.
            Tweens.Kill(button.ButtonTransform);
            button.ButtonTransform.LocalScale = Vector3.One;
            button.Init_Button();
            button.SetAnimation();
        }
    }

    /// <summary>Empties the chest and opens it; the emptied chest and its rolled rewards reach the store in one save.</summary>
    public void TouchChest() => Config.InOneSave(EmptyAndOpen);

    void EmptyAndOpen()
    {
        if (btnChest) btnChest.Interactable = false;
        Config.SetChestCountStar(0);
        ShowCount(Config.GetChestCountStar());
        if (imgChest) { Tweens.Kill(imgChest); imgChest.FillAmount = 0; }
        Tweens.Kill(ButtonTransform);
        // The stars are already spent, so the chest must open wherever the button sits: the menu's screen,
        // else the play scene's (a screen's own instance is only set once it has been opened).
        if (MenuManager.instance) MenuManager.instance.OpenChestPopup(true);
        else if (GamePlayManager.instance && GamePlayManager.instance.chestPopup) GamePlayManager.instance.OpenChestPopup(true);
        else ChestPopup.instance.Live()?.OpenChestPopup(true);
    }
}
