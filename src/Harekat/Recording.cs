using Harekat.Engine;

namespace Harekat;

/// <summary>Starts the --record file of a run, before its first scene is booted.</summary>
public static class Recording
{
    /// <summary>
    /// The recorder for <paramref name="options"/>, or null when none is asked for or the file can't
    /// be made (said in one line). Scenes are then built on the main thread, so the run can be played
    /// again frame for frame.
    /// </summary>
    public static InputRecorder? Start(GameOptions options, Runtime runtime)
    {
        if (options.Record == null) return null;
        var header = new RecordingHeader(RecordingHeader.CurrentFormat, runtime.Options.Seed, options.Scene,
            runtime.Screen.Width, runtime.Screen.Height, runtime.Options.AdBehaviour, runtime.Store.ToJson(), GameVersion.Full);
        try
        {
            var recorder = InputRecorder.Create(options.Record, header, runtime.Log);
            runtime.Scenes.BuildOnWorker = false;
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"The recording can't be written to '{options.Record}': {e.Message}");
            return null;
        }
    }
}
