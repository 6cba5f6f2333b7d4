using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Paths;

/// <summary>
/// A smooth curve through waypoints, measured by distance along it. The points are the world
/// positions of the object's children unless <see cref="SetPoints"/> gives a list; the curve is
/// built when first asked for, so call <see cref="Rebuild"/> after moving the children.
/// </summary>
public sealed class WaypointPath : Component
{
    private readonly List<Vector3> _points = [];
    private bool _fromChildren = true;
    private bool _closed;
    private bool _built;
    private Vector3[] _samples = [];
    private Vector3[] _tangents = [];
    private float[] _distances = [];

    /// <summary>A closed path runs from the last point back to the first and wraps distances around.</summary>
    public bool Closed
    {
        get => _closed;
        set { _closed = value; _built = false; }
    }

    /// <summary>Longest stretch of curve between two samples of the distance table, in units.</summary>
    public float SampleSpacing { get; set; } = 0.5f;

    /// <summary>The waypoints in world space, after dropping repeats.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get { EnsureBuilt(); return _points; }
    }

    public float Length
    {
        get { EnsureBuilt(); return _distances[^1]; }
    }

    /// <summary>Uses these world points from now on instead of the children.</summary>
    public void SetPoints(IEnumerable<Vector3> worldPoints)
    {
        _points.Clear();
        _points.AddRange(worldPoints);
        _fromChildren = false;
        _built = false;
    }

    /// <summary>Builds the curve again, reading the children anew if the points come from them.</summary>
    public void Rebuild() => _built = false;

    /// <summary>The point <paramref name="distance"/> units along; open paths clamp to their ends, closed ones wrap.</summary>
    public Vector3 GetPointAtDistance(float distance)
    {
        int i = Locate(distance, out float f);
        return i + 1 < _samples.Length ? Vector3.Lerp(_samples[i], _samples[i + 1], f) : _samples[i];
    }

    /// <summary>The unit direction of travel at <paramref name="distance"/> units along.</summary>
    public Vector3 GetTangentAtDistance(float distance)
    {
        int i = Locate(distance, out float f);
        var tangent = i + 1 < _tangents.Length ? Vector3.Lerp(_tangents[i], _tangents[i + 1], f) : _tangents[i];
        return tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : _tangents[i];
    }

    /// <summary>The distance along the path of the curve point nearest to <paramref name="worldPoint"/>.</summary>
    public float GetNearestDistance(Vector3 worldPoint)
    {
        EnsureBuilt();
        float best = 0f;
        float bestSquared = float.PositiveInfinity;
        for (int i = 0; i + 1 < _samples.Length; i++)
        {
            var a = _samples[i];
            var ab = _samples[i + 1] - a;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared > 0f ? Math.Clamp(Vector3.Dot(worldPoint - a, ab) / lengthSquared, 0f, 1f) : 0f;
            float squared = Vector3.DistanceSquared(worldPoint, a + ab * t);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = _distances[i] + (_distances[i + 1] - _distances[i]) * t;
            }
        }
        return best;
    }

    /// <summary>Index of the sample at or before the distance, and the fraction on to the next.</summary>
    private int Locate(float distance, out float fraction)
    {
        EnsureBuilt();
        fraction = 0f;
        float length = _distances[^1];
        if (length <= 0f)
            return 0;
        distance = _closed ? distance - MathF.Floor(distance / length) * length : Math.Clamp(distance, 0f, length);
        int index = Array.BinarySearch(_distances, distance);
        if (index < 0)
            index = ~index - 1;
        index = Math.Clamp(index, 0, _distances.Length - 2);
        float span = _distances[index + 1] - _distances[index];
        fraction = span > 0f ? Math.Clamp((distance - _distances[index]) / span, 0f, 1f) : 0f;
        return index;
    }

    private void EnsureBuilt()
    {
        if (_built)
            return;
        _built = true;
        if (_fromChildren)
        {
            _points.Clear();
            foreach (var child in transform.Children)
                _points.Add(child.Position);
        }
        DropRepeats();

        var samples = new List<Vector3>();
        int n = _points.Count;
        if (n < 2)
            samples.Add(n == 1 ? _points[0] : transform.Position);
        else
        {
            int segments = _closed ? n : n - 1;
            float spacing = MathF.Max(SampleSpacing, 1e-3f);
            for (int s = 0; s < segments; s++)
            {
                Vector3 p0 = Neighbour(s - 1), p1 = _points[s], p2 = Neighbour(s + 1), p3 = Neighbour(s + 2);
                int steps = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(p1, p2) / spacing), 4, 1024);
                for (int k = 0; k < steps; k++)
                    samples.Add(CatmullRom.Evaluate(p0, p1, p2, p3, k / (float)steps));
            }
            samples.Add(_closed ? _points[0] : _points[^1]);
        }
        _samples = [.. samples];
        _distances = new float[_samples.Length];
        for (int i = 1; i < _samples.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        BuildTangents();
    }

    // Beyond the ends of an open path, mirror the neighbour so the curve leaves its ends straight.
    private Vector3 Neighbour(int index)
    {
        int n = _points.Count;
        if (_closed)
            return _points[((index % n) + n) % n];
        if (index < 0)
            return 2f * _points[0] - _points[1];
        if (index >= n)
            return 2f * _points[n - 1] - _points[n - 2];
        return _points[index];
    }

    // Coinciding neighbours would stall the curve (a zero knot step), so repeats go.
    private void DropRepeats()
    {
        for (int i = _points.Count - 1; i > 0; i--)
            if (Vector3.DistanceSquared(_points[i], _points[i - 1]) < 1e-8f)
                _points.RemoveAt(i);
        if (_closed && _points.Count > 2 && Vector3.DistanceSquared(_points[^1], _points[0]) < 1e-8f)
            _points.RemoveAt(_points.Count - 1);
    }

    private void BuildTangents()
    {
        int last = _samples.Length - 1;
        _tangents = new Vector3[_samples.Length];
        if (last == 0)
        {
            _tangents[0] = transform.Forward;
            return;
        }
        for (int i = 0; i <= last; i++)
        {
            // On a closed path the first and last samples are one point, so look across the seam.
            var before = i > 0 ? _samples[i - 1] : _closed ? _samples[last - 1] : _samples[0];
            var after = i < last ? _samples[i + 1] : _closed ? _samples[1] : _samples[last];
            var d = after - before;
            _tangents[i] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
        }
    }
}
