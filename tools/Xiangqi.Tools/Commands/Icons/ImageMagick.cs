using System.Diagnostics;

namespace Xiangqi.Tools.Icons;

/// <summary>Runs the distribution's ImageMagick 6 (a plain "convert" on the path may be something else).</summary>
public static class ImageMagick
{
    public static string? FindConvert() =>
        new[] { "/usr/bin/convert-im6.q16", "/usr/bin/magick", "/usr/bin/convert" }.FirstOrDefault(File.Exists);

    /// <summary>Runs convert with the arguments as they are; a failure ends the tool with ImageMagick's message.</summary>
    public static void Run(string convert, params string[] arguments)
    {
        var start = new ProcessStartInfo(convert) { RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"convert failed: {errors.Trim()}");
    }
}
