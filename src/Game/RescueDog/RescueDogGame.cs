/*
 * Bundles the rescue game's hub entry, scenes, sprite painters and sound generators into one
 * registration for the frame. Painters and generators are passed as methods, so reading it neither
 * draws nor synthesises anything.
 */
using Art;
using Frame;
using Frame.Hub;
using Scenes;

namespace Pelmo;

/// <summary>The rescue game as the frame collects it.</summary>
public static class RescueDogGame
{
    /// <summary>
    /// Builds a new object on each read. RescueAudio looks clips up by these sound names, so both
    /// must change together.
    /// </summary>
    public static GameRegistration Registration => new()
    {
        Hub = new HubEntry("Rescue the Dog", SceneNames.RescueHome, "dog"),
        Scenes = [RescueHomeScene.Definition, RescueLevelScene.Definition],
        Art =
        [
            new("rescue creatures", RescueCreatureArt.AddAll),
            new("rescue hazards", RescueHazardArt.AddAll),
            new("rescue pieces", RescueArt.AddAll),
        ],
        Sounds =
        [
            new("dog_yelp", RescueCues.DogYelp),
            new("glass_break", RescueCues.GlassBreak),
            new("bee_buzz", RescueCues.BeeBuzz),
            new("music_rescue", RescueMusic.Rescue),
        ],
    };
}
