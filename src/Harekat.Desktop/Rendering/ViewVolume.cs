using System.Numerics;

namespace Harekat.Desktop.Rendering;

/// <summary>The camera's view pyramid in world space, for skipping what cannot be seen.</summary>
internal struct ViewVolume
{
    private Vector3 eye, forward, right, up;
    private float near, far, tanX, tanY, secX, secY;

    public readonly Vector3 Eye => eye;

    public void Set(Vector3 eye, Quaternion rotation, float fovYDegrees, float aspect, float near, float far)
    {
        this.eye = eye;
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        this.near = near;
        this.far = far;
        tanY = MathF.Tan(fovYDegrees * MathF.PI / 360f);
        tanX = tanY * aspect;
        secX = MathF.Sqrt(1 + tanX * tanX);
        secY = MathF.Sqrt(1 + tanY * tanY);
    }

    /// <summary>False only when the sphere lies wholly outside; a sphere that touches the view counts as seen.</summary>
    public readonly bool Sees(Vector3 centre, float radius)
    {
        var d = centre - eye;
        float z = Vector3.Dot(d, forward);
        if (z < near - radius || z > far + radius) return false;
        float x = MathF.Abs(Vector3.Dot(d, right));
        if (x - z * tanX > radius * secX) return false;
        float y = MathF.Abs(Vector3.Dot(d, up));
        return y - z * tanY <= radius * secY;
    }
}
