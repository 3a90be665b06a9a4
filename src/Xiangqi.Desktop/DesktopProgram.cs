using Xiangqi.Desktop.Startup;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop;

/// <summary>The executable: reads the command line, prepares the data folder and the log, runs the window.</summary>
public static class DesktopProgram
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitBadArguments = 2;

    public static int Run(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"Xiangqi.Desktop: {LineText.Escape(error ?? "")} (try --help)");
            return ExitBadArguments;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"xiangqi {GameVersion.Text}");
            return ExitOk;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return ExitOk;
        }

        LogSinks.AddConsole();
        if (options.Language is { } language) Lang.Use(language); // a refusal's window speaks it too
        var (claim, refusal) = StartChecks.Run(options);
        if (claim is null) return StartRefusal.Report(refusal!);
        using var dataFolder = claim; // taken before the log file, which a second game must not replace
        var dataDirectory = claim.Folder;
        using var logFile = claim.KeepsRecords ? LogSinks.AddFile(dataDirectory) : null;
        PlatformLog.Write($"Xiangqi {GameVersion.Text} starting; data folder {LineText.Escape(dataDirectory)}");
        try
        {
            return DesktopRun.Start(options, dataDirectory);
        }
        catch (Exception e)
        {
            // The last line of defence: say what happened in the log instead of vanishing.
            PlatformLog.Write($"The game stopped on an unexpected error: {e}");
            return ExitFailure;
        }
    }
}
