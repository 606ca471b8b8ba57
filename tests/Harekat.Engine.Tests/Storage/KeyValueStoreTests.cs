/*
 * Exercises KeyValueStore on real files. Each test works in a temporary directory of its own and
 * judges a store mostly by opening another on the same path, so that what reached the disk counts
 * and not what the first one remembers. The captured log is part of the result: an empty one means
 * that no open or save had anything to report. The last two tests run a separate writer process,
 * wait for its ready line, kill it after a short random delay and then read what it left.
 */
using System.Diagnostics;

namespace Harekat.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string dir = TestWorld.NewDataDirectory();
    private readonly Log log = new() { ToConsole = false, Capture = true };
    private string StorePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose()
    {
        // Only an IOException is swallowed, so a directory still in use does not fail a test that
        // passed; anything else comes through.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Values_of_each_type_survive_a_reopen_with_Turkish_keys_and_text()
    {
        var store = KeyValueStore.Open(StorePath, log);
        store.SetFloat("hassasiyet", 2.5f);
        store.SetInt("QualityLevel", 5);
        store.SetString("KayıtlıSahne", "crypt");
        store.SetString("YuklenecekSahne", "Çığ ŞÖĞÜ İı");

        // The first store is neither disposed nor flushed, so each Set must have reached the disk
        // by the time it returned.
        var reopened = KeyValueStore.Open(StorePath, log);
        Assert.Equal(2.5f, reopened.GetFloat("hassasiyet"));
        Assert.Equal(5, reopened.GetInt("QualityLevel"));
        Assert.Equal("crypt", reopened.GetString("KayıtlıSahne"));
        Assert.Equal("Çığ ŞÖĞÜ İı", reopened.GetString("YuklenecekSahne"));
        Assert.Contains("\"KayıtlıSahne\"", File.ReadAllText(StorePath)); // readable, not escaped
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default()
    {
        var store = KeyValueStore.Open(StorePath, log);
        store.SetString("hiz", "fast");
        store.SetInt("volumearkaplan", 1);
        Assert.Equal(5f, store.GetFloat("hiz", 5f));
        Assert.Equal(1f, store.GetFloat("volumearkaplan", 1f));
        // A stored int 1 read with the default 1 looks the same whether it was converted or
        // refused; the default 0.3 tells the two apart.
        Assert.Equal(0.3f, store.GetFloat("volumearkaplan", 0.3f));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(7, store.GetInt("hiz", 7));
    }

    [Fact]
    public void Delete_removes_the_key_from_memory_and_disk()
    {
        var store = KeyValueStore.Open(StorePath, log);
        store.SetString("KayıtlıSahne", "FPS");
        Assert.True(store.HasKey("KayıtlıSahne"));
        store.DeleteKey("KayıtlıSahne");
        Assert.False(store.HasKey("KayıtlıSahne"));
        Assert.False(KeyValueStore.Open(StorePath, log).HasKey("KayıtlıSahne"));
    }

    [Fact]
    public void Two_damaged_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(StorePath, "first");
        KeyValueStore.Open(StorePath, log);
        File.WriteAllText(StorePath, "second");
        KeyValueStore.Open(StorePath, log);
        // GetFiles promises no order, so the contents are sorted before they are compared.
        var kept = Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_failed_save_is_said_once_and_made_good_by_the_next_change()
    {
        // The folder does not exist yet, and opening a store in it logs nothing: the single line
        // asserted below comes from the saves.
        var nested = Path.Combine(dir, "saves");
        var store = KeyValueStore.Open(Path.Combine(nested, KeyValueStore.FileName), log);
        File.WriteAllText(nested, "a file where the folder should be");
        // Fifty saves fail because a file sits where the folder should be, yet only one line is
        // logged. The last value set is 3 + 49 = 52.
        for (int i = 0; i < 50; i++) store.SetFloat("hiz", 3f + i);

        var failure = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, failure.Level);
        Assert.Contains("could not be saved", failure.Text);

        File.Delete(nested);
        // Changing one key must write the whole store: 52 for "hiz" was held only in memory until
        // now. The save also has to create the folder, since deleting the blocking file leaves
        // nothing in its place.
        store.SetString("KayıtlıSahne", "crypt");
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("saved to", log.Lines[1].Text);
        var reopened = KeyValueStore.Open(Path.Combine(nested, KeyValueStore.FileName), log);
        Assert.Equal(52f, reopened.GetFloat("hiz"));
        Assert.Equal("crypt", reopened.GetString("KayıtlıSahne"));
    }

    /// <summary>
    /// Runs the writer's dll, expected beside the test assembly, through the dotnet command. Output
    /// is redirected so that the caller can wait for the ready line; the caller also kills and
    /// disposes the process.
    /// </summary>
    private static Process StartWriter(params string[] args)
    {
        var writer = typeof(KeyValueStoreTests).Assembly.Location.Replace("Harekat.Engine.Tests.dll", "Harekat.StoreWriter.dll");
        Assert.True(File.Exists(writer), writer);
        return Process.Start(new ProcessStartInfo("dotnet", [writer, .. args])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file()
    {
        // The fixed seed repeats the same delays of 1 to 39 ms on each run, though where in a save
        // the kill lands still varies.
        var rng = new System.Random(7);
        for (int round = 0; round < 12; round++)
        {
            using var process = StartWriter(StorePath);
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            Thread.Sleep(rng.Next(1, 40));
            process.Kill();
            // Kill returns before the process is gone; without the wait the store could be opened
            // while the writer still holds its files.
            process.WaitForExit();

            var store = KeyValueStore.Open(StorePath, log);
            // The log and the file both carry over from round to round, so a line logged in an
            // earlier round would fail here too.
            Assert.Empty(log.Lines);
            Assert.True(store.HasKey("sayaç"), $"round {round}: the counter was lost");
            Assert.StartsWith(new string('ş', 100), store.GetString("dolgu"));
        }
    }

    [Fact]
    public void Two_copies_on_one_directory_killed_together_never_lose_the_continue_point()
    {
        var rng = new System.Random(11);
        for (int round = 0; round < 8; round++)
        {
            // The first copy records a continue point and keeps saving; the second, started on the
            // same directory, would erase it from what it read and keeps saving too.
            using var first = StartWriter(StorePath, "record", "crypt");
            // The first copy must be ready before the second starts, because the second is
            // expected to find the directory taken and report saving off.
            Assert.Equal("ready", first.StandardOutput.ReadLine());
            using var second = StartWriter(StorePath, "forget");
            Assert.Equal("ready, saving off", second.StandardOutput.ReadLine());
            Thread.Sleep(rng.Next(1, 40));
            // Which copy dies first is left to chance, so both orders can come up.
            var (a, b) = rng.Next(2) == 0 ? (first, second) : (second, first);
            a.Kill();
            b.Kill();
            a.WaitForExit();
            b.WaitForExit();

            var store = KeyValueStore.Open(StorePath, log);
            Assert.Empty(log.Lines);
            Assert.Equal("crypt", store.GetString("KayıtlıSahne"));
            Assert.StartsWith(new string('ş', 100), store.GetString("dolgu"));
            Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
        }
    }
}
