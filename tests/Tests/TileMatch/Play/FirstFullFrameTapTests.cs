using System.Numerics;
using Engine.Core;
using Engine.UI;
using Frame.Ads;
using Frame.UiKit;
using Mosaro;

using Tests.TileMatch.Screens;

namespace Tests.TileMatch.Play;

/// <summary>
/// The end and pause screens take a tap on a button from the first frame the button is drawn at its
/// full size and colour: the player sees it ready, so the tap must act.
/// </summary>
public sealed class FirstFullFrameTapTests : IDisposable
{
    readonly ScreenWorld world = new(withPlay: false);
    readonly GamePlayManager play;

    public FirstFullFrameTapTests()
    {
        play = PlayStandIn.Create();
        world.Host.Step();
        // Several cases recognise their button's effect by the full-screen ad it brings up, so the
        // ads must be loaded before any screen opens.
        world.LetAdsLoad();
    }

    public void Dispose() => world.Dispose();

    /// <summary>The screen, opened, with the button the player taps and a check that the tap acted.</summary>
    sealed record Case(TileScreen Screen, NimUIButton Button, Func<bool> Acted);

    Case Open(string which)
    {
        var canvas = world.Canvas.Transform;
        switch (which)
        {
            case "lose: revive for coins":
            {
                // 150 coins pay for one revive at 100 and leave 50, so the check fails both when
                // nothing is charged and when the price is taken twice.
                Config.SetCoin(150);
                var lose = global::Scenes.TileScreensLayout.LoseScreen(canvas);
                lose.ShowLosePopup(6, false);
                return new(lose, lose.btnContinue_Coin, () => Config.currCoin == 50 && PlayStandIn.Revives(play) == 1);
            }
            case "lose: revive for a video":
            {
                var lose = global::Scenes.TileScreensLayout.LoseScreen(canvas);
                lose.ShowLosePopup(6, false);
                return new(lose, lose.btnContinue_Video, () => SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Rewarded);
            }
            case "lose again: restart":
            {
                var lose = global::Scenes.TileScreensLayout.LoseScreen(canvas);
                lose.ShowLosePopup(6, true);
                return new(lose, lose.btnRestart, () => SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial);
            }
            case "win: multiplied claim":
            {
                var win = global::Scenes.TileScreensLayout.WinScreen(canvas);
                win.ShowWinPopup(6, 3, 5);
                return new(win, win.btnClaimxReward, () => SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Rewarded);
            }
            case "win: next level after the claim":
            {
                var win = global::Scenes.TileScreensLayout.WinScreen(canvas);
                win.ShowWinPopup(6, 3, 5);
                // The next-level button belongs to the panel that follows the reward, so this case
                // first lets the win screen settle, claims, and waits for popupAction. Only then
                // is the returned button the one under test.
                world.Host.Advance(1.5f);
                world.Press("BtnClaim");
                Assert.True(world.Host.StepUntil(() => win.popupAction.SceneObject.ActiveInHierarchy, 120));
                return new(win, win.btnNextLevel, () => play.hookCalls.Contains(nameof(GamePlayManager.SetNextGame)));
            }
            default:
            {
                var pause = global::Scenes.TileScreens.SoundScreens.Pause(canvas);
                // The state has to be PAUSE beforehand: the continue case waits for PLAYING, and
                // its check would otherwise not depend on the tap for that half.
                Config.gameState = Config.GAME_STATE.PAUSE;
                pause.OpenPausePopup(6);
                // The pause screen is already open when the name is matched, so an unknown name
                // gets this far before it throws. The sound check reads the stored value with a
                // default of 1, so an entry that was never written cannot pass for "off".
                return which switch
                {
                    "pause: sound switch" => new(pause, pause.btnSound, () => !Config.isSound && world.Host.Runtime.Prefs.GetInt("sound", 1) == 0),
                    "pause: restart" => new(pause, pause.btnRestart, () => SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial),
                    "pause: continue" => new(pause, pause.btnClose, () => Config.gameState == Config.GAME_STATE.PLAYING && !pause.SceneObject.ActiveSelf),
                    _ => throw new ArgumentException(which),
                };
            }
        }
    }

    /// <summary>The button and everything above it up to its screen are at their full size and colour, and it is not greyed.</summary>
    static bool DrawnInFull(NimUIButton button, TileScreen screen)
    {
        if (!button.SceneObject.ActiveInHierarchy || !button.Interactable) return false;
        for (var t = button.Transform; t is not null; t = t.Parent)
        {
            // Each level is held to its own scale of one, so a half-size parent with a double-size
            // child does not count as full even though the product is one.
            if (Vector3.Distance(t.LocalScale, Vector3.One) > 1e-4f) return false;
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group && group.Alpha < 1f - 1e-4f) return false;
            // The comparison comes after the scale and alpha tests, so the screen itself must be
            // at full size too, while the canvas above it is not looked at.
            if (ReferenceEquals(t, screen.Transform)) break;
        }
        return true;
    }

    [Theory]
    [InlineData("lose: revive for coins")]
    [InlineData("lose: revive for a video")]
    [InlineData("lose again: restart")]
    [InlineData("win: multiplied claim")]
    [InlineData("win: next level after the claim")]
    [InlineData("pause: sound switch")]
    [InlineData("pause: restart")]
    [InlineData("pause: continue")]
    public void A_tap_in_the_first_frame_a_button_stands_in_full_acts(string which)
    {
        var opened = Open(which);
        // Stepping stops as soon as the button qualifies, and no time passes between here and the
        // tap. An extra step in between would test a later frame than the first full one.
        Assert.True(world.Host.StepUntil(() => DrawnInFull(opened.Button, opened.Screen), 180), which + ": the button never stood in full");
        Assert.False(opened.Acted());
        var at = Engine.Hosting.ScreenPoints.Of(world.Host.Runtime, opened.Button.SceneObject);
        Assert.True(at.HasValue);
        world.Host.Tap(at.Value);
        // The action need not come in the tap's own frame; it has 0.6 seconds to show.
        world.Host.Advance(0.6f);
        Assert.True(opened.Acted(), which + ": the tap in the button's first full frame did nothing");
    }
}
