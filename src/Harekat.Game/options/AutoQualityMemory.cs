using Harekat.Engine;

namespace Harekat.Game.Options;

/// <summary>
/// Where the automatic quality choice last settled, kept in the store under its own key beside the
/// player's level, so that the next run starts from it instead of finding it again frame by frame.
/// The player's fixed choice is never written here, and a fixed choice wins over it.
/// </summary>
public static class AutoQualityMemory
{
    /// <summary>Integer: the rung of <see cref="AutoQuality.Rungs"/> the automatic choice last stepped to.</summary>
    public const string Key = "QualityLevelAuto";

    /// <summary>The store's rule for the key: a hand-edited rung off the ladder is not kept.</summary>
    public static StoreRule StoreRule { get; } = StoreRule.Int(0, AutoQuality.Rungs.Length - 1);

    public static void Remember(int rung)
    {
        if (rung >= 0 && rung < AutoQuality.Rungs.Length && Store.GetInt(Key, -1) != rung) Store.SetInt(Key, rung);
    }

    /// <summary>The rung remembered, or null when there is none (or one off the ladder).</summary>
    public static int? Recall()
    {
        if (!Store.HasKey(Key)) return null;
        int rung = Store.GetInt(Key, -1);
        return rung >= 0 && rung < AutoQuality.Rungs.Length ? rung : null;
    }
}
