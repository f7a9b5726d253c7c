/*
 * Taps the share and rate buttons of the game-over panel on a headless host and checks what
 * reaches the platform: shares, opened links, log lines and toasts. The tests get their world from
 * AtGameOver, which can install a fake screen capturer, then tap by object name and move time on
 * by hand. The fake notes each path it is asked to write in captures, so a test can tell a capture
 * from the share that follows it later. Screenshots go to a temporary folder that Dispose removes.
 */
using Brivo;
using Engine.Core;

namespace Tests.Shooter;

public class SharingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the folder name and the captures list are
    /// never shared between cases. Nothing creates the folder here; the fake capturer does so on
    /// its first write.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "pa-brivo-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A case that took no screenshot may have no folder to delete. DirectoryNotFoundException is
    /// an IOException, so that passes quietly, as does a file still held open.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>A finished game with its panel in place, so share and rate are on screen.</summary>
    ShooterWorld AtGameOver(bool withCapture)
    {
        var w = new ShooterWorld();
        // Set before play begins, so the share later builds its screenshot path under this folder.
        w.Runtime.Platform.DataDir = dir;
        // The two bytes only make a file exist at the path, which is what the "File exist" log
        // line reports on. Returning true tells the game that the capture worked.
        if (withCapture)
            w.Runtime.Platform.ScreenCapturer = path => { Directory.CreateDirectory(Path.GetDirectoryName(path)!); File.WriteAllBytes(path, new byte[] { 0x89, 0x50 }); captures.Add(path); return true; };
        w.PlayToGameOver();
        return w;
    }

    readonly List<string> captures = new();

    [Fact]
    public void ShareSavesTheScreenshotAndHandsItOnAfterOneAndAHalfSeconds()
    {
        using var w = AtGameOver(withCapture: true);
        Assert.True(w.Host.TapObject("BtnShare"));
        // Joined with a plain slash because the capturer must receive exactly this string. The
        // share carries the full path instead, so the later check normalises it first.
        var shot = dir + "/gameshot.png";
        Assert.Equal(new[] { shot }, captures);
        Assert.Equal(1, w.Played("pop"));
        // 1.3 s and then 0.3 s more bracket the wait: nothing is shared at 1.3 s, and the share is
        // out by 1.6 s.
        w.Host.Advance(1.3f);
        Assert.Empty(w.Runtime.Platform.Shares);
        w.Host.Advance(0.3f);

        var share = Assert.Single(w.Runtime.Platform.Shares);
        Assert.Equal(Path.GetFullPath(shot), share.ImagePath);
        Assert.Equal(("Brivos!", "Brivos!", "I'm enjoying Brivos! !!"), (share.Subject, share.Title, share.Text));
        Assert.Equal(1, w.Lines("Save Completed!!"));
        Assert.Equal(1, w.Lines("File exist : True"));
    }

    [Fact]
    public void TwoSharesOneSecondApartCaptureAndShareOnce()
    {
        using var w = AtGameOver(withCapture: true);
        Assert.True(w.Host.TapObject("BtnShare"));
        w.Host.Advance(1f);
        // Both taps land 1 s in, inside the first share's wait. TapObject still returns true, so
        // the proof that they were ignored is in the counts below: one capture, one share, no
        // link.
        Assert.True(w.Host.TapObject("BtnShare"));
        Assert.True(w.Host.TapObject("BtnRate"));
        // Long enough for a second share to show: begun at 1 s it would be due at about 2.5 s, and
        // the clock now reaches 4 s.
        w.Host.Advance(3f);
        Assert.Single(captures);
        Assert.Single(w.Runtime.Platform.Shares);
        Assert.Empty(w.Runtime.Platform.OpenedUrls);
    }

    [Fact]
    public void WithoutAScreenshotTheTextsAreSharedAloneAndTheSaveIsNotReportedAsDone()
    {
        using var w = AtGameOver(withCapture: false);
        Assert.True(w.Host.TapObject("BtnShare"));
        w.Host.Advance(1.6f);
        var share = Assert.Single(w.Runtime.Platform.Shares);
        Assert.Null(share.ImagePath);
        Assert.Equal("I'm enjoying Brivos! !!", share.Text);
        Assert.Equal(0, w.Lines("Save Completed!!"));
        Assert.Equal(1, w.Lines("Screenshot could not be saved"));
        Assert.Equal(1, w.Lines("File exist : False"));
    }

    [Fact]
    public void RateOpensTheStorePageOfTheAppsId()
    {
        using var w = AtGameOver(withCapture: false);
        Assert.True(w.Host.TapObject("BtnRate"));
        var id = w.Runtime.Platform.AppIdentifier;
        // The expected link goes through the same ResolveUrl as the game's, so the test holds
        // whatever form the platform gives a market link.
        Assert.Equal(new[] { Platform.ResolveUrl("market://details?id=" + id) }, w.Runtime.Platform.OpenedUrls);
        Assert.Equal(1, w.Lines("Ready to Rate!"));
        // A second tap straight after the first opens the page again, so rating does not lock
        // itself the way a pending share locks both buttons.
        Assert.True(w.Host.TapObject("BtnRate"));
        Assert.Equal(2, w.Runtime.Platform.OpenedUrls.Count);
        Assert.Empty(SceneObject.FindObjectsOfType<global::Frame.UiKit.ItemNotification>());
    }

    [Fact]
    public void A_rate_link_the_desktop_cannot_open_shows_a_toast()
    {
        using var w = AtGameOver(withCapture: false);
        // The exception must be caught on the way and turned into a toast; if it escaped, the tap
        // or the step after it would throw here.
        w.Runtime.Platform.UrlOpener = _ => throw new InvalidOperationException("no browser");
        Assert.True(w.Host.TapObject("BtnRate"));
        w.Host.Step();
        var toast = Assert.Single(SceneObject.FindObjectsOfType<global::Frame.UiKit.ItemNotification>());
        Assert.Equal(global::Frame.Links.FailedToast, toast.txtContent.Value);
    }

    /// <summary>
    /// After a share with a screenshot the toast names the file, not its folder, and stands clear of the
    /// panel's buttons, and neither it nor its rise meets the score line or the panel's heading; a share
    /// without a screenshot says so, placed by the same rule.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true, "Screenshot saved as gameshot.png")]
    [InlineData(720, 960, true, "Screenshot saved as gameshot.png")]
    [InlineData(1280, 720, true, "Screenshot saved as gameshot.png")]
    [InlineData(540, 960, false, "No screenshot to share")]
    public void The_share_toast_names_the_file_and_keeps_clear_of_the_score_and_the_buttons(int width, int height, bool capture, string text)
    {
        using var w = AtGameOver(withCapture: capture);
        // The size changes with the panel already up, so the two steps let the layout follow
        // before the button is tapped.
        w.Host.Resize(width, height);
        w.Host.Step(2);
        Assert.True(w.Host.TapObject("BtnShare"));
        global::Frame.UiKit.ItemNotification toast = null;
        // The predicate stores the toast in the step that first finds it, so the rectangle below
        // is measured near the start of its rise. After 200 steps without one the test fails.
        Assert.True(w.Host.StepUntil(() => (toast = SceneObject.FindObjectsOfType<global::Frame.UiKit.ItemNotification>().FirstOrDefault()) is not null, 200));
        Assert.Equal(text, toast.txtContent.Value);
        Assert.DoesNotContain(dir, toast.txtContent.Value);

        var rect = Tests.Layout.ScreenLayout.UiRect(toast.GetComponentInParent<Engine.UI.Canvas>(), toast.bg.RectTransform);
        var layout = new Tests.Layout.ScreenLayout(w.Runtime);
        var kept = layout.GameControls.Where(c => c.Kind == Tests.Layout.ScreenLayout.Kind.Button || c.Name is "Score" or "Heading").ToList();
        // Without these two checks a renamed control would drop out of the filter and the overlap
        // test would pass with nothing to compare.
        Assert.Contains(kept, c => c.Name == "Score");
        Assert.Contains(kept, c => c.Name == "BtnShare");
        // Shown it covers none of them; rising as it fades it never passes over the score line or the heading.
        var canvas = toast.GetComponentInParent<Engine.UI.Canvas>();
        var risen = rect;
        // Moving the top up and adding the same amount to the height leaves the bottom edge in
        // place, so risen covers the whole sweep. RiseDistance is in canvas units: a rise of 100
        // at scale 0.5 would add 50 pixels.
        risen.Y -= global::Frame.UiKit.ItemNotification.RiseDistance * canvas.Scale;
        risen.Height += global::Frame.UiKit.ItemNotification.RiseDistance * canvas.Scale;
        // Buttons are compared with the toast where it first stands, the score and heading with
        // the whole sweep.
        var covered = kept.Where(c => Tests.Layout.ScreenLayout.Meet(c.Kind == Tests.Layout.ScreenLayout.Kind.Button ? rect : risen, c.Rect)).ToList();
        Assert.True(covered.Count == 0, $"toast at {Tests.Layout.ScreenLayout.Describe(rect)} covers\n" + string.Join("\n", covered));
    }
}
