using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Frame;

namespace Benchmarks;

/// <summary>
/// In-process start-up: set-up of a fresh runtime and the frames up to the first drawn frame of the hub
/// (the app itself reports the time from process start at info level). Goal: well under 1 s.
/// </summary>
public class StartupBenchmark
{
    [Benchmark]
    public int StartToHub()
    {
        using var host = new HeadlessHost();
        AppSetup.Configure(host.Runtime);
        int frames = 0;
        while (host.Runtime.Scenes.ActiveScene.Name != "Qen_Choose" && frames < 600) { host.Step(); frames++; }
        host.Step();
        return frames;
    }
}
