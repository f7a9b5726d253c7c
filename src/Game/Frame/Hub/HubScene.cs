/*
 * Builds the hub screen in code when the scene definition's callback runs: camera, canvas and
 * titles, then a button and icon for each registered game. HubMenu gets the same games in the same
 * order, so a button's list position is also its entry's index, which HubMenu uses both to lock
 * and to open games.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Frame;
using Frame.Hub;
using Frame.Look;

namespace Scenes;

/// <summary>"Qen_Choose", the hub: the app's title and one entry per game; entries wait until their game's scenes exist.</summary>
public static class HubScene
{
    public static SceneDefinition Definition => new(SceneNames.Hub, _ =>
    {
        UiFactory.Camera();
        var canvas = UiFactory.Canvas("Canvas");
        UiFactory.Background(canvas.Transform);
        var top = new Vector2(0.5f, 1f);
        UiFactory.Label(canvas.Transform, "Title", "Pocket Arcade", TypeSize.Title, new Vector2(0, -200), new Vector2(1000, 140), Palette.White, anchor: top);
        UiFactory.Label(canvas.Transform, "Subtitle", "Pick a game", TypeSize.Heading, new Vector2(0, -320), new Vector2(900, 90), Palette.TextDark, anchor: top);

        var menu = new SceneObject("HubMenu").AddComponent<HubMenu>();
        var games = AppSetup.Games.Select(g => g.Hub).ToList();
        menu.entries.AddRange(games);
        var panel = UiFactory.Panel(canvas.Transform, "Games", new Vector2(0, -60), new Vector2(900, 1260));
        for (int i = 0; i < games.Count; i++)
        {
            var game = games[i];
            // Rows are 240 apart and 180 tall, leaving gaps of 60; the fifth sits at -480, and a
            // sixth at -720 would fall outside the panel's half height of 630.
            var y = 480 - i * 240;
            var button = UiFactory.Button(panel.Transform, "Game " + game.Title, game.Title, new Vector2(60, y), new Vector2(660, 180));
            UiFactory.Icon(panel.Transform, "Icon " + game.Title, game.Icon, new Vector2(-340, y), new Vector2(140, 140));
            // The lambda needs its own copy: the loop variable is shared, so every press would
            // pass games.Count, which Open ignores.
            int index = i;
            button.OnClick.AddPersistent(menu, m => m.Open(index));
            menu.buttons.Add(button);
        }
        if (AppFlags.Debug)
        {
            var adsTest = UiFactory.Button(canvas.Transform, "Debug Ads Test", "Ads Test", new Vector2(0, -800), new Vector2(500, 110), ButtonStyle.Secondary);
            adsTest.OnClick.AddPersistent(menu, m => m.OpenScene(SceneNames.AdsTest));
        }
    });
}
