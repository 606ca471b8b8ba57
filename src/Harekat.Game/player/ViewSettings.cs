using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat.Game.Player;

/// <summary>Keeps the player's camera at the field of view the player chose, changed in the pause menu as well.</summary>
public sealed class ViewSettings : Component
{
    public Camera? kamera;

    public override void Update()
    {
        if (kamera != null) kamera.FieldOfView = PlayerSettings.FieldOfView;
    }
}
