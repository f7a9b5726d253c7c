using System.Diagnostics;

namespace Tests.Window;

/// <summary>Sends real input through the X server with the xdotool program (installed by .ci/run).</summary>
public static class Xdotool
{
    /// <summary>Skips the test on a developer machine without xdotool; fails it in CI, which installs it.</summary>
    public static void Require()
    {
        AppProcess.RequireDisplay();
        if (Found()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Assert.Fail("xdotool is missing: CI must install it before the window tests");
        Skip.If(true, "xdotool is not installed");
    }

    static bool Found() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xdotool")));

    /// <summary>Runs xdotool with <paramref name="args"/> and returns what it printed; throws when it fails or takes over 10 s.</summary>
    public static string Run(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            p.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args) + " did not finish");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({p.ExitCode}): {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>The first window of process <paramref name="pid"/>, waiting for it to appear.</summary>
    public static string WindowOf(int pid) =>
        Run("search", "--sync", "--pid", pid.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
