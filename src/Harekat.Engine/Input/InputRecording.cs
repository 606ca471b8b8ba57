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
/// state and frame time as one line of text, so the run can be played again exactly. A write that
/// fails (a full disk) ends the recording with one line and keeps what reached the file; the run goes on.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter writer;
    private readonly string path;
    private readonly Log log;
    private long frames;
    private bool closed;

    internal InputRecorder(TextWriter writer, string path, Log log)
    {
        this.writer = writer;
        this.path = path;
        this.log = log;
    }

    /// <summary>Whether a write failed and the recording ended early.</summary>
    public bool Failed { get; private set; }

    /// <exception cref="IOException">The file can't be created (or is not a file the game may write).</exception>
    /// <exception cref="UnauthorizedAccessException">The file can't be created.</exception>
    public static InputRecorder Create(string path, RecordingHeader header, Log log)
    {
        var stream = GuardedFile.OpenWrite(path, within: null, FileMode.Create);
        var recorder = new InputRecorder(new StreamWriter(stream, new UTF8Encoding(false)), path, log);
        recorder.Write(w => w.WriteLine(JsonSerializer.Serialize(header, RecordingHeaderJson.Default.RecordingHeader)));
        if (recorder.Failed) throw new IOException($"the recording's first line could not be written to '{path}'");
        return recorder;
    }

    /// <summary>Records the input the coming frame of <paramref name="frameTime"/> seconds will see.</summary>
    public void Frame(InputState input, float frameTime)
    {
        if (Failed || closed) return;
        Write(w => InputFrameText.Write(w, input, frameTime));
        frames++;
    }

    /// <summary>Writes out what is buffered and closes the file; a fault here is said like any other. Safe to call twice.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        Write(w => w.Flush());
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // said by the flush above
    }

    private void Write(Action<TextWriter> write)
    {
        if (Failed) return;
        try { write(writer); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed = true;
            log.Error($"The recording '{path}' stops after {frames} frames: {e.Message}; what was written before is kept");
        }
    }
}

/// <summary>Reads a recording back, frame by frame, into the world's input.</summary>
public sealed class InputReplay : IDisposable
{
    /// <summary>Larger than hours of recorded play; a larger file is not one the game wrote.</summary>
    public const long MaxFileBytes = 1L << 30;
    /// <summary>The header holds the starting settings (a settings file of 1 MiB, escaped); a frame holds far less.</summary>
    public const int MaxHeaderLength = 8 << 20, MaxFrameLength = 64 << 10;

    private readonly StreamReader reader;
    private readonly string path;
    private long frame;

    private InputReplay(StreamReader reader, string path, RecordingHeader header)
    {
        this.reader = reader;
        this.path = path;
        Header = header;
    }

    public RecordingHeader Header { get; }

    /// <summary>Whether every frame has been read.</summary>
    public bool Finished => reader.Peek() < 0;

    /// <exception cref="IOException">The file can't be read, or is not a file the game may read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file can't be read.</exception>
    /// <exception cref="FormatException">The file is not a recording.</exception>
    public static InputReplay Open(string path)
    {
        var reader = new StreamReader(GuardedFile.OpenRead(path, within: null, MaxFileBytes), Encoding.UTF8);
        try
        {
            RecordingHeader? header;
            try { header = JsonSerializer.Deserialize(GuardedFile.ReadLine(reader, MaxHeaderLength, path, 1) ?? "", RecordingHeaderJson.Default.RecordingHeader); }
            catch (JsonException) { header = null; }
            if (header?.Format != RecordingHeader.CurrentFormat || header.Scene == null || header.Ads == null || header.Store == null)
                throw new FormatException($"it is not a {RecordingHeader.CurrentFormat} recording");
            return new InputReplay(reader, path, header);
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Puts the next frame's input into <paramref name="input"/>; false at the end of the recording.</summary>
    /// <exception cref="FormatException">A frame is damaged, or can't be read; the message names it.</exception>
    public bool Next(InputState input, out float frameTime)
    {
        frameTime = 0;
        string? line;
        try { line = GuardedFile.ReadLine(reader, MaxFrameLength, path, frame + 2); }
        catch (IOException e) { throw new FormatException($"frame {frame + 1} can't be read ({e.Message})"); }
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
