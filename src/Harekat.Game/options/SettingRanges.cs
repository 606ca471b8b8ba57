using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Options;

/// <summary>
/// The settings screen's ranges, and the same ranges as rules of the store: a value read from a
/// hand-edited or damaged save is held to what the sliders could have set, so no reader meets a
/// speed of zero or a sensitivity of a million.
/// </summary>
public static class SettingRanges
{
    public const float MinVolume = 0.001f;
    public const float MaxVolume = 1f;
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 5f;
    public const float MinSpeed = 2f;
    public const float MaxSpeed = 10f;
    /// <summary>Longer than any scene identifier of the game, far shorter than a file that could hurt.</summary>
    public const int MaxSceneNameLength = 200;

    public static IReadOnlyDictionary<string, StoreRule> StoreRules { get; } = new Dictionary<string, StoreRule>
    {
        [StoreKeys.SavedScene] = StoreRule.Text(MaxSceneNameLength),
        [StoreKeys.SceneToLoad] = StoreRule.Text(MaxSceneNameLength),
        [StoreKeys.QualityLevel] = StoreRule.Int(0, new QualitySettings().Count - 1),
        [StoreKeys.Sensitivity] = StoreRule.Float(MinSensitivity, MaxSensitivity),
        [StoreKeys.Speed] = StoreRule.Float(MinSpeed, MaxSpeed),
        [StoreKeys.BackgroundVolume] = StoreRule.Float(MinVolume, MaxVolume),
        [StoreKeys.GameVolume] = StoreRule.Float(MinVolume, MaxVolume),
        [DifficultySetting.Key] = DifficultySetting.StoreRule,
        [AutoQualityMemory.Key] = AutoQualityMemory.StoreRule,
    };
}
