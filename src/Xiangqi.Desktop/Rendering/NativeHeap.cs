using System.Runtime.InteropServices;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// The C heap the renderer keeps its textures in. A software renderer holds a texture in ordinary
/// heap memory, and the C library keeps freed blocks for the next allocation instead of handing
/// them back to the system unless they lie at the heap's top: a dropped picture of a few
/// megabytes then still counts in the process's resident memory. Trimming returns them.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system (the GNU C library's malloc_trim; elsewhere nothing).</summary>
    public static void ReturnFreePages()
    {
        if (unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): its heap returns freed memory on its own.
            unavailable = true;
            PlatformLog.Write($"The C library has no malloc_trim ({e.GetType().Name}); freed pictures' memory is left to it.");
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
