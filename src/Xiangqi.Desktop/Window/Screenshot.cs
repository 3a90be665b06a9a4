using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Window;

/// <summary>Saves what the window shows as a PNG file.</summary>
public static class Screenshot
{
    /// <summary>
    /// Call after the frame is drawn and before it is shown: the pending draw calls are
    /// flushed, then the back buffer is read. False (and a log line) when the file cannot be written.
    /// </summary>
    public static bool Save(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            PlatformLog.Write($"Screenshot {file} cannot be written: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var png = Raylib.IsImageValid(image) ? EncodePng(image) : null;
        Raylib.UnloadImage(image);
        if (png is null)
        {
            PlatformLog.Write($"Screenshot {file}: the window could not be read.");
            return false;
        }
        try
        {
            File.WriteAllBytes(file, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"Screenshot {file} cannot be written: {e.Message}");
            return false;
        }
        PlatformLog.Write($"Screenshot saved to {file}");
        return true;
    }

    /// <summary>PNG bytes whatever the file is called (raylib would pick the format by extension).</summary>
    private static unsafe byte[]? EncodePng(Image image)
    {
        var size = 0;
        using var fileType = new Utf8Buffer(".png");
        var data = Raylib.ExportImageToMemory(image, fileType.AsPointer(), &size);
        if (data is null || size <= 0) return null;
        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return bytes;
    }
}
