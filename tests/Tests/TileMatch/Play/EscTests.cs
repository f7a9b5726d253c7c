/*
 * Compares the Esc key with the on-screen control it stands for. Open brings a fresh PlayWorld to
 * a named screen, Run leaves that screen one way and records what remains, and the test runs both
 * ways and requires equal records. RunInLevel does the same for pausing and continuing a tile
 * level. Other tests cover screens that Esc must not close yet and scenes with no screen open.
 * Records compare by value, so a difference in scene, coins, boosters or state fails the
 * comparison.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>Esc on an open screen does what its close control does, and only with no screen open does it leave the scene.</summary>
public sealed class EscTests
{
    public enum Way { Esc, CloseControl }

    /// <summary>What the player is left with: the scene, whether the screen is still open, the stored economy.</summary>
    public sealed record Outcome(string Scene, bool ScreenOpen, bool UnderOpen, int Coins, int Undo, int Suggest, int Shuffle, int ChestStars, string Unlocked, string State);

    /// <summary>An open screen, its close control, and the screen under it that must stay as it was (if any).</summary>
    sealed record Opened(SceneObject Screen, SceneObject Close, SceneObject Under = null);

    /// <summary>
    /// Loads a scene directly, without going through the hub, and gives it 1.5 s to settle before
    /// anything is pressed.
    /// </summary>
    static void EnterScene(PlayWorld w, string scene)
    {
        w.App.Runtime.Scenes.Load(scene);
        Assert.True(w.App.StepUntilScene(scene, 5));
        w.Host.Advance(1.5f);
    }

    /// <summary>
    /// Brings the world to the named screen and waits until its close control can be used. The
    /// returned objects are kept by the caller and read again after the screen has closed, when a
    /// scene change may already have destroyed them.
    /// </summary>
    static Opened Open(PlayWorld w, string screen)
    {
        var prefs = w.App.Runtime.Prefs;
        switch (screen)
        {
            case "settings":
                EnterScene(w, "Menu");
                MenuManager.instance.settingPopup.OpenSettingPopup();
                w.Host.Advance(1f);
                return new(MenuManager.instance.settingPopup.SceneObject, MenuManager.instance.settingPopup.btnClose.SceneObject);
            case "level picker":
                EnterScene(w, "Menu");
                MenuManager.instance.levelPopup.ShowLevelPopup();
                w.Host.Advance(1.5f);
                return new(MenuManager.instance.levelPopup.SceneObject, MenuManager.instance.levelPopup.btnClose.SceneObject);
            case "chest":
                // The full star count is stored before the menu loads, so that the chest can be
                // opened by a tap.
                prefs.SetInt(Config.CHEST_STAR, Config.CHEST_STAR_MAX);
                EnterScene(w, "Menu");
                Assert.True(w.Host.TapObject("BtnChest"));
                // The close button comes well after the chest itself: 4 s after the tap is still
                // too early, as the test for screens without a way out relies on.
                w.Host.Advance(7.5f);
                return new(MenuManager.instance.chestPopup.SceneObject, MenuManager.instance.chestPopup.btnClose.SceneObject);
            case "pause":
            {
                var play = w.Start(2);
                play.TouchPause();
                w.Host.Advance(1.5f);
                return new(play.pausePopup.SceneObject, play.pausePopup.btnClose.SceneObject);
            }
            case "rate over pause":
            {
                var play = w.Start(2);
                play.TouchPause();
                w.Host.Advance(1.5f);
                play.pausePopup.TouchRate();
                w.Host.Advance(1.5f);
                // The pause screen is passed as the one underneath, so the outcome shows whether
                // Esc closed only the rating screen or both.
                return new(play.ratePopup.SceneObject, play.ratePopup.btnClose.SceneObject, play.pausePopup.SceneObject);
            }
            case "wheel":
            {
                var play = w.Start(2);
                play.OpenSpinPopup();
                w.Host.Advance(3f);
                return new(play.spinPopup.SceneObject, play.spinPopup.btnClose.SceneObject);
            }
            case "coin shop":
            {
                var play = w.Start(2);
                play.OpenShopPopup();
                w.Host.Advance(1.5f);
                return new(play.shopPopup.SceneObject, play.shopPopup.btnClose.SceneObject);
            }
            case "buy booster":
            {
                var play = w.Start(2);
                play.OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
                w.Host.Advance(1.5f);
                return new(play.buyItemPopup.SceneObject, play.buyItemPopup.btnClose.SceneObject);
            }
            case "reward list":
            {
                var play = w.Start(2);
                // The list holds 60 coins and 2 shuffles. Both amounts are part of the outcome, so
                // a way of closing that grants them differently from the other is noticed.
                play.OpenRewardPopup(new List<ConfigItemShopData>
                {
                    new() { shopItemType = Config.SHOPITEM.COIN, countItem = 60 },
                    new() { shopItemType = Config.SHOPITEM.SHUFFLE, countItem = 2 },
                }, true);
                w.Host.Advance(1.5f);
                return new(play.rewardPopup.SceneObject, play.rewardPopup.btnClose.SceneObject);
            }
            case "unlock popup":
                EnterScene(w, "AdsTest");
                Assert.True(w.Host.TapObject("Unlock Bonus A"));
                w.Host.Advance(0.5f);
                return new(SceneObject.Find("Unlock Popup"), SceneObject.Find("No"));
            case "no video panel":
            {
                EnterScene(w, "AdsTest");
                var panel = SceneObject.FindObjectOfType<global::Frame.Ads.ViewAds_To_Unlock>().BangCantLoad;
                // The panel is switched on directly, so the test does not depend on a video
                // failing to load.
                panel.SetActive(true);
                w.Host.Step();
                return new(panel, SceneObject.Find("OK"));
            }
            case "rescue levels":
                EnterScene(w, "Home");
                SceneObject.FindObjectOfType<global::Pelmo.HomeManager>().ShowLevelSelector();
                w.Host.Step();
                // Both panels of this scene have a button called BtnClose, so the lookup is
                // limited to the panel that was opened.
                return new(SceneObject.FindObjectOfType<global::Pelmo.HomeManager>().levelPanel, Named(SceneObject.FindObjectOfType<global::Pelmo.HomeManager>().levelPanel, "BtnClose"));
            case "rescue settings":
                EnterScene(w, "Home");
                SceneObject.FindObjectOfType<global::Pelmo.HomeManager>().ShowSetting();
                w.Host.Step();
                return new(SceneObject.FindObjectOfType<global::Pelmo.HomeManager>().settingPanel, Named(SceneObject.FindObjectOfType<global::Pelmo.HomeManager>().settingPanel, "BtnClose"));
            case "rescue result":
            {
                EnterScene(w, "Level");
                var panel = SceneObject.FindObjectOfType<global::Pelmo.UIManager>().failPanel;
                // Shown directly, without playing the level to a loss. Its way out is the menu
                // button, which is why this case ends in the Home scene.
                panel.SetActive(true);
                w.Host.Step();
                return new(panel, Named(panel, "BtnMenu"));
            }
            case "merge result":
            {
                EnterScene(w, "Game");
                var game = SceneObject.FindObjectOfType<global::Frundle.GameManager>();
                game.Lose();
                w.Host.Step();
                // The interstitial that comes with the result is closed first; the panel waits under it.
                w.CloseAd();
                return new(game.losePanel, Named(game.losePanel, "BtnPanelHome"));
            }
        }
        // A misspelt screen name fails here instead of passing with nothing opened.
        throw new ArgumentException(screen);
    }

    /// <summary>
    /// Searches inactive children too, and First throws if the name is missing, so a renamed button
    /// fails the test at once.
    /// </summary>
    static SceneObject Named(SceneObject root, string name) =>
        root.GetComponentsInChildren<Engine.UI.Button>(true).First(b => b.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// Each run has its own world, so the first way of closing cannot change what the second one
    /// starts from. The result is built before the world is disposed, as it reads live objects and
    /// preferences.
    /// </summary>
    static Outcome Run(string screen, Way way)
    {
        using var w = new PlayWorld();
        var opened = Open(w, screen);
        // Without this check, a screen that never opened would count as closed in both runs and
        // the comparison would pass.
        Assert.True(opened.Screen.ActiveInHierarchy, screen + " did not open");
        if (way == Way.Esc) w.Host.PressKey(Key.Escape);
        else
        {
            var at = ScreenPoints.Of(w.App.Runtime, opened.Close);
            Assert.True(at.HasValue);
            w.Host.Tap(at.Value);
        }
        w.Host.Advance(2f);
        // Leaving a screen may bring up an ad. It is closed and given half a second, so that the
        // outcome is read after any scene change behind it.
        w.CloseAd();
        w.Host.Advance(0.5f);
        var p = w.App.Runtime.Prefs;
        // The object is tested before its property is read, because the screen may be destroyed by
        // now and most cases have no screen underneath. The unlock flags are joined into a string
        // because an array in a record would be compared by reference, making equal runs look
        // different.
        return new Outcome(w.App.ActiveScene, opened.Screen && opened.Screen.ActiveInHierarchy, opened.Under && opened.Under.ActiveInHierarchy,
            p.GetInt(Config.COIN), p.GetInt("UNDO"), p.GetInt("SUGGEST"), p.GetInt("SHUFFLE"), p.GetInt(Config.CHEST_STAR),
            string.Join(",", Enumerable.Range(0, 2).Select(i => p.GetInt("unlock_AdsTest" + i))), Config.gameState.ToString());
    }

    [Theory]
    [InlineData("settings", "Menu")]
    [InlineData("level picker", "Menu")]
    [InlineData("chest", "Menu")]
    [InlineData("pause", "Play")]
    [InlineData("rate over pause", "Play")]
    [InlineData("wheel", "Play")]
    [InlineData("coin shop", "Play")]
    [InlineData("buy booster", "Play")]
    [InlineData("reward list", "Play")]
    [InlineData("unlock popup", "AdsTest")]
    [InlineData("no video panel", "AdsTest")]
    [InlineData("rescue levels", "Home")]
    [InlineData("rescue settings", "Home")]
    [InlineData("rescue result", "Home")]
    [InlineData("merge result", "Frundle_Menu")]
    public void Esc_closes_the_top_screen_as_its_close_control_does(string screen, string sceneAfter)
    {
        var byEsc = Run(screen, Way.Esc);
        var byControl = Run(screen, Way.CloseControl);
        // Equal outcomes alone are not enough, since two runs that both did nothing would match.
        // The checks after this one therefore require that the screen is closed and the expected
        // scene is active.
        Assert.Equal(byControl, byEsc);
        Assert.False(byEsc.ScreenOpen, screen + " is still open");
        Assert.Equal(sceneAfter, byEsc.Scene);
    }

    /// <summary>
    /// The mirror case: while a screen offers no way out, Esc must not close it, leave the scene or
    /// change the coins.
    /// </summary>
    [Theory]
    [InlineData("chest before its close button")]
    [InlineData("win screen")]
    [InlineData("lose screen")]
    public void Esc_on_a_screen_without_a_way_out_yet_changes_nothing(string screen)
    {
        using var w = new PlayWorld();
        SceneObject open;
        switch (screen)
        {
            case "chest before its close button":
                w.App.Runtime.Prefs.SetInt(Config.CHEST_STAR, Config.CHEST_STAR_MAX);
                EnterScene(w, "Menu");
                Assert.True(w.Host.TapObject("BtnChest"));
                w.Host.Advance(4f);
                open = MenuManager.instance.chestPopup.SceneObject;
                break;
            case "win screen":
                w.Start(2).winPopup.ShowWinPopup(2, 3, 10);
                w.Host.Advance(4f);
                open = w.Play.winPopup.SceneObject;
                break;
            // The lose screen is the default branch, so a new row needs its own case or it will
            // silently test this screen.
            default:
                w.Start(2).losePopup.ShowLosePopup(2, false);
                w.Host.Advance(4f);
                open = w.Play.losePopup.SceneObject;
                break;
        }
        // Scene and coins are read after the screen has opened, so whatever opening it changed is
        // not blamed on Esc.
        string scene = w.App.ActiveScene;
        int coins = Config.GetCoin();
        w.Host.PressKey(Key.Escape);
        w.Host.Advance(1.5f);
        Assert.Equal(scene, w.App.ActiveScene);
        Assert.True(open.ActiveInHierarchy, screen + " was closed by Esc");
        Assert.Equal(coins, Config.GetCoin());
    }

    [Theory]
    [InlineData("Menu", "Qen_Choose")]
    [InlineData("AdsTest", "Qen_Choose")]
    public void With_no_screen_open_Esc_goes_back_a_scene(string scene, string back)
    {
        using var w = new PlayWorld();
        EnterScene(w, scene);
        w.Host.PressKey(Key.Escape);
        Assert.True(w.App.StepUntilScene(back, 60), $"Esc in {scene} went to {w.App.ActiveScene}");
    }

    /// <summary>What a tile level's player is left with: the scene, the pause screen, the game state, the run's bar and stored level.</summary>
    public sealed record LevelOutcome(string Scene, bool PauseShown, string State, int BarTiles, string LevelShown, int StoredLevel);

    /// <summary>
    /// Level 2 with one tile in the bar, at <paramref name="where"/>; then Esc or the control that screen
    /// offers (the pause button in the running level, Continue on the pause screen).
    /// </summary>
    static LevelOutcome RunInLevel(string where, Way way)
    {
        using var w = new PlayWorld();
        var prefs = w.App.Runtime.Prefs;
        // Marks the tutorials as done, since a due one would put its overlay up and ignore taps on
        // tiles.
        for (int i = 1; i <= 4; i++) prefs.SetInt("tut_" + i, 1);
        prefs.SetInt("CURR_LEVEL", 2);
        // No level is passed, so the level comes from the CURR_LEVEL stored just above.
        var play = w.Start();
        Assert.True(w.Host.TapObject("17"));
        w.Host.Advance(1f);
        // One tile in the bar is the mark of this run: if the level were restarted, the bar would
        // no longer hold it.
        Assert.Single(GameLevelManager.instance.listItemSlots);
        // Starts as the pause button and becomes the Continue button when the pause screen is
        // opened first, so the tap below fits both places.
        SceneObject control = play.btnPause.SceneObject;
        if (where == "pause screen")
        {
            Assert.True(w.Host.TapObject("BtnPause"));
            w.Host.Advance(1.5f);
            Assert.True(play.pausePopup.SceneObject.ActiveInHierarchy);
            control = play.pausePopup.btnClose.SceneObject;
        }
        if (way == Way.Esc) w.Host.PressKey(Key.Escape);
        else w.Host.Tap(ScreenPoints.Of(w.App.Runtime, control).Value);
        w.Host.Advance(1.5f);
        var board = GameLevelManager.instance;
        // A count of -1 means the board no longer exists, which keeps it apart from an existing
        // board with an empty bar.
        return new LevelOutcome(w.App.ActiveScene, play.pausePopup.SceneObject.ActiveInHierarchy, Config.gameState.ToString(),
            board ? board.listItemSlots.Count : -1, play.txtLevel.Value, prefs.GetInt("CURR_LEVEL", 0));
    }

    /// <summary>Esc in a running tile level pauses it as the pause button does, and Esc on the pause screen continues as Continue does; the run stays.</summary>
    [Theory]
    [InlineData("running level", true, "PAUSE")]
    [InlineData("pause screen", false, "PLAYING")]
    public void Esc_in_a_tile_level_does_what_its_pause_controls_do(string where, bool pauseShown, string state)
    {
        var byEsc = RunInLevel(where, Way.Esc);
        // Both ways must agree, and the next check fixes the result itself: still in Play on level
        // 2, with the one tile still in the bar.
        Assert.Equal(RunInLevel(where, Way.CloseControl), byEsc);
        Assert.Equal(new LevelOutcome("Play", pauseShown, state, 1, "Level: 2", 2), byEsc);
    }
}
