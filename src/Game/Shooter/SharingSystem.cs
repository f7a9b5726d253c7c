using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics3D;
using Frame.UiKit;

namespace Brivo;

/// <summary>
/// The share and rate buttons (objects with 3D shapes found by a ray from the camera where the pointer
/// is released). Share saves a screenshot to the data folder and, 1.5 s later, hands it to the
/// platform's share (on the desktop a stand-in that records it and says where the file lies); rate opens
/// the store page. Lifecycle: Awake fills in the package id; Update starts the tap handling while taps are open.
/// </summary>
public sealed class SharingSystem : Behaviour
{
    public const string BtnShare = "BtnShare";
    public const string BtnRate = "BtnRate";
    /// <summary>File name of the screenshot in the data folder; every share overwrites it.</summary>
    public const string ShotFileName = "gameshot.png";

    public string gameTitle = "Brivos!";
    /// <summary>The app id on the store; empty means the platform's own identifier.</summary>
    public string packageName = "";
    public AudioClip cameraSfx;
    public bool canTap = true;
    public Ray ray;
    public RaycastHit3D hitInfo;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(packageName)) packageName = Runtime.Current.Platform.AppIdentifier;
    }

    protected override void Update()
    {
        // Only a release is handled, so no routine is started in the frames without one.
        if (canTap && Pointer.Released) StartRoutine(touchManager());
    }

    /// <summary>Handles a release over the share or rate button; a share locks both for 2 s.</summary>
    public IEnumerator touchManager()
    {
        // One pointer stands for touch 0 and the mouse, so a touch and a release in one frame count once.
        if (!Pointer.Released) yield break;
        // A release on an overlay (an ad, a toast) is meant for it, not for the scene behind.
        if (Pointer.IsOverUI) yield break;
        var cam = Engine.Rendering.Camera.Main;
        if (cam is null) yield break;
        ray = cam.ScreenPointToRay(Pointer.Position);
        if (!Raycast3D.Cast(ray, out hitInfo)) yield break;
        if (!GameController.AcceptsTapOn(hitInfo.SceneObject)) yield break;
        switch (hitInfo.SceneObject.Name)
        {
            case BtnShare:
                canTap = false;
                StartRoutine(reactiveTap());
                Sfx.PlayUnlessBusy(this, cameraSfx);
                var platform = Runtime.Current.Platform;
                var path = platform.DataDir + "/" + ShotFileName;
                bool saved = platform.CaptureScreenshot(path);
                yield return new WaitForSeconds(1.5f);
                if (saved) Log.Info("Save Completed!! " + path);
                else Log.Warning("Screenshot could not be saved to " + path);
                ShareImage(path, gameTitle, gameTitle, "I'm enjoying " + gameTitle + " !!");
                break;
            case BtnRate:
                Rate();
                break;
        }
    }

    /// <summary>
    /// Hands texts and, when the file exists, the image to the platform's share. The desktop has no
    /// share sheet, so the player is told the name the screenshot was saved under.
    /// </summary>
    public static void ShareImage(string imageFileName, string subject, string title, string message)
    {
        bool exists = File.Exists(imageFileName);
        Log.Info("File exist : " + (exists ? "True" : "False"));
        bool withImage = Runtime.Current.Platform.ShareImage(exists ? imageFileName : null, subject, title, message);
        if (NotificationPopup.instance.Live() is null) return;
        // The file's name only: a full path is too long to read on a toast, and the data folder is the app's own.
        NotificationPopup.Show(withImage ? SavedToast(imageFileName) : "No screenshot to share");
    }

    /// <summary>What the player is told after a share with the screenshot: the file's name, without its folder.</summary>
    public static string SavedToast(string imageFileName) => "Screenshot saved as " + Path.GetFileName(imageFileName);

    /// <summary>Opens the store page of <see cref="packageName"/>.</summary>
    public void Rate()
    {
        Log.Info("Ready to Rate!");
        Frame.Links.Open("market://details?id=" + packageName);
    }

    /// <summary>Accepts taps again after 2 s.</summary>
    public IEnumerator reactiveTap()
    {
        yield return new WaitForSeconds(2f);
        canTap = true;
    }

    /// <summary>Puts the clip on this object's audio source and plays it unless the source is already playing.</summary>
    public void playSfx(AudioClip _clip) => Sfx.PlayUnlessBusy(this, _clip);
}
