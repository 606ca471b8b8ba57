using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Harekat.Engine;

/// <summary>
/// What a recorded run started from, besides its input: the seed, the scene, the screen, the ad
/// stand-in and the store's values; and the build that recorded it (absent in older recordings).
/// </summary>
public sealed record RecordingHeader(string Format, int Seed, string Scene, int Width, int Height, string Ads, string Store, string? Version = null)
{
    public const string CurrentFormat = "harekat-input-1";
}

/// <summary>The header's JSON code, generated at build time: the published game is trimmed, and keeps no reflection-based JSON.</summary>
[JsonSerializable(typeof(RecordingHeader))]
internal sealed partial class RecordingHeaderJson : JsonSerializerContext;

/// <summary>
/// Writes a run's input as it is fed to the world: a header line, then each frame's whole input
/// state and frame time as one line of text, so the run can be played again exactly.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly StreamWriter writer;

    private InputRecorder(StreamWriter writer) => this.writer = writer;

    /// <exception cref="IOException">The file can't be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file can't be created.</exception>
    public static InputRecorder Create(string path, RecordingHeader header)
    {
        var writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        writer.WriteLine(JsonSerializer.Serialize(header, RecordingHeaderJson.Default.RecordingHeader));
        return new InputRecorder(writer);
    }

    /// <summary>Records the input the coming frame of <paramref name="frameTime"/> seconds will see.</summary>
    public void Frame(InputState input, float frameTime) => InputFrameText.Write(writer, input, frameTime);

    public void Dispose() => writer.Dispose();
}

/// <summary>Reads a recording back, frame by frame, into the world's input.</summary>
public sealed class InputReplay : IDisposable
{
    private readonly StreamReader reader;
    private long frame;

    private InputReplay(StreamReader reader, RecordingHeader header)
    {
        this.reader = reader;
        Header = header;
    }

    public RecordingHeader Header { get; }

    /// <summary>Whether every frame has been read.</summary>
    public bool Finished => reader.Peek() < 0;

    /// <exception cref="IOException">The file can't be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file can't be read.</exception>
    /// <exception cref="FormatException">The file is not a recording.</exception>
    public static InputReplay Open(string path)
    {
        var reader = new StreamReader(path, Encoding.UTF8);
        try
        {
            RecordingHeader? header;
            try { header = JsonSerializer.Deserialize(reader.ReadLine() ?? "", RecordingHeaderJson.Default.RecordingHeader); }
            catch (JsonException) { header = null; }
            if (header?.Format != RecordingHeader.CurrentFormat || header.Scene == null || header.Ads == null || header.Store == null)
                throw new FormatException($"it is not a {RecordingHeader.CurrentFormat} recording");
            return new InputReplay(reader, header);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Puts the next frame's input into <paramref name="input"/>; false at the end of the recording.</summary>
    /// <exception cref="FormatException">A frame is damaged; the message names it.</exception>
    public bool Next(InputState input, out float frameTime)
    {
        frameTime = 0;
        var line = reader.ReadLine();
        if (line == null) return false;
        frame++;
        try
        {
            frameTime = InputFrameText.Read(line, input);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new FormatException($"frame {frame} is damaged ({e.Message})");
        }
        if (!(frameTime >= 0 && frameTime <= 1)) throw new FormatException($"frame {frame} has a frame time of {frameTime}");
        return true;
    }

    public void Dispose() => reader.Dispose();
}
