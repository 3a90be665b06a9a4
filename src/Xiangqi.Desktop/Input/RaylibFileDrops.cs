/*
 * Copies raylib's list of dropped paths into managed strings and hands each drop over once, since
 * unloading the list also clears it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Input;

/// <summary>Files dropped on the window, as raylib collected them since the last frame.</summary>
public sealed class RaylibFileDrops : IFileDrops
{
    public unsafe IReadOnlyList<string> TakeDropped()
    {
        if (!Raylib.IsFileDropped()) return [];
        var files = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new List<string>((int)files.Count);
            for (int i = 0; i < files.Count; i++)
                if (Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]) is { } path) paths.Add(path);
            return paths;
        }
        finally
        {
            // Runs even when a copy throws; it frees the native paths, so the strings must be made
            // before this.
            Raylib.UnloadDroppedFiles(files);
        }
    }
}
