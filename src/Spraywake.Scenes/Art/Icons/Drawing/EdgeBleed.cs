namespace Spraywake.Scenes.Art.Icons.Drawing;

/// <summary>
/// Gives every fully transparent pixel the colour of the nearest painted one. Filtering and
/// mipmaps mix the colour of neighbours regardless of alpha, so empty pixels must not be black.
/// </summary>
internal static class EdgeBleed
{
    public static void Spread(byte[] rgba, int width, int height)
    {
        int count = width * height;
        var reached = new bool[count];
        var queue = new int[count];
        int head = 0, tail = 0;
        for (int i = 0; i < count; i++)
            if (rgba[i * 4 + 3] > 0)
            {
                reached[i] = true;
                queue[tail++] = i;
            }

        // Breadth first, so each empty pixel takes its colour from about the nearest painted one.
        while (head < tail)
        {
            int from = queue[head++];
            int x = from % width, y = from / width;
            if (x > 0) Reach(from, from - 1);
            if (x < width - 1) Reach(from, from + 1);
            if (y > 0) Reach(from, from - width);
            if (y < height - 1) Reach(from, from + width);
        }

        void Reach(int from, int to)
        {
            if (reached[to])
                return;
            reached[to] = true;
            rgba[to * 4] = rgba[from * 4];
            rgba[to * 4 + 1] = rgba[from * 4 + 1];
            rgba[to * 4 + 2] = rgba[from * 4 + 2];
            queue[tail++] = to;
        }
    }
}
