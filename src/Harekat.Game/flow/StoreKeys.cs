namespace Harekat.Game.Flow;

/// <summary>The keys the game keeps in the key-value store.</summary>
public static class StoreKeys
{
    /// <summary>Text: the continue point, the short name of the last recording scene entered.</summary>
    public const string SavedScene = "KayıtlıSahne";
    /// <summary>Text: the scene the loading scene is to load.</summary>
    public const string SceneToLoad = "YuklenecekSahne";
    /// <summary>Integer: index into the renderer's quality levels.</summary>
    public const string QualityLevel = "QualityLevel";
    /// <summary>Float: look sensitivity of the right joystick.</summary>
    public const string Sensitivity = "hassasiyet";
    /// <summary>Float: movement speed of the level-one player.</summary>
    public const string Speed = "hiz";
    /// <summary>Float: background (music) volume, a slider value in (0, 1].</summary>
    public const string BackgroundVolume = "volumearkaplan";
    /// <summary>Float: in-game sounds volume, a slider value in (0, 1].</summary>
    public const string GameVolume = "volumeoyunici";
}
