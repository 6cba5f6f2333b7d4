using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>
/// Hands the drawing queued so far to the graphics driver to start on. A software renderer only
/// starts filling pixels when its queue is flushed, and it takes its triangles in on this
/// thread, so without a flush the frame's pixels wait for the very last triangle; flushed
/// midway, its threads fill the first part while this one takes the rest in. A hardware driver
/// barely notices. Raylib's bindings have no flush, so it is taken from the GL loader inside the
/// raylib library; without it drawing goes on as before.
/// </summary>
internal static unsafe class GpuFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Whether the flush was found; drawing is the same without it, only slower in software.</summary>
    public static bool Available => Flush != null;

    public static void Now()
    {
        if (Flush == null)
            return;
        // Raylib's own queue of shapes first, so they go out in the order they were asked for.
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        // The loader keeps each GL entry point in an exported variable, filled when the window opened.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glFlush", out var slot))
            return null;
        return (delegate* unmanaged<void>)*(nint*)slot;
    }
}
