using System.Text;

namespace Harekat.Engine.Tests.Input;

/// <summary>A recording whose disk fills up mid-run: one line, the run goes on, what reached the file stays.</summary>
public class RecorderFaultTests
{
    /// <summary>A file on a disk that holds <paramref name="room"/> bytes: every write past it fails as a full disk does.</summary>
    private sealed class FullAfter(int room) : MemoryStream
    {
        // A derived memory stream sends every other kind of write through this one.
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    /// <summary>The bytes a recording of <paramref name="frames"/> frames takes, written where nothing fails.</summary>
    private static int WholeSize(int frames)
    {
        var disk = new FullAfter(int.MaxValue);
        Record(disk, new Log { ToConsole = false }, frames);
        return disk.ToArray().Length;
    }

    private static InputRecorder Record(Stream disk, Log log, int frames)
    {
        var recorder = new InputRecorder(new StreamWriter(disk, new UTF8Encoding(false), 1024), "/data/run.rec", log);
        var input = new InputState();
        for (int frame = 0; frame < frames; frame++) recorder.Frame(input, 1f / 60f);
        recorder.Dispose();
        recorder.Dispose();
        return recorder;
    }

    [Theory]
    [InlineData(0.0)]   // at the first write
    [InlineData(0.5)]   // during the run
    [InlineData(0.999)] // only at the last write-out
    public void A_write_fault_at_any_time_is_one_line_and_what_was_written_stays(double share)
    {
        var log = new Log { ToConsole = false, Capture = true };
        var disk = new FullAfter((int)(WholeSize(1000) * share));
        var recorder = Record(disk, log, 1000);

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("The recording '/data/run.rec' stops after", line.Text);
        Assert.True(recorder.Failed);
        var kept = Encoding.UTF8.GetString(disk.ToArray()).Split('\n');
        Assert.All(kept[..^1], l => Assert.StartsWith("0.016666", l)); // whole frames, in order
    }
}
