namespace Harekat.Engine;

/// <summary>The audio model: what is playing, at which volume, on which mixer.</summary>
public sealed class AudioSystem : IFrameService, IDisposable
{
    private readonly Runtime runtime;

    internal AudioSystem(Runtime runtime) => this.runtime = runtime;

    public void Frame() { }

    public void Dispose() { }
}
