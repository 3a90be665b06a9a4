using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// raylib saves a picture of the window into the working directory whenever F12 is pressed
/// (its built-in screen capture, which cannot be switched off at run time). The game writes its
/// own files itself and never through raylib, so every file raylib would write on its own is dropped
/// here, with a log line: F12 leaves exactly the game's one picture, in the data folder.
/// </summary>
public static unsafe class RaylibFileWrites
{
    public static void Refuse() => Raylib.SetSaveFileDataCallback(&Drop);

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static CBool Drop(sbyte* fileName, void* data, int size)
    {
        try
        {
            var name = new string(fileName);
            PlatformLog.Write($"raylib's own write of {Path.GetFileName(name)} ({size} bytes) is dropped: the game saves its pictures in the data folder itself.");
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
        return true; // reported as written, so raylib adds no warning of its own
    }
}
