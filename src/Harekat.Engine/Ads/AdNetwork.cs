namespace Harekat.Engine;

/// <summary>The in-process stand-in for a mobile advertising network.</summary>
public sealed class AdNetwork : IFrameService
{
    private readonly Runtime runtime;

    internal AdNetwork(Runtime runtime, string behaviour)
    {
        this.runtime = runtime;
        Behaviour = behaviour;
    }

    public string Behaviour { get; set; }

    public void Frame() { }
}
