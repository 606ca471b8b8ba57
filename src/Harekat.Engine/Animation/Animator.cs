using System.Numerics;

namespace Harekat.Engine;

/// <summary>Components on a character's object that set hand goals when its controller asks for them.</summary>
public interface IAnimatorIKHandler
{
    /// <summary>Called each frame for every layer that requests hand goals; set them with the controller's goal operations.</summary>
    void OnAnimatorIK(int layerIndex);
}

/// <summary>
/// Plays a character's <see cref="AnimatorDefinition"/>: parameters drive transitions between named
/// states; the current state's pose (and its movement of the body) apply each frame while enabled.
/// Disabled, the pose and the states freeze where they are (parameters can still be set). Setting
/// or reading a parameter the definition does not have logs one warning per name and is ignored.
/// Without a definition the controller has no states and no pose, and simply keeps whatever
/// parameters are set on it, so code that only exchanges parameters through it still works.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorDefinition? Definition;
    /// <summary>Let the current state's movement carry the object (over the navigation surface when it has an agent, else through its rigid body, when it has one).</summary>
    public bool ApplyRootMotion;

    private AnimatorDefinition? prepared;
    private float[] values = [];
    private LayerState[] layers = [];
    private CharacterPose pose = new();
    private CharacterPose blendFrom = new();
    private CharacterPose blendTo = new();
    private Dictionary<string, float>? loose;

    private struct LayerState
    {
        public int Current;
        public float Time;
        public int Previous;
        public float PreviousTime;
        public float BlendElapsed;
        public float BlendDuration;
    }

    /// <summary>The pose of the character for the renderer.</summary>
    public CharacterPose Pose => pose;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    /// <summary>Whether a trigger is set and not yet used up by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0;

    /// <summary>The name of the state layer <paramref name="layer"/> is in ("" without such a layer).</summary>
    public string CurrentStateName(int layer = 0)
    {
        if (!Prepare() || layer < 0 || layer >= layers.Length) return "";
        var states = Definition!.Layers[layer].States;
        int current = layers[layer].Current;
        return current >= 0 && current < states.Count ? states[current].Name : "";
    }

    public bool IsInState(string stateName, int layer = 0) => CurrentStateName(layer) == stateName;

    // ---- Hand goals, valid for the frame they are set in ----

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => pose.Goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => pose.Goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);
    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => pose.Goals[(int)goal].Position = position;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => pose.Goals[(int)goal].Rotation = rotation;
    public Vector3 GetIKPosition(AvatarIKGoal goal) => pose.Goals[(int)goal].Position;
    public Quaternion GetIKRotation(AvatarIKGoal goal) => pose.Goals[(int)goal].Rotation;

    public override void OnCloned()
    {
        prepared = null;
        values = [];
        layers = [];
        pose = new CharacterPose();
        blendFrom = new CharacterPose();
        blendTo = new CharacterPose();
        loose = null;
    }

    public override void Update()
    {
        if (!Prepare()) return;
        float dt = Time.DeltaTime;
        var definition = Definition!;
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = definition.Layers[l];
            if (layer.States.Count == 0) continue;
            TryTransition(layer, ref layers[l]);
            ref var state = ref layers[l];
            float speed = layer.States[state.Current].Speed;
            state.Time += dt * speed;
            if (state.BlendElapsed < state.BlendDuration)
            {
                state.BlendElapsed += dt;
                state.PreviousTime += dt;
            }
        }
        ComposePose(definition);
        if (ApplyRootMotion) MoveBody(definition, dt);
        AskForHandGoals(definition);
    }

    private bool Prepare()
    {
        var definition = Definition;
        if (definition == null) return false;
        if (prepared == definition && values.Length == definition.Parameters.Count && layers.Length == definition.Layers.Count) return true;
        prepared = definition;
        values = new float[definition.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = definition.Parameters[i].Default;
        layers = new LayerState[definition.Layers.Count];
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = definition.Layers[l];
            int start = layer.DefaultState == null ? 0 : Math.Max(0, IndexOfState(layer, layer.DefaultState));
            layers[l] = new LayerState { Current = start, Previous = -1 };
        }
        return true;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (Definition == null)
        {
            (loose ??= new Dictionary<string, float>(StringComparer.Ordinal))[name] = value;
            return;
        }
        int i = Find(name, type);
        if (i >= 0) values[i] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        if (Definition == null) return loose != null && loose.TryGetValue(name, out float v) ? v : 0;
        int i = Find(name, type);
        return i >= 0 ? values[i] : 0;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        if (!Prepare()) return -1;
        var definition = Definition!;
        int i = definition.IndexOf(name);
        if (i < 0)
        {
            if (definition.FirstWarning(name))
                Runtime.Current.Log.Warning($"Animator '{definition.Name}' has no parameter '{name}'");
            return -1;
        }
        var actual = definition.Parameters[i].Type;
        if (actual != type)
        {
            if (definition.FirstWarning(name + "\n" + type))
                Runtime.Current.Log.Warning($"Animator '{definition.Name}' parameter '{name}' is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }

    private void TryTransition(AnimatorLayer layer, ref LayerState state)
    {
        var current = layer.States[state.Current];
        foreach (var transition in layer.Transitions)
        {
            if (transition.From != null && transition.From != current.Name) continue;
            if (transition.From == null && transition.To == current.Name) continue;
            if (transition.ExitTime >= 0)
            {
                float length = current.Clip?.Length ?? 1f;
                if (state.Time < transition.ExitTime * length) continue;
            }
            if (!ConditionsHold(transition.Conditions)) continue;
            int target = IndexOfState(layer, transition.To);
            if (target < 0) continue;
            ConsumeTriggers(transition.Conditions);
            state.Previous = state.Current;
            state.PreviousTime = state.Time;
            state.Current = target;
            state.Time = 0;
            state.BlendElapsed = 0;
            state.BlendDuration = MathF.Max(transition.Duration, 0);
            return;
        }
    }

    // A plain loop: a lambda capturing the transition would allocate on every pass of the frame.
    private static int IndexOfState(AnimatorLayer layer, string name)
    {
        var states = layer.States;
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return i;
        return -1;
    }

    private bool ConditionsHold(AnimatorCondition[] conditions)
    {
        var definition = Definition!;
        foreach (var condition in conditions)
        {
            int i = definition.IndexOf(condition.Parameter);
            if (i < 0) return false;
            float v = values[i];
            bool holds = condition.Mode switch
            {
                ConditionMode.IsTrue => v != 0,
                ConditionMode.IsFalse => v == 0,
                _ => v > condition.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorCondition[] conditions)
    {
        var definition = Definition!;
        foreach (var condition in conditions)
        {
            int i = definition.IndexOf(condition.Parameter);
            if (i >= 0 && definition.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0;
        }
    }

    private void ComposePose(AnimatorDefinition definition)
    {
        Array.Fill(pose.Rotations, Quaternion.Identity);
        pose.BodyOffset = Vector3.Zero;
        for (int l = 0; l < layers.Length; l++)
        {
            var layer = definition.Layers[l];
            if (layer.States.Count == 0) continue;
            var state = layers[l];
            float weight = l == 0 ? 1f : Math.Clamp(layer.Weight, 0f, 1f);
            var clip = layer.States[state.Current].Clip;
            bool blending = state.Previous >= 0 && state.BlendElapsed < state.BlendDuration;
            if (blending) CrossFade(layer.States[state.Previous].Clip, state.PreviousTime, clip, state.Time, state.BlendElapsed / state.BlendDuration, weight);
            else clip?.Sample(state.Time, pose, weight);
        }
    }

    /// <summary>
    /// A state change seen over its fade: the old state's pose over the layers below gives way to the
    /// new one's by <paramref name="progress"/>, limb by limb. A limb only the old clip moved eases back
    /// to the layers below; one only the new clip moves eases out of them; a state without a clip
    /// shows the layers below.
    /// </summary>
    private void CrossFade(PoseClip? from, float fromTime, PoseClip? to, float toTime, float progress, float weight)
    {
        blendFrom.CopyFrom(pose);
        blendTo.CopyFrom(pose);
        from?.Sample(fromTime, blendFrom, 1f);
        to?.Sample(toTime, blendTo, 1f);
        var rotations = pose.Rotations;
        for (int limb = 0; limb < CharacterPose.LimbCount; limb++)
        {
            if (!(from?.Drives((Limb)limb) ?? false) && !(to?.Drives((Limb)limb) ?? false)) continue;
            var faded = Quaternion.Slerp(blendFrom.Rotations[limb], blendTo.Rotations[limb], progress);
            rotations[limb] = Quaternion.Slerp(rotations[limb], faded, weight);
        }
        pose.BodyOffset = Vector3.Lerp(pose.BodyOffset, Vector3.Lerp(blendFrom.BodyOffset, blendTo.BodyOffset, progress), weight);
    }

    private void MoveBody(AnimatorDefinition definition, float dt)
    {
        if (layers.Length == 0 || definition.Layers[0].States.Count == 0) return;
        var velocity = definition.Layers[0].States[layers[0].Current].BodyVelocity;
        if (velocity == Vector3.Zero || dt <= 0) return;
        var delta = Transform.TransformDirection(velocity) * dt;
        // A character with a path-finding agent walks on the navigation surface: floors, ramps, no walls.
        var agent = GetComponent<NavMeshAgent>();
        if (agent != null && agent.IsActiveAndEnabled)
        {
            agent.Move(delta);
            return;
        }
        var body = GetComponent<Rigidbody>();
        if (body != null && body.IsActiveAndEnabled) body.AddMove(delta);
        else Transform.Position += delta;
    }

    private void AskForHandGoals(AnimatorDefinition definition)
    {
        var goals = pose.Goals;
        for (int g = 0; g < goals.Length; g++)
        {
            goals[g].PositionWeight = 0;
            goals[g].RotationWeight = 0;
        }
        for (int l = 0; l < layers.Length; l++)
        {
            if (!definition.Layers[l].HandGoals) continue;
            var components = GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IAnimatorIKHandler handler || !components[i].IsActiveAndEnabled) continue;
                try { handler.OnAnimatorIK(l); }
                catch (Exception e) { Runtime.Current.ReportFault(components[i], e); }
            }
        }
    }
}
