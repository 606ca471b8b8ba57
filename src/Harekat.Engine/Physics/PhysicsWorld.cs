namespace Harekat.Engine;

/// <summary>The rigid-body simulation of the running world.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>Advances the simulation by one fixed step.</summary>
    internal void Step(float dt) { }

    /// <summary>Delivers the contacts that began in the last step to both objects' components.</summary>
    internal void DeliverContacts() { }

    public void Dispose() { }
}
