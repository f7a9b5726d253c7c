/*
 * Assigns the cue fields that the PlaySound methods read, looking each clip up by name; several
 * cues share one clip. TileAudio calls it right after adding the component, and a cue left null is
 * silent.
 */
using Engine.Assets;
using Engine.Audio;

namespace Mosaro;

public sealed partial class SoundManager
{
    /// <summary>Fills every cue with the app's generated sounds (the boot scene's data).</summary>
    public void UseHouseClips()
    {
        static AudioClip C(string name) => Resources.Clip(name);
        click1 = C("click"); click2 = C("click"); click3 = C("pop");
        block_click = C("block_click"); blockMoveFinish = C("pop"); blockCash = C("coin"); blockClear = C("cheer");
        // Order matters: voice number n plays entry n - 1. Cleared triples ask for 1 or 2, a
        // filling bar for 3 to 5.
        voice = new[] { C("cheer"), C("reward"), C("match"), C("merge"), C("notification") };
        free_block = C("match"); game_over = C("lose"); gold = C("coin"); horeo = C("cheer");
        no_more_move = C("buzz"); phaogiay = C("cheer"); sfx_popup = C("pop"); sfx_wind = C("whoosh");
        showBoard = C("whoosh"); win = C("win"); showView = C("whoosh"); hideView = C("whoosh");
        winstarPop = C("pop"); notification = C("notification"); reward = C("reward"); spin = C("spin_tick");
    }
}
