namespace Xiangqi.Platform.Logging;

/// <summary>Text from outside (an argument, a path) as it may stand inside one line of a message.</summary>
public static class LineText
{
    /// <summary>Line breaks, tabs and other control characters written as escapes (\n, \r, \t, \u001b), so one message stays one line.</summary>
    public static string Escape(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        return string.Concat(text.Select(c => c switch
        {
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            _ when char.IsControl(c) => $"\\u{(int)c:x4}",
            _ => c.ToString(),
        }));
    }
}
