using System.Text;

namespace Xiangqi.Platform.Storage;

/// <summary>
/// The text of a file that claims to be a game record, read only when it can be one: a regular
/// file of at most <see cref="MaxBytes"/> (<see cref="RegularFile"/> refuses folders, pipes and
/// devices unread), text in UTF-8 (with or without a byte order mark), UTF-16 with its mark, or
/// GB18030 (older Chinese records). Binary files are refused with the reason.
/// </summary>
public static class RecordFileText
{
    public const int MaxBytes = 1 << 20;

    static RecordFileText() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public static bool TryRead(string path, out string text, out string error)
    {
        text = "";
        string name = Path.GetFileName(path.TrimEnd('/', '\\'));
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadBytes(path, MaxBytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"{name}: {e.Message}", out error);
        }
        return TryDecode(bytes, out text) ? Ok(out error) : Fail($"{name} is not a text file", out error);
    }

    /// <summary>The text of the bytes, false for what is no text (control characters other than line breaks and tabs).</summary>
    public static bool TryDecode(byte[] bytes, out string text)
    {
        text = "";
        Encoding? encoding = null;
        int skip = 0;
        if (bytes is [0xEF, 0xBB, 0xBF, ..]) (encoding, skip) = (new UTF8Encoding(false, true), 3);
        else if (bytes is [0xFF, 0xFE, ..]) (encoding, skip) = (new UnicodeEncoding(false, false, true), 2);
        else if (bytes is [0xFE, 0xFF, ..]) (encoding, skip) = (new UnicodeEncoding(true, false, true), 2);
        try
        {
            if (encoding is not null) text = encoding.GetString(bytes, skip, bytes.Length - skip);
            else
            {
                try { text = new UTF8Encoding(false, true).GetString(bytes); }
                catch (DecoderFallbackException)
                {
                    text = Encoding.GetEncoding("GB18030", EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback).GetString(bytes);
                }
            }
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        return !text.Any(c => char.IsControl(c) && c is not ('\n' or '\r' or '\t' or '\f'));
    }

    private static bool Ok(out string error)
    {
        error = "";
        return true;
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
