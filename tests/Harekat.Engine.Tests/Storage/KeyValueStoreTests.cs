using System.Diagnostics;
using Harekat.Engine;

namespace Harekat.Engine.Tests.Storage;

public class KeyValueStoreTests : IDisposable
{
    private readonly string dir = TestWorld.NewDataDirectory();
    private readonly Log log = new() { ToConsole = false, Capture = true };
    private string StorePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose()
    {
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

    [Theory]
    [InlineData("{ \"hiz\": { \"float\": 3")]               // truncated
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]                               // wrong shape
    [InlineData("{ \"hiz\": { \"colour\": 3 } }")]          // unknown type
    [InlineData("{ \"hiz\": { \"int\": \"three\" } }")]     // wrong value
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_kept_aside_logged_once_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content);
        var store = KeyValueStore.Open(StorePath, log);

        Assert.False(store.HasKey("hiz"));
        var error = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        var aside = Assert.Single(Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(Path.GetFileName(aside), error.Text);

        store.SetFloat("hiz", 4f);
        Assert.Equal(4f, KeyValueStore.Open(StorePath, log).GetFloat("hiz"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Two_damaged_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(StorePath, "first");
        KeyValueStore.Open(StorePath, log);
        File.WriteAllText(StorePath, "second");
        KeyValueStore.Open(StorePath, log);
        var kept = Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_whole_file()
    {
        var writer = typeof(KeyValueStoreTests).Assembly.Location.Replace("Harekat.Engine.Tests.dll", "Harekat.StoreWriter.dll");
        Assert.True(File.Exists(writer), writer);
        var rng = new System.Random(7);
        for (int round = 0; round < 12; round++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", [writer, StorePath])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            Thread.Sleep(rng.Next(1, 40));
            process.Kill();
            process.WaitForExit();

            var store = KeyValueStore.Open(StorePath, log);
            Assert.Empty(log.Lines);
            Assert.True(store.HasKey("sayaç"), $"round {round}: the counter was lost");
            Assert.StartsWith(new string('ş', 100), store.GetString("dolgu"));
        }
    }
}
