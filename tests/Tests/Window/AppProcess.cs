using System.Diagnostics;

namespace Tests.Window;

/// <summary>Runs the built app in a real window (needs a display) and collects its output.</summary>
public static class AppProcess
{
    /// <summary>
    /// Without a display, a window test is skipped on a developer machine and fails in CI, where
    /// the display is part of the set-up.
    /// </summary>
    public static void RequireDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Assert.Fail("No display: CI must start Xvfb before the window tests");
        Skip.If(true, "no display; run under Xvfb (see .ci/run)");
    }

    public static (int exitCode, string stdout, string stderr) Run(TimeSpan timeout, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PocketArcade.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"the app did not finish within {timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Runs the app until <paramref name="killWhen"/> holds (polled every 100 ms), then kills it at once, as
    /// a crash or a power cut would end it: no clean shutdown, no last save. Fails if the app ends or the
    /// timeout passes first.
    /// </summary>
    public static string RunAndKill(TimeSpan timeout, Func<bool> killWhen, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PocketArcade.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        while (!killWhen())
        {
            if (p.WaitForExit(100)) Assert.Fail($"the app ended before it was killed (exit {p.ExitCode})\n{stdout.Result}\n{stderr.Result}");
            if (watch.Elapsed > timeout)
            {
                p.Kill(entireProcessTree: true);
                Assert.Fail($"the moment to kill the app did not come within {timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
            }
        }
        p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return stdout.Result;
    }
}
