using System.Numerics;

namespace Harekat.Engine;

public enum AnimatorParameterType { Bool, Trigger, Float }

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);

public enum ConditionMode { IsTrue, IsFalse, Greater }

/// <summary>One test a transition makes on a parameter; a trigger passes with <see cref="ConditionMode.IsTrue"/> while it is set.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    public static AnimatorCondition True(string parameter) => new(parameter, ConditionMode.IsTrue);
    public static AnimatorCondition False(string parameter) => new(parameter, ConditionMode.IsFalse);
    public static AnimatorCondition Above(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);
}

/// <summary>A named state: the clip it plays and how far it carries the body each second.</summary>
public sealed class AnimatorState
{
    public required string Name { get; init; }
    public PoseClip? Clip { get; init; }
    /// <summary>Playback speed of the clip.</summary>
    public float Speed { get; init; } = 1f;
    /// <summary>Body movement in the character's own frame, units per second (a walk: (0, 0, 1.5)).</summary>
    public Vector3 BodyVelocity { get; init; }
}

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another, taken when
/// every condition holds and, with an exit time, once the state has played that fraction of its clip.
/// Taking it uses up the triggers it tests.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }
    public required string To { get; init; }
    public AnimatorCondition[] Conditions { get; init; } = [];
    /// <summary>Fraction of the source clip that must have played first; negative for none.</summary>
    public float ExitTime { get; init; } = -1f;
    /// <summary>Seconds over which the pose blends into the new state.</summary>
    public float Duration { get; init; } = 0.15f;
}

/// <summary>A layer of states; layers above the first override only the limbs their clips drive.</summary>
public sealed class AnimatorLayer
{
    public required string Name { get; init; }
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    /// <summary>The state the layer starts in (the first state when unset).</summary>
    public string? DefaultState { get; set; }
    /// <summary>How much this layer's pose counts over the layers below.</summary>
    public float Weight { get; set; } = 1f;
    /// <summary>Ask the character's hand-goal handlers for hand goals after this layer each frame.</summary>
    public bool HandGoals { get; set; }

    public AnimatorLayer State(string name, PoseClip? clip = null, float forwardSpeed = 0, float speed = 1f)
    {
        States.Add(new AnimatorState { Name = name, Clip = clip, Speed = speed, BodyVelocity = new Vector3(0, 0, forwardSpeed) });
        return this;
    }

    public AnimatorLayer Transition(string? from, string to, params AnimatorCondition[] conditions)
    {
        Transitions.Add(new AnimatorTransition { From = from, To = to, Conditions = conditions });
        return this;
    }

    public AnimatorLayer Transition(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}

/// <summary>
/// A character kind's animation graph: named parameters, layers of named states and the transitions
/// between them. One definition is shared by every character of that kind; each <see cref="Animator"/>
/// keeps its own parameter values and current states.
/// </summary>
public sealed class AnimatorDefinition
{
    private Dictionary<string, int>? index;
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public required string Name { get; init; }
    public List<AnimatorParameter> Parameters { get; } = new();
    public List<AnimatorLayer> Layers { get; } = new();

    public AnimatorDefinition Bool(string name, bool initial = false) => Add(new AnimatorParameter(name, AnimatorParameterType.Bool, initial ? 1 : 0));
    public AnimatorDefinition Trigger(string name) => Add(new AnimatorParameter(name, AnimatorParameterType.Trigger));
    public AnimatorDefinition Float(string name, float initial = 0) => Add(new AnimatorParameter(name, AnimatorParameterType.Float, initial));

    public AnimatorDefinition Layer(string name, Action<AnimatorLayer> build, bool handGoals = false, float weight = 1f)
    {
        var layer = new AnimatorLayer { Name = name, HandGoals = handGoals, Weight = weight };
        build(layer);
        Layers.Add(layer);
        index = null;
        return this;
    }

    private AnimatorDefinition Add(AnimatorParameter parameter)
    {
        Parameters.Add(parameter);
        index = null;
        return this;
    }

    /// <summary>Whether the definition has a parameter of that name.</summary>
    public bool HasParameter(string name) => IndexOf(name) >= 0;

    /// <summary>Index of a parameter by name, or -1.</summary>
    internal int IndexOf(string name)
    {
        index ??= BuildIndex();
        return index.TryGetValue(name, out int i) ? i : -1;
    }

    private Dictionary<string, int> BuildIndex()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < Parameters.Count; i++) map.TryAdd(Parameters[i].Name, i);
        return map;
    }

    /// <summary>True the first time a message key is seen for this definition, so each problem is logged once.</summary>
    internal bool FirstWarning(string key) => warned.Add(key);
}
