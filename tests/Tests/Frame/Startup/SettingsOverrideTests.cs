/*
 * Calls AppSetup.ApplyOverrides directly with generated JSON, without starting the app, and
 * compares the captured log with the expected warnings or error. The capture has to be open before
 * the call, since it is the only record of what was reported.
 */
using Engine.Logging;
using Frame;
using Tests.Support;
using VarkMobileAds;

namespace Tests.Frame.Startup;

/// <summary>A settings file of many bad fields is told in a few lines, and its good fields still apply.</summary>
public class SettingsOverrideTests
{
    /// <summary>
    /// The rows lie below, at and just above the limit of named fields, then mix both kinds of
    /// fault, and end with a very large file.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(5, 0, 5)]
    [InlineData(6, 0, 6)]
    [InlineData(3, 4, 7)]
    [InlineData(60_000, 0, 60_000)]
    public void TheFirstFiveBadFieldsAreNamedAndTheRestCounted(int unknown, int wrongType, int bad)
    {
        // Bad fields come first and the good one last, so "sceneLoad" is applied only if reading
        // goes on past the limit. The wrong-typed field repeats one key, and each repeat counts: 3
        // unknown and 4 wrong make 7 bad.
        var fields = Enumerable.Range(0, unknown).Select(i => $"\"unknown{i}\": {i}")
            .Concat(Enumerable.Range(0, wrongType).Select(_ => "\"percentCall\": \"many\""))
            .Append("\"sceneLoad\": \"Menu\"");
        var settings = new AdSettings();
        using var log = new LogCapture();

        AppSetup.ApplyOverrides(settings, "{" + string.Join(",", fields) + "}");

        Assert.Equal("Menu", settings.sceneLoad);
        var warnings = log.Lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // With a limit of five, 7 bad fields give five named warnings and one that says "2 more
        // fields ignored (7 in all)".
        int named = Math.Min(bad, AppSetup.MaxOverrideWarnings);
        // Both kinds of fault draw on the same limit.
        Assert.Equal(named, warnings.Count(w => w.StartsWith("Settings override: unknown field") || w.EndsWith("has the wrong type; ignored")));
        // Warnings follow the order of the fields in the file, and the unknown ones were written
        // first.
        if (unknown > 0) Assert.Equal("Settings override: unknown field 'unknown0' ignored", warnings[0]);
        var counted = warnings.Where(w => w.Contains("more fields ignored")).ToList();
        if (bad <= AppSetup.MaxOverrideWarnings) Assert.Empty(counted);
        else Assert.Equal(new[] { $"Settings override: {bad - named} more fields ignored ({bad} in all)" }, counted);
        // No warning of any other kind may appear, so the log stays at six lines even for 60,000
        // bad fields.
        Assert.Equal(named + counted.Count, warnings.Count);
    }

    [Theory]
    [InlineData("<html>", "Settings override is not a JSON object (it is not JSON: '<' is an invalid start of a value.")]
    [InlineData("[1]", "Settings override is not a JSON object (it is a JSON array, not an object); ignored")]
    public void AFileThatIsNotAnObjectIsReportedWithItsCause(string json, string error)
    {
        using var log = new LogCapture();
        AppSetup.ApplyOverrides(new AdSettings(), json);
        // Exactly one error is allowed. Only its start is compared, because the JSON parser's own
        // message may go on after it.
        Assert.StartsWith(error, Assert.Single(log.Lines.Lines, l => l.Level == LogLevel.Error).Message);
    }
}
