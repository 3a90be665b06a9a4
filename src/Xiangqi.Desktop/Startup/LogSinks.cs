using System.Text;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Startup;

/// <summary>Sends the platform log to the console and to a log file in the data folder.</summary>
public static class LogSinks
{
    public const string LogFileName = "xiangqi.log";
    public const string PreviousLogFileName = "xiangqi.previous.log";

    public static void AddConsole() => PlatformLog.AddSink(Console.WriteLine);

    /// <summary>
    /// Starts a fresh log file for this run; the last run's file is kept beside it, so the log
    /// never grows without bound. Dispose the result at exit; null when the file cannot be
    /// opened (the console still gets every line).
    /// </summary>
    public static IDisposable? AddFile(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, LogFileName);
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, PreviousLogFileName), overwrite: true);
            return new FileSink(new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"Log file {path} cannot be written ({e.Message}); logging to the console only.");
            return null;
        }
    }

    private sealed class FileSink : IDisposable
    {
        private readonly StreamWriter writer;
        private readonly Action<string> sink;

        public FileSink(StreamWriter writer)
        {
            this.writer = writer;
            sink = writer.WriteLine;
            PlatformLog.AddSink(sink);
        }

        public void Dispose()
        {
            PlatformLog.RemoveSink(sink);
            writer.Dispose();
        }
    }
}
