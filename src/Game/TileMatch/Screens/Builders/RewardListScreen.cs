using System.Numerics;
using Engine.Core;
using Frame.Look;
using Mosaro;

namespace Scenes.TileScreens;

/// <summary>Builds the reward list screen under a canvas (inactive until opened).</summary>
public static class RewardListScreen
{
    public static RewardPopup Create(Transform canvasRoot)
    {
        var screen = ScreenParts.Root<RewardPopup>(canvasRoot, "RewardPopup", out _);
        var root = screen.Transform;
        screen.itemTemplates = ScreenParts.RewardItems(root);
        screen.popup = TileLook.Panel(root, "Popup", new Vector2(0, 0), new Vector2(900, 900), out var body);
        // The light first, so its rays turn behind the title and the rewards.
        screen.objLight = ScreenParts.Light(body, new Vector2(0, 30), 760);
        ScreenParts.Title(body, "Rewards!", 340);
        screen.contentReward = ScreenParts.RewardRow(body, new Vector2(0, 30), new Vector2(840, 300));
        screen.btnClose = TileLook.IconButton(body, "BtnCollect", "Collect", "icon/check", new Vector2(0, -320), new Vector2(520, 160));
        screen.txtCollect = screen.btnClose.GetComponentInChildren<Engine.UI.Text>();
        ScreenParts.Finish(screen, screen.btnClose);
        return screen;
    }
}
