/*
 * Checks how pointer and key events reported between two steps of a headless host are spread over
 * the frames that follow. Each test reports raw input, calls host.Step and reads the state that
 * step left. A press and a release reported together surface one step apart, so code polling once
 * per frame sees both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Tests.Support;

namespace Tests.Input;

public class InputStateTests : IDisposable
{
    readonly HeadlessHost host = new();
    InputState Input => host.Runtime.Input;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickReportedInsideOneFrameClicksAButtonOnce()
    {
        var canvas = UiStage.Canvas();
        var o = SceneObject.CreateUI("b", canvas.Transform);
        o.RectTransform.SizeDelta = new Vector2(200, 100);
        o.AddComponent<Image>();
        int clicks = 0;
        o.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Step();

        var centre = ScreenPoints.FromCanvas(host.Runtime, Vector2.Zero);
        Input.ReportPointerButton(true, centre);
        Input.ReportPointerButton(false, centre);
        // Runs past the two steps the press and release take, so a repeated click would raise the
        // count.
        host.Step(5);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressAndReleaseInOneFrameReachThePointerWithTheirPositionsFlipped()
    {
        host.Step();
        // Differs from both reported positions, so the asserts show that queued events keep their
        // own place and this one surfaces only in the third step.
        Input.RawPointer = new Vector2(500, 900);
        Input.ReportPointerButton(true, new Vector2(100, 200));
        Input.ReportPointerButton(false, new Vector2(120, 200));
        host.Step();
        Assert.Equal((true, true, false), (Input.Pressed, Input.Held, Input.Released));
        // Reported y runs down from the top and Position.Y runs up: 200 in the 960-high window
        // becomes 760.
        Assert.Equal(new Vector2(100, 960 - 200), Input.Position);
        host.Step();
        Assert.Equal((false, false, true), (Input.Pressed, Input.Held, Input.Released));
        Assert.Equal(new Vector2(120, 960 - 200), Input.Position);
        host.Step();
        Assert.Equal(new Vector2(500, 960 - 900), Input.Position);
    }

    [Fact]
    public void AKeyTappedInsideOneFrameIsOnePressThenARelease()
    {
        host.Step();
        Input.ReportKeyPressed(Key.Escape);
        host.Step();
        Assert.Equal((true, true), (Input.WasKeyPressed(Key.Escape), Input.IsKeyDown(Key.Escape)));
        host.Step();
        // The release follows by itself, as the test reports only the press and never sets the key
        // as held.
        Assert.Equal((false, true, false), (Input.WasKeyPressed(Key.Escape), Input.WasKeyReleased(Key.Escape), Input.IsKeyDown(Key.Escape)));
        host.Step();
        Assert.False(Input.WasKeyPressed(Key.Escape) || Input.WasKeyReleased(Key.Escape));
    }

    [Fact]
    public void AKeyHeldOverFramesPressesOnce()
    {
        host.Step();
        Input.ReportKeyPressed(Key.Space);
        // The report and the held state describe the same press, which must count once over the
        // five steps.
        host.SetKey(Key.Space, true);
        int presses = 0;
        for (int i = 0; i < 5; i++) { host.Step(); if (Input.WasKeyPressed(Key.Space)) presses++; }
        host.SetKey(Key.Space, false);
        host.Step();
        Assert.Equal((1, true), (presses, Input.WasKeyReleased(Key.Space)));
    }
}
