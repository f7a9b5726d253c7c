/*
 * Hands the frame one registration, built anew at each read; its hub entry's "ball/64" is among
 * the sprites MergeBallArt.AddAll supplies.
 */
using Art;
using Frame;
using Frame.Hub;
using Scenes;

namespace Frundle;

/// <summary>The merge game as the frame collects it.</summary>
public static class MergeBallsGame
{
    public static GameRegistration Registration => new()
    {
        Hub = new HubEntry("Merge Balls", SceneNames.MergeHome, "ball/64"),
        Scenes = [FrundleMenuScene.Definition, FrundleGameScene.Definition],
        Art = [new("merge balls", MergeBallArt.AddAll)],
    };
}
