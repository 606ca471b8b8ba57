using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The warehouse's exit shutter: it rolls up while the alarm rings, the way out it opens marked by the
/// light of its gap, and down again when the ringing stops. The exit trigger in front of it works only
/// while the alarm rings, so the shutter shows the player what the rule already is.
/// </summary>
public sealed class KepenkKontrol : Component
{
    /// <summary>The leaf that rolls up, with its slats on it.</summary>
    public GameObject? kepenk;
    /// <summary>The marks of the open gap: shown once the shutter is up far enough to pass under.</summary>
    public GameObject? aciklik;
    /// <summary>How far up the leaf rolls, and in how many seconds.</summary>
    public float yukseklik = 4.5f;
    public float acilmaSuresi = 1.5f;
    /// <summary>How far open the shutter is: 0 closed, 1 open.</summary>
    public float acik;

    private Vector3 closedAt;

    /// <summary>Open enough for the player to pass under.</summary>
    public bool Gecilir => acik >= 0.5f;

    public override void Start()
    {
        if (kepenk != null) closedAt = kepenk.Transform.Position;
        aciklik?.SetActive(false);
    }

    public override void Update()
    {
        bool ringing = AlarmKontrol.Instance is { } alarm && alarm.AlarmCalıyor();
        float target = ringing ? 1 : 0;
        if (acik == target) return;
        float step = acilmaSuresi > 0 ? Time.DeltaTime / acilmaSuresi : 1;
        acik = ringing ? MathF.Min(1, acik + step) : MathF.Max(0, acik - step);
        if (kepenk != null) kepenk.Transform.Position = closedAt + Vector3.UnitY * (yukseklik * acik);
        if (aciklik != null && aciklik.ActiveSelf != Gecilir) aciklik.SetActive(Gecilir);
    }
}
