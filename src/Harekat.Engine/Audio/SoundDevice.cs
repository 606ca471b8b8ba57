namespace Harekat.Engine;

/// <summary>
/// What actually makes the sound. The audio model tells the device exactly which voices play and
/// how loud; the device never decides anything, so the game runs the same without one.
/// </summary>
public interface ISoundDevice
{
    /// <summary>Starts <paramref name="clip"/> as voice <paramref name="voiceId"/>, <paramref name="startSeconds"/> into it.</summary>
    void StartVoice(int voiceId, AudioClip clip, bool loop, float volume, float startSeconds);
    void StopVoice(int voiceId);
    /// <summary>The voice's linear volume, 0 to 1, with every mixer already applied.</summary>
    void SetVolume(int voiceId, float volume);
}

/// <summary>The device of a world with no sound: plays nothing.</summary>
public sealed class NullSoundDevice : ISoundDevice
{
    public static readonly NullSoundDevice Instance = new();
    private NullSoundDevice() { }
    public void StartVoice(int voiceId, AudioClip clip, bool loop, float volume, float startSeconds) { }
    public void StopVoice(int voiceId) { }
    public void SetVolume(int voiceId, float volume) { }
}
