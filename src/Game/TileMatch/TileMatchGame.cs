/*
 * Describes the tile game to the frame in one GameRegistration: its hub entry, scenes, art, sounds
 * and install step.
 */
using Art;
using Frame;
using Frame.Hub;
using Scenes;

namespace Mosaro;

/// <summary>The tile game as the frame collects it.</summary>
public static class TileMatchGame
{
    public static GameRegistration Registration => new()
    {
        Hub = new HubEntry("Tile Match", SceneNames.TileBoot, "Sprite/fruits/6"),
        Scenes = [TileBootScene.Definition, TileMenuScene.Definition, TilePlayScene.Definition],
        Art =
        [
            new("reward icons", RewardIconArt.AddAll),
            new("hand", HandArt.AddAll),
            new("tiles", TileFaceArt.AddAll),
        ],
        Sounds = [new("buzz", TileCues.Buzz), new("music_play", TileMusic.Play)],
        Install = runtime =>
        {
            // Statics outlive a run within the same process, so they are reset first; the other
            // order could wipe what Install sets up.
            TileGame.ResetStatics();
            TileGame.Install(runtime);
        },
    };
}
