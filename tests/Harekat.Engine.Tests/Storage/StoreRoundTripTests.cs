using System.Text;

namespace Harekat.Engine.Tests.Storage;

/// <summary>
/// Whatever store file the loader accepts, the game's own save of it is accepted again, whole: the
/// stores are made near every limit (the file's size, the number of keys, the length of a text,
/// characters outside the basic plane, characters that must be escaped, floats of every size).
/// </summary>
public class StoreRoundTripTests : IDisposable
{
    private const int Limit = 1 << 20;
    private readonly string dir = TestWorld.NewDataDirectory();
    private readonly Log log = new() { ToConsole = false, Capture = true };
    private string StorePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>A store file as a hand or another program may write it, filled to just under the size limit with values the loader takes as they are.</summary>
    private static string Generate(Random random, string shape)
    {
        var json = new StringBuilder("{");
        int bytes = 2;
        for (int i = 0; ; i++)
        {
            int room = Limit - bytes - 260;
            if (room < 200) break;
            // Any character may come out escaped in six bytes: a text is held to what is left.
            int longest = room / 6;
            string key = shape == "many keys" ? i.ToString("x") : Text(random, random.Next(1, 30)) + "#" + i; // "#" is never in a generated text: keys stay apart
            string value = shape switch
            {
                "many keys" => $"{{\"int\":{random.Next(10)}}}",
                "long texts" => $"{{\"text\":{Quoted(random, Text(random, Math.Min(random.Next(1000, 60_000), longest)))}}}",
                "beyond the basic plane" => $"{{\"text\":{Quoted(random, Text(random, Math.Min(random.Next(1000, 60_000), longest), beyondTheBasicPlane: true))}}}",
                _ => random.Next(3) switch
                {
                    0 => $"{{\"float\":{FloatText(random)}}}",
                    1 => $"{{\"int\":{random.Next(int.MinValue, int.MaxValue)}}}",
                    _ => $"{{\"text\":{Quoted(random, Text(random, Math.Min(random.Next(0, 300), longest)))}}}",
                },
            };
            var entry = $"{(i > 0 ? "," : "")}{Quoted(random, key)}:{value}";
            json.Append(entry);
            bytes += Encoding.UTF8.GetByteCount(entry);
        }
        return json.Append('}').ToString();
    }

    private static string Text(Random random, int length, bool beyondTheBasicPlane = false)
    {
        var text = new StringBuilder(length + 1);
        while (text.Length < length)
        {
            switch (beyondTheBasicPlane ? 0 : random.Next(10))
            {
                case 0: text.Append(char.ConvertFromUtf32(random.Next(0x10000, 0x110000))); break;
                case 1: text.Append((char)random.Next(0, 0x20)); break; // must be escaped in the file
                case 2: text.Append("\"\\/"[random.Next(3)]); break;
                case 3: text.Append((char)random.Next(0x80, 0xD800)); break;
                default: text.Append((char)random.Next('a', 'z' + 1)); break;
            }
        }
        return text.ToString();
    }

    /// <summary>Text as JSON, each character (a pair as one) either as itself or escaped as "\uXXXX", by chance.</summary>
    private static string Quoted(Random random, string text)
    {
        var json = new StringBuilder("\"");
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c);
            if (c < ' ' || random.Next(8) == 0)
            {
                json.Append($"\\u{(int)c:x4}");
                if (pair) json.Append($"\\u{(int)text[++i]:x4}");
            }
            else if (c == '"' || c == '\\') json.Append('\\').Append(c);
            else
            {
                json.Append(c);
                if (pair) json.Append(text[++i]);
            }
        }
        return json.Append('"').ToString();
    }

    private static string FloatText(Random random)
    {
        float f = BitConverter.Int32BitsToSingle(random.Next());
        if (!float.IsFinite(f)) f = 1e38f;
        return random.Next(3) switch
        {
            0 => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            1 => f.ToString("E9", System.Globalization.CultureInfo.InvariantCulture).Replace("E+0", "e").Replace("E-0", "e-"),
            _ => ((double)f).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    public static TheoryData<string, int> Shapes => new()
    {
        { "many keys", 1 }, { "many keys", 2 },
        { "long texts", 3 }, { "long texts", 4 },
        { "beyond the basic plane", 5 }, { "beyond the basic plane", 6 },
        { "a bit of everything", 7 }, { "a bit of everything", 8 }, { "a bit of everything", 9 }, { "a bit of everything", 10 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_store_the_loader_accepts_is_saved_no_larger_and_accepted_again_whole(string shape, int seed)
    {
        var file = Encoding.UTF8.GetBytes(Generate(new Random(seed), shape));
        Assert.InRange(file.Length, Limit - 1000, Limit);
        File.WriteAllBytes(StorePath, file);

        var first = KeyValueStore.Open(StorePath, log);
        Assert.True(log.Lines.Count == 0, $"{shape}: {string.Join("\n", log.Lines.Select(l => l.Text))}");
        var values = first.ToJson();
        first.SetInt("and one change", 1); // the game's own save
        first.DeleteKey("and one change");
        first.Dispose();

        var saved = File.ReadAllBytes(StorePath);
        Assert.True(saved.Length <= file.Length, $"{shape}: saved {saved.Length} bytes from {file.Length}");
        var again = KeyValueStore.Open(StorePath, log);
        Assert.Empty(log.Lines);
        Assert.Equal(values, again.ToJson());
        Assert.Empty(Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*"));
        again.Dispose();
    }

    [Fact]
    public void A_save_that_would_pass_the_size_limit_keeps_the_last_good_file_and_says_so_once()
    {
        var store = KeyValueStore.Open(StorePath, log, new StoreOptions { MaxFileBytes = 4096 });
        store.SetString("KayıtlıSahne", "crypt");
        var good = File.ReadAllBytes(StorePath);
        for (int i = 0; i < 10; i++) store.SetString($"dolgu{i}", new string('ğ', 2100)); // 4200 bytes each

        Assert.Equal(good, File.ReadAllBytes(StorePath));
        var line = Assert.Single(log.Lines);
        Assert.Contains("more than the 4096 a settings file may hold", line.Text);
        for (int i = 0; i < 10; i++) store.DeleteKey($"dolgu{i}");
        store.SetString("KayıtlıSahne", "FPS");
        Assert.Contains("saved to", log.Lines[^1].Text);
        store.Dispose();
        Assert.Equal("FPS", KeyValueStore.Open(StorePath, log, new StoreOptions { MaxFileBytes = 4096 }).GetString("KayıtlıSahne"));
    }
}
