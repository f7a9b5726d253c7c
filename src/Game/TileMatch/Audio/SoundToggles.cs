using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Mosaro;

/// <summary>The sound and music switches as the pause and settings screens flip them. Static, no lifecycle.</summary>
public static class SoundToggles
{
    public static void FlipSound() => Config.SetSound(!Config.isSound);

    /// <summary>Flips music; on resumes the same track (or picks one), off stops it.</summary>
    public static void FlipMusic()
    {
        Config.SetMusic(!Config.isMusic);
        var music = MusicManager.instance.Live();
        if (Config.isMusic) music?.PlayMusicBG();
        else music?.StopMusicBG();
    }

    /// <summary>Shows <paramref name="on"/> or <paramref name="off"/> by the flag; with <paramref name="nativeSize"/> the icon takes its new sprite's size.</summary>
    public static void ShowIcon(Image icon, bool flag, Sprite on, Sprite off, bool nativeSize)
    {
        if (!icon) return;
        icon.Sprite = flag ? on : off;
        if (nativeSize && icon.Sprite is not null) icon.SetNativeSize();
    }
}
