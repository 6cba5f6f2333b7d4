using System.Numerics;

namespace Spraywake.Rendering;

/// <summary>The six planes of a camera's view, for skipping objects that cannot be seen.</summary>
internal sealed class Frustum
{
    private readonly Plane[] _planes = new Plane[6];

    /// <summary>From a row-vector view-projection whose depth runs 0 to 1.</summary>
    public void Set(Matrix4x4 m)
    {
        _planes[0] = Side(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _planes[1] = Side(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _planes[2] = Side(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _planes[3] = Side(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _planes[4] = Side(m.M13, m.M23, m.M33, m.M43);
        _planes[5] = Side(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    public bool Intersects(Vector3 centre, float radius)
    {
        foreach (var plane in _planes)
            if (Plane.DotCoordinate(plane, centre) < -radius)
                return false;
        return true;
    }

    /// <summary>False only when every corner of a convex shape lies outside one plane: then none of it shows.</summary>
    public bool MayContain(ReadOnlySpan<Vector3> corners)
    {
        foreach (var plane in _planes)
        {
            bool allOutside = true;
            foreach (var corner in corners)
                if (Plane.DotCoordinate(plane, corner) >= 0f)
                {
                    allOutside = false;
                    break;
                }
            if (allOutside)
                return false;
        }
        return true;
    }

    private static Plane Side(float a, float b, float c, float d) => Plane.Normalize(new Plane(a, b, c, d));
}
