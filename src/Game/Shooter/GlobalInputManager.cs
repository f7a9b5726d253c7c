using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics3D;
using Frame.Hub;

namespace Brivo;

/// <summary>
/// The scene's buttons (objects with 3D shapes found by a ray from the camera where the pointer is
/// released): start runs the intro and then play, menu reloads, play again reloads straight into play,
/// home leaves through the hub. Each button but home locks taps for 0.5 s.
/// Lifecycle: Start runs the intro by itself on a quick restart, with its objects already in their places;
/// Update handles taps and key R (reload).
/// </summary>
public sealed class GlobalInputManager : Behaviour
{
    public const string BtnStart = "BtnStart";
    public const string BtnMenu = "BtnMenu";
    public const string BtnPlayAgain = "BtnPlayAgain";
    public const string BtnHome = "BtnHome";

    /// <summary>Where the intro moves each of <see cref="startAnimObject"/> (local positions) and after what delay (seconds).</summary>
    static readonly (Vector3 to, float delay)[] IntroMoves =
    {
        (new Vector3(0, 1, 0), 0.1f),
        (new Vector3(0, -16, 0), 0.2f),
        (new Vector3(-5, -13.5f, 0), 0.4f),
        (new Vector3(5, -13.5f, 0), 0.4f),
        (new Vector3(1.45f, 5.5f, -0.2f), 0.65f),
        (new Vector3(0, 6.3f, -0.1f), 0.4f),
        (new Vector3(-4, 6.1f, 0), 0.4f),
    };

    public AudioClip tapSfx;
    /// <summary>The seven objects the intro glides into place.</summary>
    public SceneObject[] startAnimObject = Array.Empty<SceneObject>();
    public bool canTap;

    protected override void Start()
    {
        canTap = true;
        if (Runtime.Current.Prefs.GetInt(GameController.FastStartKey, 0) != 1) return;
        canTap = false;
        StartRoutine(reactiveTap());
        // Play and its clock run from this frame: the field, the clock and the score must already be
        // where the player can see them, not gliding in while the clock counts down off-screen.
        SettleIntro();
        StartRoutine(startTheGame());
    }

    /// <summary>Puts each intro object where the intro leaves it; the intro's moves then hold them there.</summary>
    void SettleIntro()
    {
        for (int i = 0; i < IntroMoves.Length && i < startAnimObject.Length; i++)
        {
            var g = startAnimObject[i];
            if (g != null) g.Transform.LocalPosition = IntroMoves[i].to;
        }
    }

    protected override void Update()
    {
        if (canTap) touchManager();
        if (Keyboard.WasPressed(Key.R)) ReloadScene();
    }

    /// <summary>Acts on the button under the pointer in a frame in which it was released.</summary>
    public void touchManager()
    {
        if (!Pointer.Released) return;
        // A release on an overlay (an ad, a toast) is meant for it, not for the scene behind.
        if (Pointer.IsOverUI) return;
        if (!Raycast3D.FromScreen(Pointer.Position, out var hit)) return;
        if (!GameController.AcceptsTapOn(hit.SceneObject)) return;
        switch (hit.SceneObject.Name)
        {
            case BtnStart:
                LockTaps();
                Sfx.PlayOnce(this, tapSfx);
                StartRoutine(startTheGame());
                break;
            case BtnMenu:
                LockTaps();
                ReloadScene();
                break;
            case BtnPlayAgain:
                LockTaps();
                Runtime.Current.Prefs.SetInt(GameController.FastStartKey, 1);
                Runtime.Current.Prefs.Save();
                ReloadScene();
                break;
            case BtnHome:
                GoToScene.instance.Live()?.Go_Home();
                break;
        }
    }

    /// <summary>Esc: back to the hub, through the scene's hub component when there is one.</summary>
    public void TouchBack()
    {
        var hub = GoToScene.instance.Live();
        if (hub is not null) hub.Go_Home();
        else Runtime.Current.Scenes.Load(Scenes.SceneNames.Hub);
    }

    /// <summary>Starts play at once without the intro (a scene may bind it to a button).</summary>
    public void btnPlay()
    {
        LockTaps();
        Sfx.PlayOnce(this, tapSfx);
        GameController.isGameStarted = true;
    }

    void LockTaps()
    {
        canTap = false;
        StartRoutine(reactiveTap());
    }

    static void ReloadScene() => Runtime.Current.Scenes.Load(Runtime.Current.Scenes.ActiveScene.Name);

    /// <summary>The intro: seven objects glide to their places; 1.5 s later play begins and the hub's step 1 runs.</summary>
    public IEnumerator startTheGame()
    {
        for (int i = 0; i < IntroMoves.Length && i < startAnimObject.Length; i++)
        {
            var g = startAnimObject[i];
            if (g == null) continue;
            StartRoutine(moveToPosition(g, g.Transform.LocalPosition, IntroMoves[i].to, IntroMoves[i].delay, 1f));
        }
        yield return new WaitForSeconds(1.5f);
        GameController.isGameStarted = true;
        GoToScene.instance.Live()?.StartEvent(1);
    }

    /// <summary>After <paramref name="d"/> seconds, moves the local position from one point to another, smoothstep-eased, in 1 / <paramref name="s"/> seconds.</summary>
    public IEnumerator moveToPosition(SceneObject g, Vector3 from, Vector3 to, float d, float s)
    {
        yield return new WaitForSeconds(d);
        float t = 0;
        do
        {
            t += Time.DeltaTime * s;
            if (g == null) yield break;
            g.Transform.LocalPosition = from + (to - from) * Mathf.SmoothStep01(t);
            yield return null;
        } while (t < 1f);
    }

    /// <summary>Accepts taps again after 0.5 s.</summary>
    public IEnumerator reactiveTap()
    {
        yield return new WaitForSeconds(0.5f);
        canTap = true;
    }

    /// <summary>Puts the clip on this object's audio source and plays it unless the source is already playing.</summary>
    public void playSfx(AudioClip _clip) => Sfx.PlayUnlessBusy(this, _clip);
}
