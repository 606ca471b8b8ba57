using System.Collections;
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;

namespace Harekat.Game.Mission;

/// <summary>A double door whose two leaves slide apart: what the shared slide reads and tells.</summary>
internal interface ISlidingDoor
{
    GameObject? LeftLeaf { get; }
    GameObject? RightLeaf { get; }
    Vector3 LeftClosed { get; }
    Vector3 RightClosed { get; }
    /// <summary>Seconds of game time the slide takes; read on every step.</summary>
    float SlideDuration { get; }
    /// <summary>Runs on every step of the motion, after the leaves were placed.</summary>
    void OnSlideStep();
}

/// <summary>
/// The opening of the crypt's sliding doors: the left leaf moves 2 units along -X and the right one
/// 2 units along +X at constant speed over the door's duration in game time, one step per frame,
/// and both snap onto their open places at the end.
/// </summary>
internal static class SlidingLeaves
{
    public static readonly Vector3 Travel = new(2, 0, 0);

    public static IEnumerator Open(ISlidingDoor door)
    {
        var solHedef = door.LeftClosed - Travel;
        var sagHedef = door.RightClosed + Travel;
        // Heard wherever the player looks: a door opening is worth a caption, with its side.
        HudSignals.Current.Heard("caption.door", (door.LeftClosed + door.RightClosed) * 0.5f);
        float zaman = 0;
        while (zaman < door.SlideDuration)
        {
            float t = MathUtil.Clamp01(zaman / door.SlideDuration);
            Place(door.LeftLeaf, door.LeftClosed + (solHedef - door.LeftClosed) * t);
            Place(door.RightLeaf, door.RightClosed + (sagHedef - door.RightClosed) * t);
            zaman += Time.DeltaTime;
            door.OnSlideStep();
            yield return null;
        }
        Place(door.LeftLeaf, solHedef);
        Place(door.RightLeaf, sagHedef);
    }

    private static void Place(GameObject? leaf, Vector3 position)
    {
        if (leaf != null) leaf.Transform.Position = position;
    }
}
