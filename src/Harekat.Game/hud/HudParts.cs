using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Hud;

/// <summary>The parts of the player's screen a level's controller may use.</summary>
public sealed record HudParts
{
    /// <summary>The in-game canvas, hidden at death and at the end.</summary>
    public required GameObject Canvas { get; init; }
    public required Slider HealthBar { get; init; }
    public required Text BulletsLabel { get; init; }
    public required Text MagazinesLabel { get; init; }
    public required GameObject MagazinePrompt { get; init; }
    /// <summary>The level's notice line, hidden until the level shows it.</summary>
    public required GameObject Notice { get; init; }
    public required Image BloodOverlay { get; init; }
    public required Image DeathScreen { get; init; }
    public required GameObject EndScreen { get; init; }
    public required Image EndImage { get; init; }
    public required RectTransform EndImageRect { get; init; }
}

/// <summary>A controller the player's screen serves: its buttons, the parts it keeps, and what the screen shows before the first shot.</summary>
public interface IHudController : IPlayerControls
{
    void Take(HudParts hud);

    /// <summary>The bullets in the magazine and the spare magazines the player starts with.</summary>
    (int Bullets, int Spares) StartingAmmunition { get; }

    /// <summary>The health bar's colour while unhurt.</summary>
    Color HealthColor { get; }
}
