using Engine.Logging;
using Engine.Storage;
using Tests.Support;

namespace Tests.Services;

/// <summary>
/// The store and the log file on a disk that fills up or cannot be written, for real (a small tmpfs):
/// saves fail and are kept for the next one, the change is told once each way, and the log goes on
/// through the other sinks with one sentence about the file.
/// </summary>
public sealed class FullDiskTests
{
    [SkippableFact]
    public void A_full_disk_fails_the_saves_tells_it_once_and_tells_again_when_a_save_works()
    {
        using var disk = new SmallDisk(1024);
        string path = disk.File("prefs.db");
        var told = new List<bool>();
        using (var store = PreferencesStore.Open(path))
        {
            store.SaveFailingChanged += told.Add;
            store.SetInt("coin", 100);
            store.Save();
            Assert.False(store.SaveFailing);

            string filler = disk.Fill();
            using var capture = new LogCapture();
            for (int i = 0; i < 3; i++)
            {
                store.SetString("row" + i, new string('x', 2000));
                store.Save();
            }
            Assert.True(store.SaveFailing);
            Assert.Equal(new[] { true }, told);
            Assert.True(capture.Lines.Contains(LogLevel.Error, "changes are kept in memory and retried on the next save"));
            // Kept in memory meanwhile.
            Assert.Equal(2000, store.GetString("row2").Length);

            File.Delete(filler);
            store.SetInt("coin", 150);
            store.Save();
            Assert.False(store.SaveFailing);
            Assert.Equal(new[] { true, false }, told);
        }

        // Every change made while the disk was full reached the file with the save that worked.
        using (var reopened = PreferencesStore.Open(path))
        {
            Assert.Equal(150, reopened.GetInt("coin"));
            Assert.Equal(new[] { 2000, 2000, 2000 }, new[] { "row0", "row1", "row2" }.Select(k => reopened.GetString(k).Length));
        }
    }

    [SkippableFact]
    public void A_log_file_on_a_full_disk_is_given_up_with_one_sentence_and_the_other_sinks_go_on()
    {
        using var disk = new SmallDisk(256);
        var troubles = new List<string>();
        using var file = new FileLogSink(disk.File("logs/app.log"), troubles.Add);
        using var capture = new LogCapture();
        Log.AddSink(file);
        try
        {
            Log.Info("before the disk is full");
            Assert.Empty(troubles);
            disk.Fill();
            // Lines the file cannot hold: the first failed write gives it up.
            for (int i = 0; i < 200; i++) Log.Info("line " + i + " " + new string('y', 200));
        }
        finally
        {
            Log.RemoveSink(file);
        }

        Assert.False(file.IsActive);
        var sentence = Assert.Single(troubles);
        Assert.StartsWith($"Writing the log file '{disk.File("logs/app.log")}' failed (", sentence);
        Assert.EndsWith("log lines go to the console only from now on.", sentence);
        Assert.True(capture.Lines.Contains("line 199 "));
    }

    public enum LogFolder { FileNamedLogs, ReadOnlyDisk }

    [SkippableTheory]
    [InlineData(LogFolder.FileNamedLogs)]
    [InlineData(LogFolder.ReadOnlyDisk)]
    public void A_log_folder_that_cannot_be_written_is_told_in_one_sentence(LogFolder kind)
    {
        using var temp = new TempFolder();
        using var disk = kind == LogFolder.ReadOnlyDisk ? new SmallDisk(64, readOnly: true) : null;
        string folder = disk?.Path ?? temp.Path;
        if (kind == LogFolder.FileNamedLogs) File.WriteAllText(temp.File("logs"), "not a folder");
        string path = Path.Combine(folder, "logs", "app.log");
        var troubles = new List<string>();

        using var sink = new FileLogSink(path, troubles.Add);
        sink.Write(LogLevel.Info, "dropped");
        sink.Write(LogLevel.Info, "dropped too");

        Assert.False(sink.IsActive);
        var sentence = Assert.Single(troubles);
        Assert.StartsWith($"Cannot write the log file '{path}' (", sentence);
        Assert.EndsWith("); log lines go to the console only.", sentence);
    }
}
