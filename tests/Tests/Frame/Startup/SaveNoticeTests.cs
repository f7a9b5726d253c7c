using Engine.Core;
using Engine.Storage;
using Frame.UiKit;
using Mosaro;
using Tests.Services;

namespace Tests.Frame.Startup;

/// <summary>
/// Progress on a disk that fills up while the app runs (a small tmpfs): the player is told once, in a
/// toast, that progress cannot be saved, and once more when a save works again; nothing is lost.
/// </summary>
public sealed class SaveNoticeTests : IDisposable
{
    SmallDisk disk;
    AppHost app;

    public void Dispose()
    {
        app?.Dispose();
        TileGame.ResetStatics();
        disk?.Dispose();
    }

    void Start()
    {
        disk = new SmallDisk(4096);
        app = new AppHost(prefs: PreferencesStore.Open(disk.File("prefs.db")));
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
    }

    static List<string> Toasts() =>
        SceneObject.FindObjectsOfType<ItemNotification>().Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.txtContent.Value).ToList();

    [SkippableFact]
    public void A_setting_changed_on_a_full_disk_is_told_once_and_saved_when_the_disk_has_room_again()
    {
        Start();
        Assert.True(app.Host.TapObject("Game Tile Match"));
        Assert.True(app.StepUntilScene("Menu", 300));
        app.Host.Advance(1.5f);
        MenuManager.instance.TouchSetting();
        app.Host.Advance(1f);

        string filler = disk.Fill();
        Assert.True(app.Host.TapObject("BtnMusic"));
        app.Host.Advance(0.3f);
        Assert.Equal(new[] { SaveNotice.CannotSaveText }, Toasts());
        // A second failed save while the first toast is up tells nothing new.
        Assert.True(app.Host.TapObject("BtnMusic"));
        app.Host.Advance(0.3f);
        Assert.Equal(new[] { SaveNotice.CannotSaveText }, Toasts());
        app.Host.Advance(SaveNotice.HoldSeconds + 1f);
        Assert.Empty(Toasts());

        File.Delete(filler);
        Assert.True(app.Host.TapObject("BtnMusic"));
        app.Host.Advance(0.3f);
        Assert.Equal(new[] { SaveNotice.SavedAgainText }, Toasts());
        Assert.Equal(0, app.Runtime.Prefs.GetInt("music", 1));

        // The file holds what the player set, music off after three taps.
        File.Copy(disk.File("prefs.db"), disk.File("prefs-read.db"));
        using var saved = PreferencesStore.Open(disk.File("prefs-read.db"));
        Assert.Equal(0, saved.GetInt("music", 1));
    }

    [SkippableFact]
    public void A_scene_without_toasts_of_its_own_still_shows_the_notice()
    {
        Start();
        Assert.Null(NotificationPopup.instance.Live());
        disk.Fill();
        app.Runtime.Prefs.SetInt("coin", 5);
        app.Runtime.Prefs.Save();
        app.Host.Step(2);
        Assert.Equal("Qen_Choose", app.ActiveScene);
        Assert.Equal(new[] { SaveNotice.CannotSaveText }, Toasts());
    }

    [Fact]
    public void A_store_that_cannot_open_its_file_is_told_at_the_hub()
    {
        using var folder = new TempFolder();
        // A folder where the file should be: the store runs in memory and no save will reach the disk.
        var path = Path.Combine(folder.Path, "prefs.db");
        Directory.CreateDirectory(path);
        var prefs = PreferencesStore.Open(path);
        Assert.True(prefs.SaveFailing);
        app = new AppHost(prefs: prefs);
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step(2);
        Assert.Equal(new[] { SaveNotice.CannotSaveText }, Toasts());
    }
}
