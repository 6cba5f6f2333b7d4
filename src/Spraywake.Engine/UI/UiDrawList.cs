using System.Numerics;

namespace Spraywake.Engine.UI;

/// <summary>
/// The UI of one frame as draw items in back-to-front order, with the vertices of radial fills.
/// One list is reused every frame: read it before building the next.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawItem[] _items = new UiDrawItem[128];
    private UiVertex[] _vertices = new UiVertex[64];
    private int _count;
    private int _vertexCount;

    /// <summary>The window size the items were laid out for.</summary>
    public Vector2 WindowSize { get; private set; }

    public ReadOnlySpan<UiDrawItem> Items => _items.AsSpan(0, _count);

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The vertices of a fan item.</summary>
    public ReadOnlySpan<UiVertex> VerticesOf(in UiDrawItem item) => _vertices.AsSpan(item.FirstVertex, item.VertexCount);

    internal void Clear(Vector2 windowSize)
    {
        WindowSize = windowSize;
        Array.Clear(_items, 0, _count);
        _count = 0;
        _vertexCount = 0;
    }

    internal ref UiDrawItem Add()
    {
        if (_count == _items.Length)
            Array.Resize(ref _items, _count * 2);
        return ref _items[_count++];
    }

    internal int AddVertex(UiVertex vertex)
    {
        if (_vertexCount == _vertices.Length)
            Array.Resize(ref _vertices, _vertexCount * 2);
        _vertices[_vertexCount] = vertex;
        return _vertexCount++;
    }
}
