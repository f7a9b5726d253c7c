using Engine.Audio;
using Engine.Core;

namespace Mosaro;

/// <summary>
/// The tile game's effect cues on one audio source, each gated by <see cref="Config.isSound"/>; cues are
/// one-shots, so they overlap. Lifecycle: Awake makes this the <see cref="instance"/> (the newest copy
/// wins and removes an older one), keeps the object across scene loads and fetches the audio source.
/// Nothing at start or per frame.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public static SoundManager instance;

    public AudioSource audioSound;
    public AudioClip click1, click2, click3, block_click, blockMoveFinish, blockCash, blockClear;
    /// <summary>Praise voices; the bar asks for numbers 1 to 5.</summary>
    public AudioClip[] voice = Array.Empty<AudioClip>();
    public AudioClip free_block, game_over, gold, horeo, no_more_move, phaogiay, sfx_popup, sfx_wind, showBoard,
        win, showView, hideView, winstarPop, notification, reward, spin;

    protected override void Awake()
    {
        // An older copy (the boot scene loaded again) would otherwise stay alive beside this one.
        if (instance && instance != this) SceneObject.Destroy(instance.SceneObject);
        instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        audioSound = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
    }

    void Cue(AudioClip clip)
    {
        if (!Config.isSound || clip is null || !audioSound) return;
        audioSound.PlayOneShot(clip);
    }

    public void PlaySound_Click() => Cue(click2);
    public void PlaySound_BlockClick() => Cue(block_click);
    public void PlaySound_Wind() => Cue(sfx_wind);
    public void PlaySound_BlockMoveFinish() => Cue(blockMoveFinish);
    public void PlaySound_FreeBlock() => Cue(free_block);

    /// <summary>Plays praise voice number <paramref name="index"/> (1-based); a number outside the clips plays nothing.</summary>
    public void PlaySound_Voice(int index)
    {
        if (voice is null || index < 1 || index > voice.Length) return;
        Cue(voice[index - 1]);
    }

    public void PlaySound_NoMoreMove() => Cue(no_more_move);
    public void PlaySound_Clear() => Cue(blockClear);
    public void PlaySound_ShowBoard() => Cue(showBoard);
    public void PlaySound_ShowView() => Cue(showView);
    public void PlaySound_HideView() => Cue(hideView);
    public void PlaySound_Popup() => Cue(sfx_popup);
    public void PlaySound_Reward() => Cue(reward);
    public void PlaySound_WinStarPop() => Cue(winstarPop);
    public void PlaySound_Cash() => Cue(blockCash);
    public void PlaySound_GameOver() => Cue(game_over);
    public void PlaySound_Win() => Cue(win);
    public void PlaySound_PhaoGiay() => Cue(phaogiay);
    public void PlaySound_Spin() => Cue(spin);
    public void PlaySound_Notification() => Cue(notification);
    public void PlaySound_Gold() => Cue(gold);
    public void PlaySound_Horeo() => Cue(horeo);
}
