using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame;
using Frame.Look;
using Frame.UiKit;
using Mosaro;
using Scenes.TileScreens;

namespace Scenes;

/// <summary>"Menu", the tile game's menu: logo, highest level, play, coins, settings (the way back to the hub) and the star chest.</summary>
public static class TileMenuScene
{
    /// <summary>Reference pixels between the top and bottom buttons and the edge they keep to (the banner strip at the top).</summary>
    const float EdgeGap = 55;

    public static SceneDefinition Definition => new(SceneNames.TileMenu, _ =>
    {
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform);
        var top = new Vector2(0.5f, 1f);
        var menu = new SceneObject("MenuManager").AddComponent<MenuManager>();

        menu.btnSetting = TileLook.Button(canvas.Transform, "BtnSetting", "", new Vector2(-420, -(EdgeGap + 75) - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(menu.btnSetting.Transform, "Icon", "icon/settings", new Vector2(0, 6), new Vector2(90, 90));

        menu.coinGroup = CoinCounter(canvas.Transform, new Vector2(300, -130 - UiFactory.BelowBanner), top);

        // The party button is the logo itself, so the logo's reveal is what makes it tappable.
        var logoPanel = UiFactory.Panel(canvas.Transform, "Logo", new Vector2(0, 380), new Vector2(820, 520));
        var logoObject = logoPanel.Transform.Parent.SceneObject;
        menu.logo = logoObject.AddComponent<Image>();
        menu.logo.Color = new Engine.Mathematics.Color(1, 1, 1, 0);
        var logoButton = logoObject.AddComponent<Button>();
        logoButton.TargetGraphic = logoPanel;
        TileLook.PopsIn(menu.logo);
        menu.btnParty = UiKitPresets.Animate(logoButton);
        UiFactory.Icon(logoPanel.Transform, "Tile A", "Sprite/fruits/1", new Vector2(-190, 90), new Vector2(170, 170));
        UiFactory.Icon(logoPanel.Transform, "Tile B", "Sprite/fruits/6", new Vector2(0, 110), new Vector2(170, 170));
        UiFactory.Icon(logoPanel.Transform, "Tile C", "Sprite/fruits/3", new Vector2(190, 90), new Vector2(170, 170));
        UiFactory.Label(logoPanel.Transform, "Title", "Tile Match", TypeSize.Title, new Vector2(0, -120), new Vector2(760, 130), Palette.TextDark);

        menu.txtLevel = UiFactory.Label(canvas.Transform, "Level", "Level:1", TypeSize.Heading, new Vector2(0, 0), new Vector2(800, 100), Palette.White);
        menu.btnPlay = TileLook.IconButton(canvas.Transform, "BtnPlay", "Play", "icon/play", new Vector2(0, -300), new Vector2(620, 190));
        menu.btnChest = ChestScreen.Button(canvas.Transform, new Vector2(0, -600)).btnChest;
        // Held to the bottom edge with the gap the settings button keeps under the banner.
        menu.btnLevel = TileLook.IconButton(canvas.Transform, "BtnLevel", "Levels", "icon/star", new Vector2(0, EdgeGap + 75), new Vector2(460, 150), ButtonStyle.Secondary, new Vector2(0.5f, 0f));

        var screens = UiFactory.Canvas("Screens", 10);
        menu.settingPopup = SoundScreens.Settings(screens.Transform);
        menu.chestPopup = ChestScreen.Create(screens.Transform);
        menu.rewardPopup = RewardListScreen.Create(screens.Transform);
        menu.levelPopup = LevelPickerScreen.Create(screens.Transform);

        var back = menu.SceneObject.AddComponent<BackAction>();
        back.OnBack.AddPersistent(menu, m => m.TouchBack());

        NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
        menu.lockGroup = UiFactory.Blocker(canvas.Transform, "LockGroup").SceneObject;
    });

    static Menu_CoinGroup CoinCounter(Transform parent, Vector2 position, Vector2 anchor)
    {
        var pill = UiFactory.Panel(parent, "CoinGroup", position, new Vector2(360, 120), anchor);
        var group = pill.Transform.Parent.SceneObject.AddComponent<Menu_CoinGroup>();
        TileLook.PopsIn(group);
        UiFactory.Icon(pill.Transform, "Coin", "icon/coin", new Vector2(-130, 0), new Vector2(90, 90));
        // The count has the pill right of the coin to itself and shrinks to fit there, however long it grows.
        group.txtCoin = UiFactory.Label(pill.Transform, "Coins", "0", TypeSize.Body, new Vector2(45, 0), new Vector2(240, 90));
        group.txtCoin.BestFit = true;
        group.txtCoin.Wrap = false;
        return group;
    }
}
