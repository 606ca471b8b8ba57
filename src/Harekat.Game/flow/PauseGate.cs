using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>
/// Takes the pause button away while a screen that ends play is up (death, mission complete):
/// pausing there and resuming would set time running at full speed under a screen that froze or
/// slowed it.
/// </summary>
public sealed class PauseGate : Component
{
    public GameObject? pauseButton;
    public List<GameObject> screens = new();
    /// <summary>A level's own sign that play is over without a screen of its own yet (the final scene's outcome, slowing time down).</summary>
    public Func<bool>? playOver;

    public override void OnCloned() => screens = new List<GameObject>(screens);

    /// <summary>Whether the game may be paused now: the pause button is on screen.</summary>
    public bool PauseAllowed => pauseButton == null || pauseButton.ActiveSelf;

    // After the frame steps, so a screen shown this frame has the button gone before it is drawn.
    public override void LateUpdate()
    {
        if (pauseButton == null) return;
        bool over = playOver?.Invoke() == true;
        foreach (var screen in screens)
            if (screen.ActiveInHierarchy) { over = true; break; }
        if (pauseButton.ActiveSelf == over) pauseButton.SetActive(!over);
    }
}
