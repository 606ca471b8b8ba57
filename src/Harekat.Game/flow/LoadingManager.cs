using System.Collections;
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Flow;

/// <summary>
/// The loading scene: loads the scene left under "YuklenecekSahne" in the background and lets it in
/// only once the bar has filled and stood full for a moment, so even an instant load is seen.
/// </summary>
public sealed class LoadingManager : Component
{
    /// <summary>How long a target that isn't in the scene table stays on screen before the menu returns.</summary>
    public const float UnknownSceneDelay = 2f;

    public Slider? progressBar;

    public string sahneAdi = "";
    public SceneLoadOperation? asyncYukleme;
    public float ilerleme;

    public override void Start()
    {
        Time.TimeScale = 1;
        StartCoroutine(SahneYukleAsync(Store.GetString(StoreKeys.SceneToLoad)));
    }

    public IEnumerator SahneYukleAsync(string sahneAdi)
    {
        this.sahneAdi = sahneAdi;
        ilerleme = 0;
        // An edited or stale save can name a scene the game doesn't have, or this very scene, which
        // would reload itself for ever. Don't leave the player on an empty bar.
        bool loopsBack = Runtime.Current.Scenes.Table.Resolve(sahneAdi) == SceneIds.Loading;
        asyncYukleme = loopsBack ? null : Runtime.Current.Scenes.LoadSceneAsync(sahneAdi);
        if (asyncYukleme == null)
        {
            Debug.LogError($"Loading screen: cannot load '{sahneAdi}'; back to the main menu");
            yield return new WaitForSeconds(UnknownSceneDelay);
            SceneRoute.Direct(SceneIds.MainMenu);
            yield break;
        }
        asyncYukleme.AllowSceneActivation = false;
        while (!asyncYukleme.IsDone)
        {
            float target = Math.Clamp(asyncYukleme.Progress / 0.9f, 0f, 1f);
            float step = Time.DeltaTime;
            float distance = target - ilerleme;
            ilerleme = MathF.Abs(distance) <= step ? target : ilerleme + MathF.CopySign(step, distance);
            if (progressBar != null) progressBar.Value = ilerleme;

            if (asyncYukleme.Progress >= 0.9f && ilerleme >= 1f)
            {
                yield return new WaitForSeconds(0.5f);
                asyncYukleme.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
