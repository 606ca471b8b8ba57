/*
 * Fills the sliders that are present from Store when the menu starts, then hooks their change
 * events to the handlers below. Sensitivity and speed changes are written straight to Store, while
 * volume changes are handed to SoundManager. The fixed quality choices go through SetQuality, and
 * the saved scene key decides whether a game can be continued.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Options;
using Harekat.Game.Scenes;

namespace Harekat.Game.Menu;

/// <summary>The main menu: new game, continue, and the settings sliders and quality buttons.</summary>
public sealed class MenuSistem : Component
{
    public const float DefaultSensitivity = 2f;
    public const float DefaultSpeed = 5f;
    public const int MediumQuality = 2;

    public Button? devamEtButonu;
    public Slider? volumeSliderarkaplan;
    public Slider? volumeSlideroyunici;
    public Slider? hassasiyetSlider;
    public Slider? hizSlider;

    public override void Start()
    {
        // Each slider is filled before it is listened to, so opening the menu writes nothing.
        if (volumeSlideroyunici != null)
        {
            volumeSlideroyunici.Value = Store.GetFloat(StoreKeys.GameVolume, 1f);
            volumeSlideroyunici.OnValueChanged.AddListener(SesSeviyesiniDegistiroyunici);
        }
        if (volumeSliderarkaplan != null)
        {
            volumeSliderarkaplan.Value = Store.GetFloat(StoreKeys.BackgroundVolume, 1f);
            volumeSliderarkaplan.OnValueChanged.AddListener(SesSeviyesiniDegistirarkaplan);
        }
        if (hassasiyetSlider != null) hassasiyetSlider.Value = Store.GetFloat(StoreKeys.Sensitivity, DefaultSensitivity);
        if (hizSlider != null) hizSlider.Value = Store.GetFloat(StoreKeys.Speed, DefaultSpeed);
        hassasiyetSlider?.OnValueChanged.AddListener(HassasiyetSecimi);
        hizSlider?.OnValueChanged.AddListener(HızSecimi);

        // With no stored level nothing is applied, so the quality already in force stays; that is
        // the state AutoKalite leaves behind.
        if (Store.HasKey(StoreKeys.QualityLevel)) Quality.Apply(Store.GetInt(StoreKeys.QualityLevel));
        if (devamEtButonu != null) devamEtButonu.Interactable = Store.HasKey(StoreKeys.SavedScene);
    }

    public void YeniOyun()
    {
        // Once the key is gone, DevamEt returns early until a scene is saved again.
        Store.DeleteKey(StoreKeys.SavedScene);
        SceneRoute.ThroughLoading(SceneIds.LevelOne);
    }

    public void DevamEt()
    {
        // Start sets the button's state only once, so the key is checked again before it is read.
        if (!Store.HasKey(StoreKeys.SavedScene)) return;
        SceneRoute.ThroughLoading(Store.GetString(StoreKeys.SavedScene));
    }

    /// <summary>
    /// The volume is not stored here; without a SoundManager instance the change is dropped.
    /// </summary>
    public void SesSeviyesiniDegistirarkaplan(float volume) => SoundManager.instance?.SesDegisArkaPlan(volume);

    public void SesSeviyesiniDegistiroyunici(float volume) => SoundManager.instance?.SesDegisOyunici(volume);

    public void HassasiyetSecimi(float value) => Store.SetFloat(StoreKeys.Sensitivity, value);

    public void HızSecimi(float value) => Store.SetFloat(StoreKeys.Speed, value);

    public void LowKalite() => SetQuality(0);

    public void MediumKalite() => SetQuality(MediumQuality);

    /// <summary>
    /// Levels count from 0, so a Count of 4 gives level 3.
    /// </summary>
    public void HighKalite() => SetQuality(Quality.Count - 1);

    /// <summary>Leaves the level to the game, which holds the frame rate from where the level is now.</summary>
    public void AutoKalite() => Store.DeleteKey(StoreKeys.QualityLevel);

    /// <summary>
    /// Applies the level at once and stores it, so the next Start applies it again.
    /// </summary>
    private static void SetQuality(int level)
    {
        Quality.Apply(level);
        Store.SetInt(StoreKeys.QualityLevel, level);
    }
}
