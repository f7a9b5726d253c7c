using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Pelmo;

/// <summary>
/// The music and sound switches, stored as 1 for off under "Music" and "Sound". Lifecycle: Start applies
/// the stored switches to the audio manager (<see cref="Refresh"/>), so it sits on an object that is
/// active when its scene opens. The toggles make no button sound.
/// </summary>
public sealed class Setting : Behaviour
{
    public Image musicImage, soundImage;
    public Sprite musicOn, musicOff, soundOn, soundOff;
    public Text musicTxt, soundTxt;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        ShowMusic(RescuePrefs.Get(RescuePrefs.MUSIC) == 0);
        ShowSound(RescuePrefs.Get(RescuePrefs.SOUND) == 0);
    }

    public void ToggleMusic()
    {
        bool on = RescuePrefs.Get(RescuePrefs.MUSIC) != 0;
        RescuePrefs.Set(RescuePrefs.MUSIC, on ? 0 : 1);
        ShowMusic(on);
    }

    public void ToggleSound()
    {
        bool on = RescuePrefs.Get(RescuePrefs.SOUND) != 0;
        RescuePrefs.Set(RescuePrefs.SOUND, on ? 0 : 1);
        ShowSound(on);
    }

    void ShowMusic(bool on)
    {
        Show(musicImage, musicTxt, on ? musicOn : musicOff, on);
        var audio = AudioManager.instance.Live();
        if (on) audio?.TurnMusicOn(); else audio?.TurnMusicOff();
    }

    void ShowSound(bool on)
    {
        Show(soundImage, soundTxt, on ? soundOn : soundOff, on);
        var audio = AudioManager.instance.Live();
        if (on) audio?.TurnSoundOn(); else audio?.TurnSoundOff();
    }

    static void Show(Image image, Text text, Sprite sprite, bool on)
    {
        if (image) image.Sprite = sprite;
        if (text) text.Value = on ? "ON" : "OFF";
    }
}
