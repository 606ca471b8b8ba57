using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>
/// The rule of the single-instance managers every scene carries: the first copy lives on across
/// scene loads, and a later copy removes its own object.
/// </summary>
public static class SingleInstance
{
    /// <summary>
    /// True when <paramref name="self"/> is to be the live manager, now kept across scene loads; false
    /// when the live <paramref name="existing"/> one stays and <paramref name="self"/>'s object is destroyed.
    /// </summary>
    public static bool Claim(Component self, Component? existing)
    {
        if (existing.IsAlive() && existing != self)
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        GameObject.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
