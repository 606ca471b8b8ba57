namespace Harekat.Engine;

/// <summary>
/// A fingerprint of the running world: the scene, the clock and the time scale, and every object's
/// name, active flag, position and rotation, bit for bit. Two runs that hash alike at every second
/// went the same way.
/// </summary>
public static class StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(Runtime runtime)
    {
        ulong h = Offset;
        h = Add(h, runtime.Scenes.ActiveSceneName);
        h = Add(h, BitConverter.DoubleToUInt64Bits(runtime.Clock.Time));
        h = Add(h, BitConverter.SingleToUInt32Bits(runtime.Clock.TimeScale));
        foreach (var o in runtime.Objects)
        {
            if (o.IsDestroyed) continue;
            h = Add(h, o.Name);
            h = Add(h, o.ActiveSelf ? 1UL : 0UL);
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            h = Add(h, BitConverter.SingleToUInt32Bits(p.X) | (ulong)BitConverter.SingleToUInt32Bits(p.Y) << 32);
            h = Add(h, BitConverter.SingleToUInt32Bits(p.Z) | (ulong)BitConverter.SingleToUInt32Bits(q.X) << 32);
            h = Add(h, BitConverter.SingleToUInt32Bits(q.Y) | (ulong)BitConverter.SingleToUInt32Bits(q.Z) << 32);
            h = Add(h, BitConverter.SingleToUInt32Bits(q.W));
        }
        return h;
    }

    private static ulong Add(ulong h, ulong value)
    {
        for (int i = 0; i < 8; i++, value >>= 8) h = (h ^ (value & 0xFF)) * Prime;
        return h;
    }

    private static ulong Add(ulong h, string text)
    {
        foreach (char c in text) h = (h ^ c) * Prime;
        return (h ^ 0xFF) * Prime;
    }
}
