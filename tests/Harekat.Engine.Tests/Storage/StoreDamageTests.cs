/*
 * Writes a damaged, odd or unreachable store file, opens it under a fixed set of key rules and
 * checks three things: what was logged, what was kept aside under a ".corrupt-" name, and which
 * values survived. Most tests go through the Open helper, which asks for a single writer, so a
 * store is disposed before its path is opened again. The log gathers lines over a whole test,
 * which is why counts are taken at set points or the log is cleared in between. The disk and pipe
 * tests need Linux and return early elsewhere.
 */
using System.Diagnostics;
using System.Text;

namespace Harekat.Engine.Tests.Storage;

/// <summary>Store files as a failing disk, a crash or a hand edit leave them.</summary>
public class StoreDamageTests : IDisposable
{
    /// <summary>
    /// A bare entry without outer braces, so that it can be set into a larger object. It is the
    /// good value whose survival the tests look for.
    /// </summary>
    private const string Continue = "\"KayıtlıSahne\": { \"text\": \"crypt\" }";

    /// <summary>
    /// Each rule fixes a key's type and its limits: a text's greatest length, or the lowest and
    /// highest number, both allowed. The expected values below, such as 10 for a "hiz" of 1000,
    /// follow from these.
    /// </summary>
    private static readonly Dictionary<string, StoreRule> Rules = new()
    {
        ["KayıtlıSahne"] = StoreRule.Text(200),
        ["YuklenecekSahne"] = StoreRule.Text(200),
        ["QualityLevel"] = StoreRule.Int(0, 5),
        ["hiz"] = StoreRule.Float(2, 10),
    };

    private readonly string dir = TestWorld.NewDataDirectory();
    private readonly Log log = new() { ToConsole = false, Capture = true };
    private string StorePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The read timeout is two seconds unless a test passes its own.
    /// </summary>
    private KeyValueStore Open(TimeSpan? timeout = null) =>
        KeyValueStore.Open(StorePath, log, new StoreOptions { Rules = Rules, SingleWriter = true, ReadTimeout = timeout ?? TimeSpan.FromSeconds(2) });

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
    /// <summary>
    /// Puts the good entry ahead of the damaged one in a single object, so a loader that gave up on
    /// the whole file would lose the continue point and fail the test.
    /// </summary>
    private static byte[] Entries(string damaged) => Utf8($"{{ {Continue}, {damaged} }}");

    /// <summary>What the file holds, and whether its continue point can be saved from it.</summary>
    public static TheoryData<string, byte[], bool> DamagedFiles => new()
    {
        // Whole-file damage: nothing in it can be trusted.
        { "cut off in the middle of a write", Utf8($"{{ {Continue}, \"hiz\": {{ \"float\": 3"), false },
        { "empty, as a crash before the first block leaves it", [], false },
        { "zeros, as a block that was never written", new byte[512], false },
        { "bytes that are not UTF-8", [0x7B, 0x22, 0xC3, 0x28, 0xFF, 0xFE, 0x22, 0x7D], false },
        { "saved by an editor as UTF-16", Encoding.Unicode.GetBytes($"{{ {Continue} }}"), false },
        { "a list instead of an object", Utf8("[1, 2, 3]"), false },
        { "a bare text", Utf8("\"crypt\""), false },
        { "far larger than any save", Utf8($"{{ {Continue}, \"dolgu\": {{ \"text\": \"{new string('x', 1_200_000)}\" }} }}"), false },
        // One bad entry among good ones: it goes, the rest stays.
        { "a key whose entry is null", Entries("\"hiz\": null"), true },
        { "a key whose entry is a bare number", Entries("\"hiz\": 4"), true },
        { "an entry with no value", Entries("\"hiz\": {}"), true },
        { "an entry with two values", Entries("\"hiz\": { \"float\": 3, \"int\": 3 }"), true },
        { "an unknown type", Entries("\"hiz\": { \"colour\": 3 }"), true },
        { "a float beyond the range of floats", Entries("\"hiz\": { \"float\": 1e39 }"), true },
        { "a quoted number", Entries("\"hiz\": { \"float\": \"3\" }"), true },
        { "a whole number beyond 32 bits", Entries("\"QualityLevel\": { \"int\": 4294967296 }"), true },
        { "a fraction where a whole number goes", Entries("\"QualityLevel\": { \"int\": 2.5 }"), true },
        { "text where the key holds a float", Entries("\"hiz\": { \"text\": \"fast\" }"), true },
        { "a scene name thousands of characters long", Entries($"\"YuklenecekSahne\": {{ \"text\": \"{new string('a', 5000)}\" }}"), true },
        { "the same key twice, the later one good", Utf8($"{{ \"KayıtlıSahne\": {{ \"text\": \"FPS\" }}, {Continue} }}"), true },
        // Text that no file can hold: the entry goes, never the whole start.
        { "a text whose bytes are not UTF-8", [.. Utf8($"{{ {Continue}, \"YuklenecekSahne\": {{ \"text\": \"a"), 0xC3, 0x28, 0xFF, .. Utf8("\" } }")], true },
        { "a key whose bytes are not UTF-8", [.. Utf8($"{{ {Continue}, \"a"), 0xFF, 0xFE, .. Utf8("\": { \"int\": 1 } }")], true },
        { "half a surrogate pair escaped in a key", Entries("\"\\ud800\": { \"int\": 1 }"), true },
        { "half a surrogate pair escaped in a text", Entries("\"YuklenecekSahne\": { \"text\": \"x\\udc00\" }"), true },
    };

    /// <summary>
    /// Runs in two halves: the first open has to report and salvage, and the second has to find
    /// nothing left to report. The flag separates files that are lost whole from those that lose
    /// one entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_with_one_line_and_the_game_goes_on_with_what_was_good(string what, byte[] content, bool continueKept)
    {
        File.WriteAllBytes(StorePath, content);
        var store = Open();

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        var aside = Assert.Single(Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*"));
        // The copy must match byte for byte; a version parsed and written again would have lost
        // the damage.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(Path.GetFileName(aside), line.Text);
        // Compared by hand rather than with Assert.Equal, so that a failure can name the case.
        Assert.True(continueKept == store.HasKey("KayıtlıSahne"), what);
        if (continueKept) Assert.Equal("crypt", store.GetString("KayıtlıSahne"));
        Assert.False(store.HasKey("hiz"));
        // Damaged numbers are dropped, not converted: 4294967296 is 2 to the 32nd, and cut to 32
        // bits it would become 0, which the rule 0..5 would accept.
        Assert.False(store.HasKey("QualityLevel"));
        Assert.False(store.HasKey("YuklenecekSahne"));

        // The game saves as usual, and the next start finds a clean file with everything in it.
        store.SetFloat("hiz", 4f);
        store.Dispose();
        // Without this the first open's line would still be there and the check for a quiet second
        // open would fail.
        log.ClearCaptured();
        var reopened = Open();
        Assert.Empty(log.Lines);
        Assert.Equal(4f, reopened.GetFloat("hiz"));
        Assert.Equal(continueKept, reopened.HasKey("KayıtlıSahne"));
        reopened.Dispose();
    }

    /// <summary>
    /// A value of the right type but out of range is moved to the nearest limit, not dropped: 1000
    /// becomes 10 and -3 becomes 0. Two such values still make one log line and one kept copy.
    /// </summary>
    [Fact]
    public void Values_outside_their_keys_ranges_are_held_to_them_and_the_original_kept()
    {
        File.WriteAllText(StorePath, $"{{ {Continue}, \"hiz\": {{ \"float\": 1000 }}, \"QualityLevel\": {{ \"int\": -3 }} }}");
        var store = Open();

        Assert.Equal(10f, store.GetFloat("hiz"));
        Assert.Equal(0, store.GetInt("QualityLevel"));
        Assert.Equal("crypt", store.GetString("KayıtlıSahne"));
        var line = Assert.Single(log.Lines);
        Assert.Contains("'hiz' 1000 is outside 2..10", line.Text);
        Assert.Single(Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*"));
        store.Dispose();
    }

    [Fact]
    public void A_byte_order_mark_from_an_editor_is_no_damage()
    {
        // The three leading bytes are the UTF-8 byte order mark, which must be skipped before the
        // JSON is parsed.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. Utf8($"{{ {Continue} }}")]);
        var store = Open();
        Assert.Equal("crypt", store.GetString("KayıtlıSahne"));
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*"));
        store.Dispose();
    }

    [Fact]
    public void A_directory_in_the_stores_place_is_left_alone_and_nothing_is_saved()
    {
        Directory.CreateDirectory(StorePath);
        // A file inside shows that the directory was neither emptied nor replaced.
        File.WriteAllText(Path.Combine(StorePath, "inside"), "mine");
        var store = Open();

        Assert.Contains("is left alone", Assert.Single(log.Lines).Text);
        Assert.NotNull(store.SavingOffReason);
        // With saving off the store still works in memory, and neither this change nor Dispose
        // adds a second log line.
        store.SetFloat("hiz", 4f);
        Assert.Equal(4f, store.GetFloat("hiz"));
        store.Dispose();
        Assert.Single(log.Lines);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(StorePath, "inside")));
    }

    [Fact]
    public void A_pipe_in_the_stores_place_is_refused_without_waiting_and_kept_aside()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (var mkfifo = Process.Start("mkfifo", [StorePath])) mkfifo.WaitForExit();
        // Opening a pipe to read normally blocks until someone writes to it. With five minutes
        // allowed, a store that waited would stall the test visibly instead of slipping through on
        // a short timeout.
        var store = Open(TimeSpan.FromMinutes(5));

        Assert.Contains("is a named pipe, not a file", Assert.Single(log.Lines).Text);
        Assert.False(store.HasKey("hiz"));
        store.SetFloat("hiz", 4f);
        store.Dispose();
        // Once the pipe has been moved aside, an ordinary file can take its name and hold the
        // save.
        Assert.Equal(4f, Open().GetFloat("hiz"));
        Assert.Single(Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void On_a_full_disk_a_damaged_file_stays_as_it_is_and_no_cut_off_copy_is_left_beside_it()
    {
        // Declared in the method, so the disk is unmounted before the class's Dispose deletes the
        // directory that contains it.
        using var disk = Harekat.Tests.Shared.SmallDisk.Mount(Path.Combine(dir, "disk"));
        if (disk == null) return; // needs a disk that can be filled: Linux, as the superuser
        var store = Path.Combine(disk.Path, KeyValueStore.FileName);
        var damaged = Entries($"\"dolgu\": {{ \"text\": \"{new string('x', 8000)}\" }}, \"hiz\": null");
        // Must come before Fill, while there is still room. The text of 8000 characters makes a
        // copy too big to fit on the disk afterwards.
        File.WriteAllBytes(store, damaged);
        disk.Fill();

        var opened = KeyValueStore.Open(store, log, new StoreOptions { Rules = Rules, SingleWriter = false });
        Assert.Contains("could not be kept aside", Assert.Single(log.Lines).Text);
        // A copy that ran out of room partway has to be removed again, or it would pass for the
        // kept original.
        Assert.Empty(Directory.GetFiles(disk.Path, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(store));
        Assert.Equal("crypt", opened.GetString("KayıtlıSahne"));
        opened.SetFloat("hiz", 4f);
        opened.Dispose();
        // The damaged file is the only copy there is, so neither the change nor Dispose may alter
        // a byte of it.
        Assert.Equal(damaged, File.ReadAllBytes(store));
    }

    /// <summary>
    /// Two kinds of bad write are told apart. A finite number out of range is moved to the limit
    /// without a log line: 0 becomes 2, 99 becomes 10, 77 becomes 5. A value that cannot be fitted
    /// (not finite, of the wrong type, too long, half a surrogate pair) is refused, and the key
    /// stays as it was.
    /// </summary>
    [Fact]
    public void Writes_are_held_to_the_keys_rules_and_a_bad_caller_is_named_once()
    {
        var store = Open();
        store.SetFloat("hiz", 0f);
        Assert.Equal(2f, store.GetFloat("hiz"));
        store.SetFloat("hiz", 99f);
        Assert.Equal(10f, store.GetFloat("hiz"));
        foreach (var bad in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity })
            store.SetFloat("hiz", bad);
        Assert.Equal(10f, store.GetFloat("hiz"));
        store.SetString("hiz", "fast");
        // One character more than the 200 the rule allows; the text is refused whole, not cut.
        store.SetString("YuklenecekSahne", new string('a', 201));
        store.SetInt("QualityLevel", 77);
        store.SetString("YuklenecekSahne", "crypt\ud800");

        Assert.Equal(10f, store.GetFloat("hiz"));
        Assert.False(store.HasKey("YuklenecekSahne"));
        Assert.Equal(5, store.GetInt("QualityLevel"));
        Assert.Equal(2, log.Lines.Count); // one for "hiz", one for "YuklenecekSahne" (too long, then not whole Unicode)
        store.Dispose();
        // Reopening shows that the limited value is also what was written to the file.
        Assert.Equal(10f, Open().GetFloat("hiz"));
    }
}
