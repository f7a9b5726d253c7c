/*
 * Starts the app on a store whose pending chest or pending prize holds 100,000 lines, and checks
 * that the menu cuts the list down, logs one warning and pays out once. Each test calls Start with
 * the key to fill, takes Holdings, opens the menu, collects through the popup and restarts to see
 * that nothing is offered again. Start must come first, since the host and the clicks go through
 * the app it creates.
 */
using Engine.Hosting;
using Engine.Logging;
using Frame.Ads;
using Frame.UiKit;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>
/// A store tampered to owe a reward of 100,000 lines: the tile game's menu offers no more than one chest
/// or one prize could hold, within a few frames, and grants exactly that once.
/// </summary>
public sealed class TamperedOwedRewardTests : IDisposable
{
    const int StartCoins = 300;
    static readonly string[] Kinds = { "COIN_60", "UNDO_1", "SUGGEST_2", "SHUFFLE_1" };
    static string HugeList => "[" + string.Join(",", Enumerable.Range(0, 100_000).Select(i => "\"" + Kinds[i % 4] + "\"")) + "]";

    /// <summary>
    /// Null until a test calls Start, hence the null check in Dispose.
    /// </summary>
    RestartableApp app;

    public void Dispose() => app?.Dispose();

    /// <summary>
    /// Writes the huge list under the given key before the first run, next to the same coins, level
    /// and finished tutorials for both tests.
    /// </summary>
    RestartableApp Start(string key) => app = new RestartableApp(p =>
    {
        p.SetInt(Config.COIN, StartCoins);
        p.SetInt(Config.CURR_LEVEL, 3);
        foreach (var tut in new[] { Config.TUT_1, Config.TUT_3, Config.TUT_4 }) p.SetInt(tut, 1);
        p.SetString(key, HugeList);
    });

    HeadlessHost Host => app.Host;

    void Click(NimUIButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"{button.Name} is not shown");
        Host.Tap(ScreenPoints.Of(app.App.Runtime, button.SceneObject).Value);
        Host.Advance(0.6f);
    }

    /// <summary>
    /// Counts warnings that name the key and the full line count; exactly one means the list was
    /// refused once and not line by line.
    /// </summary>
    int RefusalWarnings(string key) => app.App.Lines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith($"Stored \"{key}\" holds 100000 lines"));

    [Fact]
    public void A_chest_owed_with_100000_lines_offers_the_four_kinds_and_grants_them_once_after_the_video()
    {
        Start(Config.CHEST_PENDING);
        var before = app.Holdings();
        var menu = app.OpenMenu();
        var chest = menu.chestPopup;
        Assert.True(chest.SceneObject.ActiveSelf);
        // The chest keeps one line of each kind, in the order of Kinds, written here as type and
        // count joined by an underscore.
        Assert.Equal(Kinds, chest.listDatas.Select(l => l.shopItemType + "_" + l.countItem));
        Assert.Equal(1, RefusalWarnings(Config.CHEST_PENDING));

        Host.Advance(7f);
        Assert.True(chest.btnWatchAds.Interactable, "a rewarded video is ready");
        Click(chest.btnWatchAds);
        Assert.Equal(AdKind.Rewarded, SimulatedAdNetwork.Instance.FullScreenKind);
        Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds);
        Assert.True(Host.TapObject(AdLayerBuilder.CloseButtonName));
        // Counted in frames: the whole grant and the screen's close fit in two seconds of play.
        Assert.True(Host.StepUntil(() => !chest.SceneObject.ActiveSelf, 120), "the chest screen did not close");
        // One grant of the four lines: 60 coins, 1 undo, 2 suggests and 1 shuffle, however long
        // the stored list was.
        Assert.Equal((before.coin + 60, before.undo + 1, before.suggest + 2, before.shuffle + 1), app.Holdings());
        // The pending key is removed with the grant, so the next run finds no chest to offer.
        Assert.False(app.App.Runtime.Prefs.HasKey(Config.CHEST_PENDING));

        app.EndAndRestart();
        Assert.False(app.OpenMenu().chestPopup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_prize_owed_with_100000_lines_offers_one_line_and_grants_it_once()
    {
        Start(Config.SPIN_PENDING);
        var before = app.Holdings();
        var menu = app.OpenMenu();
        var list = menu.rewardPopup;
        Assert.True(list.SceneObject.ActiveSelf);
        // A prize is a single line, so only the first of the 100,000 is kept, which is COIN_60.
        Assert.Equal(new[] { "COIN_60" }, list.listDatas.Select(l => l.shopItemType + "_" + l.countItem));
        Assert.Equal(1, RefusalWarnings(Config.SPIN_PENDING));

        // The close button appears some time after the list, so it is waited for and given 0.6 s
        // before the click.
        Assert.True(Host.StepUntil(() => list.btnClose.SceneObject.ActiveInHierarchy, 120));
        Host.Advance(0.6f);
        Click(list.btnClose);
        Assert.True(Host.StepUntil(() => !list.SceneObject.ActiveSelf, 120), "the reward list did not close");
        Assert.Equal(before with { coin = before.coin + 60 }, app.Holdings());

        app.EndAndRestart();
        Assert.False(app.OpenMenu().rewardPopup.SceneObject.ActiveSelf);
        Assert.Equal(before with { coin = before.coin + 60 }, app.Holdings());
    }
}
