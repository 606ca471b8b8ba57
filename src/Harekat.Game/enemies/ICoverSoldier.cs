using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>The operations of a cover-seeking soldier that the shared cover routine calls back.</summary>
internal interface ICoverSoldier
{
    Transform Transform { get; }
    void BaskaSiperBul();
    void ShootBullets();
    void Reload();
}

/// <summary>
/// A cover soldier's post as its own fields hold it: what it faces and flees from, its claimed cover,
/// whether it holds it, its gun, cadence and bullets, and its class's registry of claimed covers. Made on
/// the spot from those fields, so they stay the soldier's own.
/// </summary>
internal readonly ref struct CoverPost
{
    public readonly ICoverSoldier Soldier;
    public readonly NavMeshAgent? Agent;
    public readonly Animator? Animator;
    /// <summary>What the soldier faces, flees from and shoots at; null once it is gone.</summary>
    public readonly GameObject? Target;
    public readonly ref GameObject? HedefSiper;
    public readonly ref bool SiperGecti;
    public readonly float KacisMesafesi;
    public readonly SoldierGun Gun;
    public readonly ref float Zaman;
    public readonly float Atessikligi;
    public readonly ref readonly float Mermi;
    /// <summary>The registry of covers claimed by the soldier's class.</summary>
    public readonly List<GameObject> Registry;

    public CoverPost(ICoverSoldier soldier, NavMeshAgent? agent, Animator? animator, GameObject? target, ref GameObject? hedefSiper,
        ref bool siperGecti, float kacisMesafesi, SoldierGun gun, ref float zaman, float atessikligi, ref float mermi, List<GameObject> registry)
    {
        Soldier = soldier;
        Agent = agent;
        Animator = animator;
        Target = target;
        HedefSiper = ref hedefSiper;
        SiperGecti = ref siperGecti;
        KacisMesafesi = kacisMesafesi;
        Gun = gun;
        Zaman = ref zaman;
        Atessikligi = atessikligi;
        Mermi = ref mermi;
        Registry = registry;
    }
}
