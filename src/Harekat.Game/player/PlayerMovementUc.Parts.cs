/*
 * Copies the references a rig and a screen hand over into the fields that the shooting, damage and
 * death rules use, and exposes the starting ammunition and health colour.
 */
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Templates;

namespace Harekat.Game.Player;

// What the rig and the screen hand this controller: it keeps the parts its rules use.
public sealed partial class PlayerMovementUc : IRigController, IHudController
{
    public void Take(RigParts rig)
    {
        rb = rig.Body;
        namlu = rig.Muzzle;
        kovanınolusacagınokta = rig.CasingPort;
        muzzle = rig.MuzzleFlash;
        animator = rig.WeaponAnimator;
        silahTepme = rig.Kick;
        kovan = rig.CasingTemplate;
        hitParticle = rig.HitParticle;
        KanParticle = rig.BloodParticle;
        shots = rig.ShotSound;
        reload = rig.ReloadSound;
        olmesesi = rig.EnemyDeathSound;
        ölümsesi = rig.PlayerDeathSound;
        // Die switches off these arms, the gun and the HUD canvas.
        el = rig.Arms;
        silah = rig.Gun;
    }

    public void Take(HudParts hud)
    {
        Joysrtck = hud.Canvas;
        // TakeBlow keeps the player's health in this bar's value; without a bar a blow still lands
        // but cannot kill.
        healthBar = hud.HealthBar;
        mermitext = hud.BulletsLabel;
        sarjortext = hud.MagazinesLabel;
        Sarjordeğis = hud.MagazinePrompt;
        Yazı = hud.Notice;
        kanefekti = hud.BloodOverlay;
        Blur = hud.DeathScreen;
        Endimage = hud.EndImage;
    }

    /// <summary>
    /// Read from the fields on each call, so it follows later changes to them.
    /// </summary>
    public (int Bullets, int Spares) StartingAmmunition => (sarjordemermisayısı, toplamsarjor);

    public Color HealthColor => normalColor;
}
