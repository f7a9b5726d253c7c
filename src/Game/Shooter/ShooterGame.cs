/*
 * Bundles the shooting game's hub entry, scene, art and sounds into one registration. Painters and
 * cues are passed as methods, so reading it draws and renders nothing.
 */
using Art;
using Frame;
using Frame.Hub;
using Scenes;

namespace Brivo;

/// <summary>The shooting game as the frame collects it.</summary>
public static class ShooterGame
{
    /// <summary>
    /// Each read builds a new registration. The hub icon "crosshair" matches the sprite name given
    /// in ShooterFigureArt.
    /// </summary>
    public static GameRegistration Registration => new()
    {
        Hub = new HubEntry("Sharp Shooter", SceneNames.Shooter, "crosshair"),
        Scenes = [BrivoScene.Definition],
        Art =
        [
            new("shooter figures", ShooterFigureArt.AddAll),
            new("shooter effects", ShooterArt.AddAll),
        ],
        Sounds = [new("shoot", ShooterCues.Shoot), new("hit", ShooterCues.Hit), new("miss", ShooterCues.Miss)],
    };
}
