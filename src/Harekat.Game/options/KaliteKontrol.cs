using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Options;

/// <summary>
/// The one quality manager of the run: re-applies the stored quality level and volumes after every
/// scene load. With no level stored (the player's choice of Auto, and the first start) it holds the
/// frame rate by choosing the level itself from the measured frame times, starting from where that
/// choice settled in the last run and remembering each step for the next.
/// </summary>
public sealed class KaliteKontrol : Component
{
    public static KaliteKontrol? instance { get; private set; }

    public readonly AutoQuality auto = new();

    public override void Awake()
    {
        if (!SingleInstance.Claim(this, instance)) return;
        instance = this;
        Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded;
        KaliteyiUygula();
        if (!Store.HasKey(StoreKeys.QualityLevel) && AutoQualityMemory.Recall() is { } rung) auto.Resume(rung, Runtime.Current.Quality);
    }

    public override void OnDestroy()
    {
        if (instance != this) return;
        Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        instance = null;
    }

    public override void Update()
    {
        if (instance != this) return;
        var runtime = Runtime.Current;
        runtime.Quality.Auto = !Store.HasKey(StoreKeys.QualityLevel);
        if (runtime.Quality.Auto && auto.Observe(runtime.Clock.WorkTime, runtime.Clock.UnscaledDeltaTime, runtime.Display.VSync, runtime.Quality))
            AutoQualityMemory.Remember(auto.Rung);
    }

    public void KaliteyiUygula()
    {
        if (Store.HasKey(StoreKeys.QualityLevel)) Quality.Apply(Store.GetInt(StoreKeys.QualityLevel));
    }

    public void OnSceneLoaded(Scene scene)
    {
        KaliteyiUygula();
        // The frames around a load say nothing about how the new scene draws.
        auto.Restart();
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.SesAyarlarıUygula();
    }
}
