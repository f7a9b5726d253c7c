using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Logging;
using Engine.Window;
using Frame;
using Scenes;

namespace Benchmarks;

/// <summary>
/// Start-up as the app runs it, piece by piece, headless: the generated art and sounds (made on worker
/// threads while the window opens), the text font's glyph atlases (rasterised on a worker meanwhile; the
/// upload needs the window), and a fresh runtime set up as the app sets it up, stepped until the hub's
/// first frame is drawn (art already generated, as it is by then). Goal: the app's first drawn hub frame
/// within 0.8 s of process start (the app reports that figure at info level); these pieces must leave
/// room for opening the window, which takes about 0.2 s on a software renderer.
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmark
{
    [GlobalSetup]
    public void Setup() => Log.Enabled = false;

    [Benchmark]
    public int GenerateArtAndSounds() => Frame.ArtLibrary.GenerateSprites().Count + Frame.ArtLibrary.GenerateClips().Count;

    [Benchmark]
    public bool RasteriseFont()
    {
        using var atlases = FontSet.Rasterise();
        return atlases.Empty;
    }

    [Benchmark]
    public int FramesToFirstHubFrame()
    {
        using var host = new HeadlessHost();
        AppSetup.Configure(host.Runtime);
        int frames = 0;
        while (host.Runtime.Scenes.ActiveScene.Name != SceneNames.Hub && frames < 600) { host.Step(); frames++; }
        host.Step();
        return frames + 1;
    }
}
