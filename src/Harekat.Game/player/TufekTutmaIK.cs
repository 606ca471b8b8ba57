using System.Globalization;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Player;

/// <summary>
/// Pins both hands to two points on the rifle whenever the character's controller asks for hand goals.
/// The diagnostic lines are written on the first call only: the step runs every frame for every rifle
/// figure, and a line per frame would bury the log and allocate a string each time.
/// </summary>
public sealed class TufekTutmaIK : Component, IAnimatorIKHandler
{
    public Animator? animator;
    public GameObject? silahTutmaNoktasi;
    public GameObject? solElNoktasi;
    public bool IKAktif = true;

    private bool callLogged;
    private bool handsLogged;

    public void OnAnimatorIK(int layerIndex)
    {
        if (!callLogged) { callLogged = true; Debug.Log("OnAnimatorIK çağrıldı"); }
        if (animator == null || !IKAktif || silahTutmaNoktasi == null || solElNoktasi == null) return;

        var right = silahTutmaNoktasi.Transform;
        var left = solElNoktasi.Transform;
        if (!handsLogged)
        {
            handsLogged = true;
            Debug.Log("Sağ El Pozisyonu: " + Format(right.Position));
            Debug.Log("Sol El Pozisyonu: " + Format(left.Position));
        }
        Pin(AvatarIKGoal.RightHand, right);
        Pin(AvatarIKGoal.LeftHand, left);
    }

    private void Pin(AvatarIKGoal goal, Transform target)
    {
        animator!.SetIKPositionWeight(goal, 1);
        animator.SetIKRotationWeight(goal, 1);
        animator.SetIKPosition(goal, target.Position);
        animator.SetIKRotation(goal, target.Rotation);
    }

    private static string Format(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");
}
