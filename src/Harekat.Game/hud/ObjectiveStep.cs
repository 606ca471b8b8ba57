using System.Numerics;

namespace Harekat.Game.Hud;

/// <summary>
/// One step of a level's objective: the line it shows (a key of the language tables; null where the
/// level writes its line itself), when it is done, and where its marker points (null: no marker for
/// this step, or not yet a place to show). A level lists its steps in order; the first that is not
/// done is the current one. A step given <paramref name="TargetHeight"/> (how high above the floor its
/// target stands) has its marker lead round the walls that hide the target, along the walkable way.
/// </summary>
public sealed record ObjectiveStep(string? Text, Func<bool> Done, Func<Vector3?>? Target = null, float? TargetHeight = null);
