using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "SonSahne".</summary>
public static class FinalScene
{
    /// <summary>A missile flies along its own x axis: mounted this way, that axis points where the launcher does.</summary>
    public static readonly Quaternion MountRotation = MathUtil.FromEuler(0, -90, 0);

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);
    }
}
