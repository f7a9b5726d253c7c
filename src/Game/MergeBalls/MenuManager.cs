using Engine.Core;

namespace Frundle;

/// <summary>
/// The merge game's home buttons: play, and three links that have no address in this build (a tap says
/// so with a toast).
/// Lifecycle: Awake sets the time scale to 1, since a level's open panel may have stopped game time again
/// in the frame its home button was pressed.
/// </summary>
public sealed class MenuManager : Behaviour
{
    protected override void Awake() => Time.TimeScale = 1;

    public const string PlayScene = Scenes.SceneNames.MergePlay;

    public void Play() => Runtime.Current.Scenes.Load(PlayScene);
    public void MoreGames() => Frame.Links.Open("");
    public void RateUs() => Frame.Links.Open("");
    public void PrivacyPolicy() => Frame.Links.Open("");

    /// <summary>Back to the app's hub (Esc, or the back button).</summary>
    public void BackToHub() => Runtime.Current.Scenes.Load(Scenes.SceneNames.Hub);
}
