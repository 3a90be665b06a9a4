using Xiangqi.Desktop.Window;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// Why the game does not start: the line for the error output, a short headline for a window and,
/// when there is one, the detail in the game's own language for the window (otherwise the line).
/// </summary>
public sealed record StartRefused(string Line, string? Headline = null, string? Detail = null)
{
    public string Headline { get; init; } = Headline ?? Lang.T("start.cannotStart");
}

/// <summary>
/// A start the game refuses: one line on the error output, and, when the game was not started
/// from a terminal (a desktop launcher, where no one reads that output), a small window with it.
/// </summary>
public static class StartRefusal
{
    public static int Report(StartRefused refused)
    {
        Console.Error.WriteLine($"Xiangqi.Desktop: {Xiangqi.Platform.Logging.LineText.Escape(refused.Line)}");
        if (!StartedFromTerminal()) MessageWindow.Show(refused.Headline, refused.Detail ?? refused.Line);
        return DesktopProgram.ExitBadArguments;
    }

    private static bool StartedFromTerminal() =>
        !Console.IsErrorRedirected || !Console.IsOutputRedirected || !Console.IsInputRedirected;
}
