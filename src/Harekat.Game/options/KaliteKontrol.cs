using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Options;

/// <summary>The one quality manager of the run: re-applies the stored quality level and volumes after every scene load.</summary>
public sealed class KaliteKontrol : Component
{
    public static KaliteKontrol? instance { get; private set; }

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, instance)) return;
        instance = this;
        Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded;
        KaliteyiUygula();
    }

    public override void OnDestroy()
    {
        if (instance != this) return;
        Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        instance = null;
    }

    public void KaliteyiUygula()
    {
        if (Store.HasKey(StoreKeys.QualityLevel)) Quality.Apply(Store.GetInt(StoreKeys.QualityLevel));
    }

    public void OnSceneLoaded(Scene scene)
    {
        KaliteyiUygula();
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.SesAyarlarıUygula();
    }
}
