using Harekat.Engine;

namespace Harekat.Game;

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
            var soldier = h.GameObject;
            var dusman = soldier.GetComponent<DusmanLevelDort>();
            var soldierAnimator = soldier.GetComponent<Animator>();
            if (dusman == null) return;
            dusman.vuruldu = true;
            bool killed = PlayerWeapon.Wound(ref dusman.saglık);
            PlayerWeapon.React(this, soldierAnimator);
            if (killed) PlayerWeapon.Kill(soldier, soldierAnimator, olmesesi, pistolTemplate);
        }
    }

    public void HasarAl()
    {
        health.Tint(healthBar, hasarRenk);
        hasarZamani = Time.TimeSinceStart;
        if (healthBar == null) return;
        if (PlayerHealth.Lower(healthBar, DamagePerHit)) Olum();
        else health.Bleed(this, kanefekti, fadeOutTime);
    }

    /// <summary>
    /// The level's own death: the body floats up, loose, through a half-speed world, behind the
    /// death screen and the interstitial. It has no guard: every further blow runs it again.
    /// </summary>
    private void Olum()
    {
        if (healthBar != null) healthBar.Value = 0;
        olmeobje?.SetActive(false);
        health.StopBleeding(this);
        ölümsesi?.Play();
        PlayerDeath.ThrowUp(rb);
        PlayerDeath.ShowInterstitial();
        PlayerDeath.Loosen(rb);
        PlayerDeath.ShowScreen(Blur);
        PlayerDeath.DisableCapsule(this);
        PlayerDeath.SlowTime();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Pistol"))
        {
            reload?.Play();
            gecerlisarjor++;
            gecerlimermi = Ammunition.TopUp(gecerlimermi, Ammunition.PickupBullets);
            UpdateUI();
            Destroy(other.GameObject);
        }
        if (other.CompareTag("Cikis"))
        {
            var alarm = AlarmKontrol.Instance;
            if (alarm != null && alarm.AlarmCalıyor()) SceneRoute.Direct(SceneIds.Final);
        }
    }
}
