using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Options;
using Harekat.Game.Player.Core;
using Harekat.Game.Scenes;

namespace Harekat.Game.Player;

// Level four's own rules: what a shot does (a body hit raises the alarm, a head shot does not), how
// the player dies, and the trigger contacts (pistol, and the exit that opens only while the alarm rings).
public sealed partial class PlayerMovementDort
{
    public const float DamagePerHit = 10f;

    /// <summary>What one shot does to what its ray met, decided by the tag of the collider hit.</summary>
    internal void ApplyHit(RaycastHit hit)
    {
        var h = hit.Collider;
        if (h.CompareTag("Untagged")) PlayerWeapon.Impact(hitParticle, hit);
        if (h.CompareTag("kafa")) PlayerWeapon.HeadShot(hit, KanParticle, pistolTemplate);
        if (h.CompareTag("Dusman"))
        {
            PlayerWeapon.Impact(KanParticle, hit);
            AlarmKontrol.Instance?.AlarmiCal();
            // A collider tagged as a soldier without the soldier on it takes the alarm and the blood, nothing more.
            var dusman = h.GameObject.GetComponent<DusmanLevelDort>();
            if (dusman == null) return;
            dusman.vuruldu = true;
            PlayerWeapon.HitSoldier(this, h.GameObject, PlayerWeapon.Wound(ref dusman.saglık, h.GameObject), olmesesi, pistolTemplate);
        }
    }

    public void HasarAl()
    {
        hasarZamani = Time.TimeSinceStart;
        if (health.Hit(this, healthBar, hasarRenk, DifficultySetting.Rules.Damage(DamagePerHit), kanefekti, fadeOutTime)) Olum();
    }

    private bool dead;

    /// <summary>
    /// The level's own death: the body floats up, loose, through a half-speed world, behind the
    /// death screen and the interstitial. It runs once: a blow landing after it (the alarm's countdown
    /// ending over a player already dead) starts no second death and no second advertisement.
    /// </summary>
    private void Olum()
    {
        if (dead) return;
        dead = true;
        if (healthBar != null) healthBar.Value = 0;
        olmeobje?.SetActive(false);
        health.StopBleeding(this);
        ölümsesi?.Play();
        PlayerDeath.FloatAway(this, rb, Blur);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Pistol")) Magazine.TakePistol(other.GameObject, reload, moreSpares: 1, topUpTo: Ammunition.PickupBullets);
        if (other.CompareTag("Cikis"))
        {
            var alarm = AlarmKontrol.Instance;
            if (alarm != null && alarm.AlarmCalıyor()) SceneRoute.Direct(SceneIds.Final);
        }
    }
}
