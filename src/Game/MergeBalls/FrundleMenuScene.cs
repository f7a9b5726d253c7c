/*
 * Builds the merge game's home screen in code when the scene's builder runs: camera, sound and
 * canvas first, then the MenuManager that the buttons act on. Each button is bound to a call on
 * that one manager, which loads the play scene or the hub, or opens a link. The toasts get a
 * canvas of their own, created last.
 */
using System.Numerics;
using Engine.Core;
using Frame;
using Frame.Look;
using Frame.Sound;
using Frundle;

namespace Scenes;

/// <summary>"Frundle_Menu", the merge game's home: title, a few balls, play, the three link buttons and the way back to the hub.</summary>
public static class FrundleMenuScene
{
    public static SceneDefinition Definition => new(SceneNames.MergeHome, _ =>
    {
        UiFactory.Camera(background: FrundleLook.Sky);
        ShellSound.Create();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform, FrundleLook.Sky);
        var top = new Vector2(0.5f, 1f);
        // Made before the buttons, since each binding takes it as its target; its Awake also
        // restarts game time, which GameManager.Finish leaves at 0.
        var menu = new SceneObject("MenuManager").AddComponent<MenuManager>();

        var back = UiFactory.Button(canvas.Transform, "BtnBack", "", new Vector2(-420, -130 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(back.Transform, "Icon", "icon/back", new Vector2(0, 6), new Vector2(90, 90));
        back.OnClick.AddPersistent(menu, m => m.BackToHub());

        var logo = UiFactory.Panel(canvas.Transform, "Logo", new Vector2(0, 300), new Vector2(860, 560));
        // Each value needs a sprite named "ball/" + value, which MergeBallArt makes for the powers
        // of two from 2 to 512. The centres fall at x = -270, -90, 90 and 270, so the row is
        // centred and the 150-wide icons leave gaps of 30.
        int[] shown = { 2, 8, 32, 128 };
        for (int i = 0; i < shown.Length; i++)
            UiFactory.Icon(logo.Transform, "Ball " + shown[i], "ball/" + shown[i], new Vector2(-270 + i * 180, 110), new Vector2(150, 150));
        UiFactory.Label(logo.Transform, "Title", "Merge Balls", TypeSize.Title, new Vector2(0, -110), new Vector2(800, 130));
        UiFactory.Label(logo.Transform, "Hint", "Drop equal balls together", TypeSize.Small, new Vector2(0, -210), new Vector2(800, 60));

        var play = UiFactory.Button(canvas.Transform, "BtnPlay", "Play", new Vector2(0, -200), new Vector2(620, 190));
        play.OnClick.AddPersistent(menu, m => m.Play());
        var more = UiFactory.Button(canvas.Transform, "BtnMoreGames", "More Games", new Vector2(0, -460), new Vector2(560, 140), ButtonStyle.Secondary);
        more.OnClick.AddPersistent(menu, m => m.MoreGames());
        var rate = UiFactory.Button(canvas.Transform, "BtnRateUs", "Rate Us", new Vector2(-150, -660), new Vector2(270, 130), ButtonStyle.Secondary);
        rate.OnClick.AddPersistent(menu, m => m.RateUs());
        var privacy = UiFactory.Button(canvas.Transform, "BtnPrivacy", "Privacy", new Vector2(150, -660), new Vector2(270, 130), ButtonStyle.Secondary);
        privacy.OnClick.AddPersistent(menu, m => m.PrivacyPolicy());

        // Bound to the same call as BtnBack, so both ways back end in the hub.
        var backAction = menu.SceneObject.AddComponent<BackAction>();
        backAction.OnBack.AddPersistent(menu, m => m.BackToHub());
        // A link that cannot be opened says so here.
        Frame.UiKit.NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
    });
}
