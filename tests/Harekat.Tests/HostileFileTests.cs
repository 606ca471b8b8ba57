/*
 * Runs the real program against a table of awkward files, links, pipes and disks. For each Case,
 * Make prepares a Place, the program runs with the case's arguments, and the test compares exit
 * code, error line and the untouched sibling folder before After checks the files. A store, log or
 * lock that can't be used is survived with code 0, while a bad replay, recording or --data-dir is
 * refused with 2. A separate test runs three copies at once on one log.
 */
using System.Diagnostics;
using System.Text;
using Harekat.Engine;
using Harekat.Tests.Shared;

namespace Harekat.Tests;

/// <summary>
/// Every kind of file a hostile or unlucky user can leave where the game reads or writes, met by the
/// real program from its start: one line (or none, where nothing is wrong any more), the exit code the
/// README gives, nothing written beside the data directory, the good entries kept, the damage kept aside.
/// </summary>
public class HostileFileTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "harekat-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileFileTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "data"));
        Directory.CreateDirectory(Path.Combine(root, "sibling"));
        // A file with known content, so that writing through a link shows up as a change in the
        // folder's listing.
        File.WriteAllText(Path.Combine(root, "sibling", "theirs.txt"), "theirs");
    }

    public void Dispose()
    {
        // The disk is mounted on the data directory, so it has to go before the folder can be
        // deleted.
        place?.Disk?.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Kept in a field so that Dispose can reach the disk even when the test fails halfway.
    /// </summary>
    private Place? place;

    /// <summary>Where a case works: the data directory, a folder beside it that must stay as it is, and the test's own room.</summary>
    public sealed record Place(string Root)
    {
        public string Data => Path.Combine(Root, "data");
        public string Sibling => Path.Combine(Root, "sibling");
        public string Store => Path.Combine(Data, KeyValueStore.FileName);
        public string Log => Path.Combine(Data, "harekat.log");
        /// <summary>
        /// The exact bytes the Store helpers wrote, for comparing with what the game leaves; null
        /// in cases that don't use those helpers.
        /// </summary>
        public byte[]? Original { get; set; }
        public SmallDisk? Disk { get; set; }
    }

    /// <summary>
    /// One hostile file: how it is made, the command line (data directory added), the exit code, the words
    /// of the one line it ends in (null: no line at all), and what must be true of the files afterwards.
    /// </summary>
    public sealed record Case(string What, Func<Place, bool> Make, string[] Args, int Code, string? Line, Action<Place>? After = null)
    {
        /// <summary>
        /// Gives the case a readable name in the test results.
        /// </summary>
        public override string ToString() => What;
    }

    /// <summary>
    /// Level one records a continue point when it starts, so these arguments make the game write
    /// its store. Cases that need a save, or the refusal of one, use them.
    /// </summary>
    private static readonly string[] Level = ["--headless", "--scene", "FPS", "--frames", "30"];
    private static readonly string[] Menu = ["--headless", "--scene", "Menu 3D", "--frames", "5"];

    private static bool Store(Place p, byte[] bytes)
    {
        File.WriteAllBytes(p.Store, bytes);
        p.Original = bytes;
        return true;
    }

    private static bool Store(Place p, string json) => Store(p, Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Two good entries without the outer braces, so that a case can put its damage behind them in
    /// the same object.
    /// </summary>
    private const string Continue = "\"KayıtlıSahne\":{\"text\":\"crypt\"},\"hiz\":{\"float\":4}";

    private static void GoodEntriesKeptAndDamageAside(Place p)
    {
        var saved = File.ReadAllText(p.Store);
        Assert.Contains("\"hiz\":{\"float\":4}", saved);
        // Assert.Single demands exactly one copy kept aside, and it must match byte for byte, so a
        // copy that was decoded and written again would fail on input that isn't valid UTF-8.
        Assert.Equal(p.Original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(p.Data, "store.json.corrupt-*"))));
    }

    /// <summary>What the game's own save holds, every entry it started from among it, is accepted whole by the loader of the next start.</summary>
    private static void SavedAndAcceptedWhole(Place p)
    {
        // The limit is 1,048,576 bytes. Both stores used here start close below it, so a save that
        // spelled the same entries at greater length would go over.
        Assert.True(new FileInfo(p.Store).Length <= 1 << 20);
        var log = new Log { ToConsole = false, Capture = true };
        using var store = KeyValueStore.Open(p.Store, log);
        // An empty log means that the loader dropped nothing and complained of nothing.
        Assert.Empty(log.Lines);
        // The run itself added this entry; the original stores don't have it, so it proves that
        // the game really saved.
        Assert.Equal("FPS", store.GetString("KayıtlıSahne"));
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(p.Store));
        using var original = System.Text.Json.JsonDocument.Parse(p.Original);
        // Compares the raw JSON, so a text that comes back with other escapes fails even if it
        // means the same.
        foreach (var entry in original.RootElement.EnumerateObject())
            Assert.Equal(entry.Value.GetRawText(), saved.RootElement.GetProperty(entry.Name).GetRawText());
        Assert.Empty(Directory.GetFiles(p.Data, "store.json.corrupt-*"));
    }

    /// <summary>
    /// Keys are short hex numbers and entries have no spaces. For 54,005 keys this gives about
    /// 914,000 bytes, which leaves some 2.5 bytes per entry below 1,048,576; a save that added
    /// three bytes of layout to each entry would exceed it.
    /// </summary>
    private static string ManyKeys(int count) =>
        "{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"{i:x}\":{{\"int\":{i % 10}}}")) + "}";

    private static string TextsBeyondTheBasicPlane() =>
        "{" + string.Join(",", Enumerable.Range(0, 8).Select(i => $"\"t{i}\":{{\"text\":\"{string.Concat(Enumerable.Repeat("😀", 32_000))}\"}}")) + "}";

    private static bool Fifo(string path) => Run("mkfifo", path);

    private static bool Sparse(string path, long bytes)
    {
        using var f = new FileStream(path, FileMode.Create);
        f.SetLength(bytes); // sparse: costs no disk, reads as zeros with no line end
        return true;
    }

    /// <summary>
    /// The width is put in as raw text, without quotes, so a case can give any number, negative
    /// ones included; the rest of the header stays the same.
    /// </summary>
    private static bool Header(Place p, string width) =>
        WriteText(Path.Combine(p.Root, "run.rec"),
            $"{{\"Format\":\"harekat-input-1\",\"Seed\":1,\"Scene\":\"Menu 3D\",\"Width\":{width},\"Height\":720,\"Ads\":\"normal\",\"Store\":\"{{}}\"}}\n");

    private static bool WriteText(string path, string text)
    {
        File.WriteAllText(path, text);
        return true;
    }

    private static bool Link(string link, string target)
    {
        File.CreateSymbolicLink(link, target);
        return true;
    }

    /// <summary>
    /// The store and its lock file must be written before the disk turns read-only. Returns false
    /// where the disk can't be mounted, and the case is then skipped.
    /// </summary>
    private static bool ReadOnlyDisk(Place p)
    {
        p.Disk = SmallDisk.Mount(p.Data, 256);
        if (p.Disk == null) return false;
        File.WriteAllText(p.Store, "{" + Continue + "}");
        File.WriteAllText(p.Store + ".lock", "");
        p.Disk.MakeReadOnly();
        return true;
    }

    /// <summary>A disk with a page left: room for the log's lines, none for a copy of the store.</summary>
    private static bool FullDisk(Place p)
    {
        p.Disk = SmallDisk.Mount(p.Data, 64);
        if (p.Disk == null) return false;
        Store(p, "{" + Continue + ",\"dolgu\":{\"text\":\"" + new string('x', 8000) + "\"},\"bozuk\":null}");
        // Holds 4,096 bytes back while the rest of the disk is filled; deleting it frees just that
        // much. The store, with its 8,000 characters of filler, is too big to be copied into the
        // space.
        var page = Path.Combine(p.Data, "page");
        File.WriteAllBytes(page, new byte[4096]);
        p.Disk.Fill();
        File.Delete(page);
        return true;
    }

    /// <summary>
    /// A null line means that the game must print nothing on the error stream. Make runs on the
    /// test's own Place, and {root} in the arguments is replaced just before the start.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("an accepted store of 54,005 keys, saved by the game", p => Store(p, ManyKeys(54_005)), Level, 0, null, SavedAndAcceptedWhole),
        new("an accepted store of long texts beyond the basic plane, saved by the game", p => Store(p, TextsBeyondTheBasicPlane()), Level, 0, null, SavedAndAcceptedWhole),
        new("bytes that are not UTF-8 in a text", p => Store(p, [.. Encoding.UTF8.GetBytes("{" + Continue + ",\"YuklenecekSahne\":{\"text\":\"a"), 0xC3, 0x28, 0xFF, .. "\"}}"u8]),
            Menu, 0, "'YuklenecekSahne' holds text that is not whole Unicode and was dropped", GoodEntriesKeptAndDamageAside),
        new("half a surrogate pair in a key", p => Store(p, "{" + Continue + ",\"k\\ud800\":{\"int\":1}}"), Menu, 0, "has a name that is not whole Unicode text", GoodEntriesKeptAndDamageAside),
        new("half a surrogate pair in a text", p => Store(p, "{" + Continue + ",\"v\":{\"text\":\"x\\udc00\"}}"), Menu, 0, "'v' holds text that is not whole Unicode", GoodEntriesKeptAndDamageAside),
        new("a replay of /dev/zero", _ => true, ["--replay", "/dev/zero"], 2, "'/dev/zero' is a device, not a file"),
        new("a replay of a 2 GB file", p => Sparse(Path.Combine(p.Root, "run.rec"), 2L << 30), ["--replay", "{root}/run.rec"], 2, "is larger than"),
        new("a replay of one 200 MB line", p => Sparse(Path.Combine(p.Root, "run.rec"), 200_000_000), ["--replay", "{root}/run.rec"], 2, "line 1 of"),
        new("a replay of a named pipe", p => Fifo(Path.Combine(p.Root, "run.rec")), ["--replay", "{root}/run.rec"], 2, "is a named pipe, not a file"),
        new("a named pipe in the log's place", p => Fifo(p.Log), Menu, 0, "is a named pipe, not a file"),
        new("the log linked to a file elsewhere", p => Link(p.Log, Path.Combine(p.Sibling, "theirs.txt")), Menu, 0, "is a link to"),
        new("the log linked to nothing, elsewhere", p => Link(p.Log, Path.Combine(p.Sibling, "made-by-the-log")), Menu, 0, "is a link to"),
        new("the lock linked to nothing, elsewhere", p => Link(p.Store + ".lock", Path.Combine(p.Sibling, "made-by-the-lock")), Level, 0, "Saving is off for this run: its lock file can't be used"),
        new("a read-only data directory with a lock file in it", ReadOnlyDisk, Level, 0, "Saving is off for this run: the data directory can't be written (Read-only file system), and the log is on the console only",
            p => Assert.Equal("{" + Continue + "}", File.ReadAllText(p.Store))),
        new("control characters in a store key", p => Store(p, "{" + Continue + ",\"a\\u001b[31m\\nerror: forged\":null}"), Menu, 0, "'a\\u001b[31m\\nerror: forged' is not a typed value",
            p => Assert.DoesNotContain('\u001b', File.ReadAllText(p.Log))),
        new("a replay of a screen 0 pixels wide", p => Header(p, "0"), ["--replay", "{root}/run.rec"], 2, "its screen of 0x720 pixels is outside"),
        new("a replay of a screen -100 pixels wide", p => Header(p, "-100"), ["--replay", "{root}/run.rec"], 2, "its screen of -100x720 pixels is outside"),
        new("a replay of a screen 2147483647 pixels wide", p => Header(p, "2147483647"), ["--replay", "{root}/run.rec"], 2, "its screen of 2147483647x720 pixels is outside"),
        new("a replay after one that was killed, with no usable temporary folder", p => Recorded(p) && Directory.CreateDirectory(Path.Combine(p.Data, "replay-killed")).Exists,
            ["--replay", "{root}/run.rec", "--headless"], 0, null, p => Assert.Empty(Directory.GetFileSystemEntries(p.Data, "replay-*"))),
        new("a recording to /dev/full", _ => true, [.. Level, "--record", "/dev/full"], 2, "'/dev/full' is a device, not a file"),
        new("an empty --data-dir", _ => true, [.. Menu, "--data-dir", ""], 2, "--data-dir must name a folder"),
        new("a full disk while the damaged store is kept aside", FullDisk, Menu, 0, "the original could not be kept aside",
            p => { Assert.Equal(p.Original, File.ReadAllBytes(p.Store)); Assert.Empty(Directory.GetFiles(p.Data, "store.json.corrupt-*")); }),
        new("a folder in the log's place", p => Directory.CreateDirectory(p.Log).Exists, Menu, 0, "harekat.log' is a folder, not a file"),
        new("a folder in the lock's place", p => Directory.CreateDirectory(p.Store + ".lock").Exists, Level, 0, "store.json.lock' is a folder, not a file"),
    };

    /// <summary>A short recording of level one, made by the game itself.</summary>
    private static bool Recorded(Place p)
    {
        // The recorder gets a data directory of its own, so the one under test isn't touched
        // before the replay.
        var made = GameProcess.Run([.. Level, "--record", Path.Combine(p.Root, "run.rec"), "--data-dir", Path.Combine(p.Root, "recorder")]);
        Assert.Equal(0, made.Code);
        return true;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_file_ends_in_one_line_and_its_exit_code_and_nothing_is_written_beside_the_data_directory(Case c)
    {
        // Set before Make runs, so that a disk mounted there is released even if a later step
        // throws.
        var place = this.place = new Place(root);
        if (!c.Make(place)) return; // a disk that can be filled or made read-only needs Linux and the superuser
        // Taken after Make, so only what the program does can make a difference.
        var before = Listing(place.Sibling);
        // The case with an empty --data-dir passes its own; adding a second one would hide what it
        // tests.
        string[] args = [.. c.Args.Select(a => a.Replace("{root}", root)), .. c.Args.Contains("--data-dir") ? [] : new[] { "--data-dir", place.Data }];

        // TMPDIR names a folder that doesn't exist, so the program can't count on temporary space.
        // The replay case also checks that no replay-* folder stays behind in the data directory,
        // neither its own nor the one left by a killed run.
        var outcome = GameProcess.Run(args, new Dictionary<string, string?> { ["TMPDIR"] = "/nonexistent" });

        var lines = outcome.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(outcome.Code == c.Code, $"{c.What}: exit code {outcome.Code}, {outcome.Err}");
        if (c.Line == null) Assert.True(lines.Length == 0, $"{c.What}: {outcome.Err}");
        else Assert.True(lines.Length == 1 && lines[0].Contains(c.Line), $"{c.What}: {outcome.Err}");
        Assert.DoesNotContain("unexpected fault", outcome.Err);
        // An escape character from a store key must reach the terminal only in its written-out
        // form, or the key could colour the output or fake a line.
        Assert.DoesNotContain('\u001b', outcome.Err);
        Assert.Equal(before, Listing(place.Sibling));
        c.After?.Invoke(place);
    }

    [Fact]
    public void Three_copies_on_one_data_directory_keep_every_log_line_they_had()
    {
        var data = Path.Combine(root, "data");
        var log = Path.Combine(data, "harekat.log");
        // Just under the limit: the line each copy writes at its end takes its file over it, and it rolls.
        File.WriteAllText(log, "the history before\n" + new string('x', (1 << 20) - 100));
        int[] seeds = [11, 12, 13];
        // ToArray starts all the copies before the first wait; left lazy, the loop would start
        // each one only after the previous one had ended, and they would never meet.
        var copies = seeds.Select(seed => Start(["--scene", "FPS", "--monkey", "3", "--seed", $"{seed}", "--data-dir", data])).ToArray();
        foreach (var copy in copies)
        {
            Assert.True(copy.WaitForExit(120_000), "a copy did not end");
            Assert.Equal(0, copy.ExitCode);
        }

        // Joins the current, rolled and per-copy logs, since a line may end up in any of them;
        // only lock files are left out. The seeds differ, so each copy's summary can be told
        // apart.
        var kept = string.Concat(Directory.GetFiles(data, "harekat*.log*").Where(f => !f.EndsWith(".lock")).Select(File.ReadAllText));
        Assert.Contains("the history before", kept);
        foreach (var seed in seeds) Assert.Contains($"monkey: seed {seed}, scene FPS", kept);
    }

    /// <summary>
    /// Returns while the program is still running, so that several copies can overlap; the caller
    /// has to wait for it.
    /// </summary>
    private static Process Start(string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Harekat.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        // The output isn't needed but has to be read: a full pipe would block the program, and the
        // wait would time out.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// One text per entry, with name and content, sorted because the system gives no fixed order. A
    /// folder or a dangling link is listed by name alone.
    /// </summary>
    private static string[] Listing(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(f => $"{Path.GetFileName(f)} {(File.Exists(f) ? File.ReadAllText(f) : "")}").Order().ToArray();

    private static bool Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.WaitForExit();
        // False when the tool reports failure, which skips the case; a tool that isn't installed
        // makes Process.Start throw instead.
        return p.ExitCode == 0;
    }
}
