using Harekat.Engine;

namespace Harekat.Game;

/// <summary>What the shared cover routine reads and writes on a cover-seeking soldier.</summary>
internal interface ICoverSoldier
{
    Transform Transform { get; }
    NavMeshAgent? Agent { get; }
    Animator? Animator { get; }
    /// <summary>What the soldier faces, flees from and shoots at; null once it is gone.</summary>
    GameObject? Target { get; }
    GameObject? HedefSiper { get; set; }
    bool SiperGecti { get; set; }
    float KacisMesafesi { get; }
    float Zaman { get; set; }
    float Atessikligi { get; }
    float Mermi { get; }
    /// <summary>The registry of covers claimed by the soldier's class.</summary>
    List<GameObject> Registry { get; }
    void BaskaSiperBul();
    void ShootBullets();
    void Reload();
}
