using Engine.Core;
using Frame.Look;

namespace Frame.UiKit;

/// <summary>
/// Tells the player, in a toast, when progress stops reaching the disk (a full disk, say) and again when
/// it is saved once more: one toast for each change, not one per failed save. The toast shows in the
/// frame after the save, so it is not lost with a scene that a tap ends; a scene without a toast spawner
/// gets one for it; one waiting from the start (a store that could not open its file) shows once the
/// start-up scenes have handed over. Lives on an object of its own that survives scene loads. Hooks:
/// Update (shows the waiting toast).
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string CannotSaveText = "Progress can't be saved right now";
    public const string SavedAgainText = "Progress is being saved again";
    /// <summary>Seconds the toast stays fully visible: longer than a game's own toasts, as it asks nothing of the player but should be read.</summary>
    public const float HoldSeconds = 2.5f;

    static SaveNotice instance;

    string waiting;

    /// <summary>Listens to the runtime's preferences store for the rest of the run.</summary>
    public static void Attach(Runtime runtime)
    {
        if (runtime.Prefs is not { } prefs) return;
        // A store that could not open its file says so from the start, once the start-up scenes (which
        // hand over within moments) are gone: no save of this run will reach it.
        if (prefs.SaveFailing)
        {
            void TellOnce(Scene scene)
            {
                if (scene.Name is Scenes.SceneNames.Boot or Scenes.SceneNames.LoadScene) return;
                runtime.Scenes.SceneLoaded -= TellOnce;
                Notice().waiting = CannotSaveText;
            }
            runtime.Scenes.SceneLoaded += TellOnce;
        }
        prefs.SaveFailingChanged += failing =>
        {
            // Only the running app's own store speaks, on its main loop.
            if (!ReferenceEquals(Runtime.Current, runtime)) return;
            Notice().waiting = failing ? CannotSaveText : SavedAgainText;
        };
    }

    static SaveNotice Notice()
    {
        if (instance.Live() is { } live) return live;
        var obj = new SceneObject(nameof(SaveNotice));
        SceneObject.DontDestroyOnLoad(obj);
        return instance = obj.AddComponent<SaveNotice>();
    }

    protected override void Update()
    {
        if (waiting is null) return;
        if (NotificationPopup.instance.Live() is null) NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
        NotificationPopup.Show(waiting, HoldSeconds);
        waiting = null;
    }
}
