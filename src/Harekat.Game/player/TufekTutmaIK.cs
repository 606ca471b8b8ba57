using System.Globalization;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Pins both hands to two points on the rifle whenever the character's controller asks for hand goals.</summary>
public sealed class TufekTutmaIK : Component, IAnimatorIKHandler
{
    public Animator? animator;
    public GameObject? silahTutmaNoktasi;
    public GameObject? solElNoktasi;
    public bool IKAktif = true;

    public void OnAnimatorIK(int layerIndex)
    {
        Debug.Log("OnAnimatorIK çağrıldı");
        if (animator == null || !IKAktif || silahTutmaNoktasi == null || solElNoktasi == null) return;

        var right = silahTutmaNoktasi.Transform;
        var left = solElNoktasi.Transform;
        Debug.Log("Sağ El Pozisyonu: " + Format(right.Position));
        Debug.Log("Sol El Pozisyonu: " + Format(left.Position));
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
