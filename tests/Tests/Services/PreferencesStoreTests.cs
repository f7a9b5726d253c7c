/*
 * Checks that PreferencesStore keeps typed values in a SQLite file and recovers what it can from a
 * damaged one. The usual pattern is to fill a store, dispose it so that pending changes are
 * written, and open the same path again to see what really reached the disk. The damage tests
 * first spoil a file through Damage or OverwriteMiddlePage, then open it and compare three things:
 * the rows still present, the damaged file set aside, and the logged row counts. Spoiling must
 * come after the writing store is disposed and before the next Open.
 */
using Engine.Logging;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Tests.Support;

namespace Tests.Services;

public class PreferencesStoreTests
{
    [Fact]
    public void ValuesOfEveryTypeSurviveReopening()
    {
        using var temp = new TempFolder();
        // Neither folder exists yet, so Open has to create them.
        string path = temp.File("deep/folder/prefs.db");

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.Equal(Path.GetFullPath(path), store.FilePath);
            store.SetInt("coins", -42);
            store.SetFloat("volume", 0.3f);
            store.SetFloat("nan", float.NaN);
            // Quotes and SQL text must come back unchanged, which fails if a value is ever pasted
            // into a statement.
            store.SetString("name", "Zoë \"quoted\"'; DROP TABLE prefs; --");
            store.SetString("", "empty key");
            store.Save();
        }

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.Equal(-42, store.GetInt("coins"));
            Assert.Equal(0.3f, store.GetFloat("volume"));
            // The default is 1, so a NaN that was lost on the way to disk would show up as 1.
            Assert.True(float.IsNaN(store.GetFloat("nan", 1)));
            Assert.Equal("Zoë \"quoted\"'; DROP TABLE prefs; --", store.GetString("name"));
            Assert.Equal("empty key", store.GetString(""));
        }
    }

    [Fact]
    public void ChangesReachTheFileOnlyOnSaveOrDispose()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.db");
        PreferencesStore writer = PreferencesStore.Open(path);
        writer.SetInt("level", 7);
        Assert.Equal(7, writer.GetInt("level"));

        // A second store on the same path sees only what is in the file, while the writer above
        // already reads its own unsaved 7.
        using (PreferencesStore reader = PreferencesStore.Open(path))
        {
            Assert.False(reader.HasKey("level"));
        }

        writer.Save();
        writer.SetInt("stars", 3);
        using (PreferencesStore reader = PreferencesStore.Open(path))
        {
            Assert.Equal(7, reader.GetInt("level"));
            Assert.False(reader.HasKey("stars"));
        }

        // No Save follows the change to "stars", so Dispose alone has to write it.
        writer.Dispose();
        using (PreferencesStore reader = PreferencesStore.Open(path))
        {
            Assert.Equal(3, reader.GetInt("stars"));
        }
    }

    /// <summary>
    /// Types are not converted: each getter returns its default unless the value was stored through
    /// the setter of the same type, even though 5, 5f and "5" look alike. HasKey ignores the type.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadingAnotherTypeGivesTheDefault(string storedAs)
    {
        using PreferencesStore store = PreferencesStore.InMemory();
        switch (storedAs)
        {
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 5f); break;
            default: store.SetString("k", "5"); break;
        }

        Assert.True(store.HasKey("k"));
        Assert.Equal(storedAs == "int" ? 5 : -1, store.GetInt("k", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", store.GetString("k", "none"));
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValueOnDisk()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.db");
        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            store.SetInt("k", 1);
            // Saving here puts the integer on disk first, so the string set next has to replace an
            // existing row and not merely a pending change.
            store.Save();
            store.SetString("k", "text");
        }

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            // 0 is the default for a missing integer, so the old 1 is gone and did not survive
            // beside the text.
            Assert.Equal(0, store.GetInt("k"));
            Assert.Equal("text", store.GetString("k"));
        }
    }

    [Fact]
    public void DeletionsPersistAfterSave()
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.db");
        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.Save();
            store.DeleteKey("a");
            Assert.False(store.HasKey("a"));
            store.Save();
        }

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            // DeleteAll covers the rows loaded from the file, but a value set after it must
            // survive the same Save. The order of the two calls therefore matters.
            store.DeleteAll();
            store.SetInt("after", 9);
            Assert.False(store.HasKey("b"));
            store.Save();
        }

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.False(store.HasKey("b"));
            Assert.False(store.HasKey("c"));
            Assert.Equal(9, store.GetInt("after"));
        }
    }

    [Fact]
    public void NullKeysAreIgnoredWithAWarning()
    {
        using var capture = new LogCapture(keepOn: false);
        using PreferencesStore store = PreferencesStore.InMemory();

        // Calls with a null key must not throw: writes and deletes do nothing, and reads return
        // the caller's default.
        store.SetInt(null, 1);
        store.DeleteKey(null);

        Assert.False(store.HasKey(null));
        Assert.Equal(4, store.GetInt(null, 4));
        Assert.Equal("d", store.GetString(null, "d"));
        Assert.True(capture.Lines.Contains(LogLevel.Warning, "null key"));
        Assert.Null(store.FilePath);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("header-only")]
    [InlineData("foreign-table")]
    public void DamagedFileIsMovedAsideAndTheStoreStartsFresh(string damage)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.db");
        Damage(path, damage);
        // Taken before Open, so the file moved aside can be compared byte for byte with what was
        // there.
        byte[] damagedBytes = File.ReadAllBytes(path);
        using var capture = new LogCapture(keepOn: false);

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.Equal(path, store.FilePath);
            // Only the truncated file still holds readable rows (its first pages), and those are kept.
            Assert.Equal(damage == "truncated", store.HasKey("key0"));
            // Written on dispose; the last block reads it back, which shows that the replacement
            // file is usable.
            store.SetInt("fresh", 1);
        }

        string[] moved = Directory.GetFiles(temp.Path, "prefs.db.damaged-*");
        Assert.Single(moved);
        // The suffix is exactly 14 digits.
        Assert.Matches(@"prefs\.db\.damaged-\d{14}$", moved[0]);
        Assert.Equal(damagedBytes, File.ReadAllBytes(moved[0]));
        Assert.True(capture.Lines.Contains(LogLevel.Error, "damaged"));

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.Equal(1, store.GetInt("fresh"));
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("header-only")]
    [InlineData("header-zeroed")]
    public void ADamagedFileWhoseLossCannotBeCountedSaysHowManyRowsWereKeptAndNoMore(string damage)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.db");
        Damage(path, damage);
        using var capture = new LogCapture(keepOn: false);

        int kept;
        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            // The range matches the keys key0 to key499 that Damage writes, so this counts the
            // surviving rows independently of the log message.
            kept = Enumerable.Range(0, 500).Count(i => store.HasKey("key" + i));
        }

        // Only the truncated file still holds readable rows (its first pages); how many lay past the cut is unknown.
        Assert.Equal(damage == "truncated", kept > 0);
        var counts = Assert.Single(capture.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Preferences: ")).Message;
        // The count in the log must equal the count found by HasKey. No number of lost rows may
        // appear, so garbage gives "0 rows kept" and "copied the 0".
        Assert.Equal($"Preferences: {kept} rows kept; the rest of the file could not be read; copied the {kept} into the fresh file.", counts);
    }

    /// <summary>
    /// Losing a table leaf loses the rows stored on it. Losing an index leaf loses nothing, because
    /// the rows themselves are still in the table.
    /// </summary>
    [Theory]
    [InlineData(PageTableLeaf)]
    [InlineData(PageIndexLeaf)]
    public void AFileWithOneOverwrittenPageKeepsEveryRowThatStillReads(byte pageType)
    {
        using var temp = new TempFolder();
        string path = temp.File("prefs.db");
        var keys = new List<string> { "coin", "CURR_LEVEL", "sound" };
        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            store.SetInt("coin", 1234);
            store.SetInt("CURR_LEVEL", 17);
            store.SetFloat("sound", 0.5f);
            // 300 values of 100 characters spread the table and its index over several pages,
            // which OverwriteMiddlePage needs.
            for (int i = 0; i < 300; i++)
            {
                keys.Add("row" + i.ToString("000"));
                store.SetString(keys[^1], new string((char)('a' + i % 26), 100));
            }

            // Stored last, so in table order it lies past the damaged page: only the key index reaches it.
            keys.Add("music");
            store.SetInt("music", 0);
        }

        int rowsOnPage = OverwriteMiddlePage(path, pageType);
        // With the three named keys, 300 rows and "music" there are 304 keys; if the spoiled table
        // page held 30 cells, 274 must remain.
        int lost = pageType == PageTableLeaf ? rowsOnPage : 0;
        using var capture = new LogCapture(keepOn: false);

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.Equal(keys.Count - lost, keys.Count(store.HasKey));
            // "music" was stored as 0, so its default is -1 here to tell a kept row from a missing
            // one.
            Assert.Equal((1234, 17, 0.5f, 0), (store.GetInt("coin"), store.GetInt("CURR_LEVEL"), store.GetFloat("sound"), store.GetInt("music", -1)));
        }

        Assert.Single(Directory.GetFiles(temp.Path, "prefs.db.damaged-*"));
        Assert.True(capture.Lines.Contains(LogLevel.Warning,
            $"Preferences: {keys.Count - lost} rows kept, {lost} lost; copied the {keys.Count - lost} into the fresh file."));

        // The rows were written to the fresh file, which opens cleanly.
        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            Assert.Equal(keys.Count - lost, keys.Count(store.HasKey));
            // Row 1 was filled with 'a' + 1, so its text starts with "b"; this checks a copied
            // value and not just its key.
            Assert.Equal("b", store.GetString("row001")[..1]);
        }

        // Still one file set aside, so the second Open found nothing to repair.
        Assert.Single(Directory.GetFiles(temp.Path, "prefs.db.damaged-*"));
    }

    /// <summary>
    /// The first byte of a SQLite b-tree page header gives the page type; these are the two leaf
    /// types.
    /// </summary>
    private const byte PageTableLeaf = 0x0D;
    private const byte PageIndexLeaf = 0x0A;

    /// <summary>Fills the middle one of the file's pages of a kind with junk; returns how many rows (cells) that page held.</summary>
    private static int OverwriteMiddlePage(string path, byte pageType)
    {
        byte[] file = File.ReadAllBytes(path);
        // SQLite stores the page size as two bytes, high byte first, at offset 16: 0x10 and 0x00
        // give 4096.
        int pageSize = (file[16] << 8) | file[17];
        var pages = new List<int>();
        for (int page = 1; page * pageSize <= file.Length; page++)
        {
            // Pages are numbered from 1, and page 1 starts with the 100-byte file header, so its
            // page header sits at 100. With 4096-byte pages, that of page 3 is at 8192.
            int header = (page - 1) * pageSize + (page == 1 ? 100 : 0);
            if (file[header] == pageType)
            {
                pages.Add(page);
            }
        }

        // With two or more matches, Count / 2 is at least 1, so the first match is never chosen.
        // Page 1 is thereby ruled out, and the offsets below need no allowance for the file
        // header.
        Assert.True(pages.Count >= 2, $"expected several pages of type {pageType}, found {pages.Count}");
        int chosen = pages[pages.Count / 2];
        int start = (chosen - 1) * pageSize;
        // The cell count is two bytes at offset 3 of the page header and must be read before the
        // page is overwritten.
        int cells = (file[start + 3] << 8) | file[start + 4];
        Array.Fill(file, (byte)0x55, start, pageSize);
        File.WriteAllBytes(path, file);
        return cells;
    }

    /// <summary>
    /// Garbage and foreign-table build their file from nothing and return early. The other kinds
    /// first write a healthy store of 500 rows and then spoil it.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                // The fixed seed gives the same junk on every run.
                var random = new Random(1234);
                byte[] bytes = new byte[8192];
                random.NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                return;
            case "foreign-table":
                WriteForeignDatabase(path);
                return;
        }

        using (PreferencesStore store = PreferencesStore.Open(path))
        {
            for (int i = 0; i < 500; i++)
            {
                store.SetString("key" + i, new string('x', 100));
            }
        }

        // Opening keeps the content and starts at position 0, so writing 100 bytes replaces the
        // header in place.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
        if (damage == "header-zeroed")
        {
            // The 100-byte file header is gone; every page after it is intact.
            stream.Write(new byte[100]);
            return;
        }

        // 60 bytes is less than SQLite's 100-byte header, so not even that is complete; truncated
        // keeps the first half of the file.
        long keep = damage == "header-only" ? 60 : new FileInfo(path).Length / 2;
        stream.SetLength(keep);
    }

    // A real database whose table has our name but another layout, such as an older or foreign file.
    private static void WriteForeignDatabase(string path)
    {
        // Without pooling, disposing the connection closes the file, so no idle handle is left on
        // it when the store moves it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE prefs (id INTEGER PRIMARY KEY, payload BLOB); INSERT INTO prefs (payload) VALUES (x'00');";
        command.ExecuteNonQuery();
    }
}
