using System.Diagnostics;
using System.Text;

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

    public static (int exitCode, string stdout, string stderr) Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>Runs the app; <paramref name="onOutputLine"/>, when given, sees each line of its standard output
    /// as it comes, with the app's process id, on a thread of its own.</summary>
    public static (int exitCode, string stdout, string stderr) Run(TimeSpan timeout, Action<int, string> onOutputLine, params string[] args) =>
        Run(timeout, onOutputLine, StartInfo(args));

    /// <summary>Runs the app as on a machine without a display (no DISPLAY in its environment).</summary>
    public static (int exitCode, string stdout, string stderr) RunWithoutDisplay(TimeSpan timeout, params string[] args)
    {
        var psi = StartInfo(args);
        psi.Environment.Remove("DISPLAY");
        return Run(timeout, null, psi);
    }

    static ProcessStartInfo StartInfo(string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "PocketArcade.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return psi;
    }

    static (int exitCode, string stdout, string stderr) Run(TimeSpan timeout, Action<int, string> onOutputLine, ProcessStartInfo psi)
    {
        using var p = new Process { StartInfo = psi };
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (stdout) stdout.AppendLine(e.Data);
            onOutputLine?.Invoke(p.Id, e.Data);
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            Assert.Fail($"the app did not finish within {timeout.TotalSeconds} s\n{stdout}\n{stderr}");
        }
        // Waits for the output to be read to its end.
        p.WaitForExit();
        return (p.ExitCode, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Runs the app until <paramref name="killWhen"/> holds (polled every 100 ms), then kills it at once, as
    /// a crash or a power cut would end it: no clean shutdown, no last save. Fails if the app ends or the
    /// timeout passes first.
    /// </summary>
    public static string RunAndKill(TimeSpan timeout, Func<bool> killWhen, params string[] args)
    {
        using var p = Process.Start(StartInfo(args))!;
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
