namespace Xiangqi.Platform.Storage;

/// <summary>
/// Reading a file the player or a developer names, only when it is a regular file of a sane size:
/// a pipe would block for good, a device would never end. Both report no size, as an empty file does.
/// </summary>
public static class RegularFile
{
    /// <summary>The file's bytes; throws <see cref="InvalidDataException"/> with the reason for anything else.</summary>
    public static byte[] ReadBytes(string path, long maxBytes)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("a folder, not a file");
        var info = new FileInfo(path);
        if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
        if (!info.Exists) throw new InvalidDataException(new FileInfo(path).LinkTarget is null ? "no such file" : "a link to nothing");
        var length = info.Length;
        if (length == 0) throw new InvalidDataException("empty, or not a regular file");
        if (length > maxBytes) throw new InvalidDataException($"larger than {maxBytes} bytes");

        // The size is checked again while reading, in case the file lied about it or grew.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[length + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > length) throw new InvalidDataException("it grew while being read");
        return buffer[..read];
    }

    /// <summary>The file as UTF-8 text; throws <see cref="InvalidDataException"/> when it is not text.</summary>
    public static string ReadText(string path, long maxBytes)
    {
        var bytes = ReadBytes(path, maxBytes);
        try
        {
            var text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            if (text.Contains('\0')) throw new InvalidDataException("not a text file (it holds zero bytes)");
            return text;
        }
        catch (System.Text.DecoderFallbackException) { throw new InvalidDataException("not a text file (not UTF-8)"); }
    }
}
