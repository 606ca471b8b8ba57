using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// The crypt's boss: released by the trigger behind the final door, he runs for his exit and the player
/// loses if he gets there. Any hit stops his agent for good (the player's weapon does it); the level
/// is won by wounding him, not killing him.
/// </summary>
public sealed class Patron : Component
{
    public NavMeshAgent? agent;
    public GameObject? kapı;
    public Animator? animator;
    public float yokOlmaMesafesi = 5;
    public float saglık = 5;
    public PlayerMovementiki? PlayerMovementiki;

    public override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
    }

    public override void Update()
    {
        if (kapı == null) return;
        var exit = kapı.Transform.Position;
        agent?.SetDestination(exit);
        if (System.Numerics.Vector3.Distance(Transform.Position, exit) < yokOlmaMesafesi)
        {
            HudSignals.Current.Blow("hud.cause.boss");
            PlayerMovementiki?.Geber();
            Destroy(GameObject);
        }
    }
}
