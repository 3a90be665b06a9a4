using System.Globalization;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>The game's one logging call: eleven values joined with "," on one line, always on.</summary>
public static class Debuger
{
    public static void Log(object? s = null, object? s1 = null, object? s2 = null, object? s3 = null,
        object? s4 = null, object? s5 = null, object? s6 = null, object? s7 = null, object? s8 = null,
        object? s9 = null, object? s10 = null)
    {
        PlatformLog.Write(string.Join(",",
            Text(s), Text(s1), Text(s2), Text(s3), Text(s4), Text(s5),
            Text(s6), Text(s7), Text(s8), Text(s9), Text(s10)));
    }

    private static string Text(object? value)
    {
        try
        {
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
        catch (Exception e)
        {
            // A value that cannot describe itself must not cost the log line.
            return $"<{value?.GetType().Name}: {e.Message}>";
        }
    }
}
