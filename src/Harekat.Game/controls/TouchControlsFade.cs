using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>
/// The on-screen sticks and buttons show while touch is in use and go clear while the keyboard,
/// mouse or a gamepad plays, so they don't cover the view; the first touch brings them back. Clear
/// controls still catch that first touch, so it works the control it lands on.
/// </summary>
public sealed class TouchControlsFade : Component
{
    /// <summary>The drawn parts of the touch controls.</summary>
    public List<Graphic> graphics = new();

    private float[] alphas = [];
    private bool applied;

    /// <summary>Whether the touch controls are on screen now; a game starts with them away until the first touch.</summary>
    public bool TouchInUse { get; private set; }

    public override void OnCloned() => graphics = new List<Graphic>(graphics);

    public override void Start()
    {
        alphas = new float[graphics.Count];
        for (int i = 0; i < graphics.Count; i++) alphas[i] = graphics[i].Color.A;
        Apply();
    }

    public override void Update()
    {
        var input = Runtime.Current.Input;
        if (InputDevices.Touched(input)) TouchInUse = true;
        else if (InputDevices.DesktopUsed(input)) TouchInUse = false;
        if (applied != TouchInUse) Apply();
    }

    private void Apply()
    {
        applied = TouchInUse;
        for (int i = 0; i < graphics.Count; i++)
        {
            if (!graphics[i].IsAlive()) continue;
            graphics[i].Color = graphics[i].Color with { A = TouchInUse ? alphas[i] : 0 };
        }
    }
}
