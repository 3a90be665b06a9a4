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
            Console.Error.WriteLine($"Xiangqi.Desktop: {error} (try --help)");
            return ExitBadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return ExitOk;
        }

        LogSinks.AddConsole();
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
        using var logFile = DataDirectory.TryCreate(dataDirectory) ? LogSinks.AddFile(dataDirectory) : null;
        PlatformLog.Write($"Xiangqi starting; data folder {dataDirectory}");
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
