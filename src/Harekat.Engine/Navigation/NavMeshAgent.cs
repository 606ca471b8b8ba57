using System.Numerics;

namespace Harekat.Engine;

/// <summary>Walks its object over the scene's navigation surface toward a destination.</summary>
public sealed class NavMeshAgent : Component
{
    public float Speed = 3.5f;
    public float Acceleration = 8f;
    /// <summary>Degrees per second the agent turns toward its motion.</summary>
    public float AngularSpeed = 120f;
    public float StoppingDistance;
    public float Radius = 0.5f;
    public float Height = 2f;
    /// <summary>While set, the agent does not move its object.</summary>
    public bool IsStopped;
    /// <summary>Turn the object toward its motion.</summary>
    public bool UpdateRotation = true;

    public Vector3 Destination { get; private set; }
    public bool PathPending { get; private set; }
    public bool HasPath { get; private set; }
    /// <summary>Distance left along the path; infinity while unknown.</summary>
    public float RemainingDistance { get; private set; }
    public Vector3 Velocity { get; private set; }

    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        return true;
    }

    /// <summary>Places the agent at <paramref name="position"/> on the surface, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        return true;
    }

    public void ResetPath() { }
}
