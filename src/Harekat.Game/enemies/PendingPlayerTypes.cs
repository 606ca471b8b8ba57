using Harekat.Engine;

namespace Harekat.Game;

// TEMPORARY: stand-ins for the player's controller and camera shake so the soldier builds before the
// player's work lands on main. Delete this file when merging it.
public sealed class PlayerMovement : Component
{
    public bool barrelvurldu;
    public void HasarAl() => Debug.Log("[pending] HasarAl");
    public void Geber() { }
}

public sealed class KameraTitret : Component
{
    public void Titret() { }
}
