namespace Harekat.Engine;

/// <summary>
/// Plays a character's <see cref="AnimatorDefinition"/>: parameters drive transitions between named
/// states; the current state's pose (and its movement of the body) apply each frame while enabled.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorDefinition? Definition;
    /// <summary>Let the current state's movement carry the object.</summary>
    public bool ApplyRootMotion;

    public void SetBool(string name, bool value) { }
    public bool GetBool(string name) => false;
    public void SetTrigger(string name) { }
    public void ResetTrigger(string name) { }
    public void SetFloat(string name, float value) { }
    public float GetFloat(string name) => 0;

    /// <summary>The name of the state layer <paramref name="layer"/> is in.</summary>
    public string CurrentStateName(int layer = 0) => "";
    public bool IsInState(string stateName, int layer = 0) => CurrentStateName(layer) == stateName;
}

/// <summary>A character kind's animation graph: parameters, states per layer and transitions.</summary>
public sealed class AnimatorDefinition
{
    public required string Name { get; init; }
}
