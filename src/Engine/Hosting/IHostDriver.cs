using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>What a script can make a host do. Points are window pixels from the top-left.</summary>
public interface IHostDriver
{
    Runtime Runtime { get; }
    /// <summary>Runs one frame of the given real length in seconds.</summary>
    void RunFrame(float seconds);
    /// <summary>Seconds one frame lasts when a script waits.</summary>
    float FrameSeconds { get; }
    void MovePointer(Vector2 window);
    void SetPointerHeld(bool held);
    void SetKey(Key key, bool held);
    /// <summary>Writes the last drawn frame to a PNG; false when there is no picture.</summary>
    bool Screenshot(string path);
    /// <summary>Runs frames on the real mouse and keyboard for this many real seconds; a host without them
    /// runs frames of <see cref="FrameSeconds"/> for that long.</summary>
    void RunLive(float seconds);
    /// <summary>Gives the window (or the simulated screen) a drawable area of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    void Resize(int width, int height);
    /// <summary>Asks the host to end after this frame.</summary>
    void Quit();
}
