using Harekat.Engine;

namespace Harekat.Game.Options;

/// <summary>How hard the fights are. Normal is the game as designed; the number is the one stored.</summary>
public enum Difficulty
{
    Kolay = 0,
    Normal = 1,
    Zor = 2,
}

/// <summary>
/// The chosen difficulty, kept in the store under "Zorluk", and what each one changes. Normal changes
/// nothing: soldiers fire at once with perfect aim, every blow costs the design's damage and a zombie
/// takes its full count of hits. Kolay gives soldiers a moment to react and an aim that strays more the
/// farther the player is, halves the blows (the escorted agent's too) and the hits a zombie needs, and
/// lets a missile that passes close by the helicopter bring it down. Zor makes the blows and the zombies half as hard again.
/// </summary>
public static class DifficultySetting
{
    public const string Key = "Zorluk";

    /// <summary>The stored choice; a missing or unknown number reads as Normal.</summary>
    public static Difficulty Current
    {
        get
        {
            int stored = Store.GetInt(Key, (int)Difficulty.Normal);
            return stored is >= (int)Difficulty.Kolay and <= (int)Difficulty.Zor ? (Difficulty)stored : Difficulty.Normal;
        }
        set => Store.SetInt(Key, (int)(Enum.IsDefined(value) ? value : Difficulty.Normal));
    }

    /// <summary>The store's rule for the key: a hand-edited number out of range is not kept.</summary>
    public static StoreRule StoreRule { get; } = StoreRule.Int((int)Difficulty.Kolay, (int)Difficulty.Zor);

    /// <summary>The choice after <paramref name="difficulty"/>, round again after Zor.</summary>
    public static Difficulty Next(Difficulty difficulty) => difficulty == Difficulty.Zor ? Difficulty.Kolay : difficulty + 1;

    /// <summary>Moves the stored choice on by one.</summary>
    public static void Cycle() => Current = Next(Current);

    /// <summary>The language tables' key of a difficulty's name.</summary>
    public static string NameKey(Difficulty difficulty) => NameKeys[(int)difficulty];

    /// <summary>The key of the main menu's line naming the choice ("Zorluk: Normal").</summary>
    public static string MenuKey(Difficulty difficulty) => MenuKeys[(int)difficulty];

    /// <summary>The key of the line under a level's briefing saying what <paramref name="difficulty"/> changes there.</summary>
    public static string BriefingKey(string briefing, Difficulty difficulty) => briefing + "." + NameKeys[(int)difficulty]["difficulty.".Length..];

    private static readonly string[] NameKeys = ["difficulty.kolay", "difficulty.normal", "difficulty.zor"];
    private static readonly string[] MenuKeys = ["menu.difficulty.kolay", "menu.difficulty.normal", "menu.difficulty.zor"];

    /// <summary>The rules of the chosen difficulty.</summary>
    public static DifficultyRules Rules => DifficultyRules.For(Current);
}

/// <summary>What one difficulty does to the fights.</summary>
/// <param name="DamageTaken">Share of a blow's design damage the player loses.</param>
/// <param name="ZombieHits">Share of a zombie's design hits it needs to fall (rounded, at least one).</param>
/// <param name="ReactionTime">Seconds a soldier holds its fire once the player comes into its attack.</param>
/// <param name="SpreadBase">Degrees a soldier's shot may stray at point-blank range.</param>
/// <param name="SpreadPerMetre">Degrees more it may stray for every metre to the player.</param>
/// <param name="MissileReach">Metres by which a missile may pass the helicopter and still bring it down.</param>
/// <param name="AgentDamageTaken">
/// Share of a shot's design damage the escorted agent loses. The hunters fire at him through walls
/// from rooms a new player has not found yet; at Kolay he lasts twice as long while they are sought.
/// </param>
public readonly record struct DifficultyRules(
    float DamageTaken, float ZombieHits, float ReactionTime, float SpreadBase, float SpreadPerMetre, float MissileReach,
    float AgentDamageTaken)
{
    public static readonly DifficultyRules Kolay = new(0.5f, 0.5f, 0.8f, 1.5f, 0.3f, 1f, 0.5f);
    public static readonly DifficultyRules Normal = new(1f, 1f, 0f, 0f, 0f, 0f, 1f);
    public static readonly DifficultyRules Zor = new(1.5f, 1.5f, 0f, 0f, 0f, 0f, 1f);

    public static DifficultyRules For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Kolay => Kolay,
        Difficulty.Zor => Zor,
        _ => Normal,
    };

    /// <summary>Whether soldiers aim exactly, as designed.</summary>
    public bool PerfectAim => SpreadBase <= 0 && SpreadPerMetre <= 0;

    /// <summary>The damage of a blow the design makes <paramref name="designDamage"/>.</summary>
    public float Damage(float designDamage) => designDamage * DamageTaken;

    /// <summary>What a shot the design makes <paramref name="designDamage"/> takes off the escorted agent.</summary>
    public float AgentDamage(float designDamage) => designDamage * AgentDamageTaken;

    /// <summary>The health a zombie the design gives <paramref name="designHealth"/> starts with: a whole number of hits, at least one.</summary>
    public float ZombieHealth(float designHealth) => MathF.Max(1, MathF.Round(designHealth * ZombieHits));

    /// <summary>The widest angle, in degrees, a shot at <paramref name="distance"/> metres may stray from its line.</summary>
    public float SpreadAt(float distance) => PerfectAim ? 0 : SpreadBase + SpreadPerMetre * MathF.Max(0, distance);
}
