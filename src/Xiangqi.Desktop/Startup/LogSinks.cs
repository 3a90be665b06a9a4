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
            // Unbuffered: each line reaches the file at once, and nothing is left to write at the end.
            return AddStream(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"Log file {path} cannot be written ({e.Message}); logging to the console only.");
            return null;
        }
    }

    /// <summary>Sends every log line to <paramref name="stream"/> until the result is disposed; the stream is closed then.</summary>
    public static IDisposable AddStream(Stream stream) => new StreamSink(stream);

    /// <summary>
    /// A log sink that never throws: a line that cannot be written (a full disk) is dropped, and
    /// closing the file at exit, which writes what is still pending, cannot crash the game's end.
    /// </summary>
    private sealed class StreamSink : IDisposable
    {
        private readonly Stream stream;
        private readonly StreamWriter writer;
        private readonly Action<string> sink;

        public StreamSink(Stream stream)
        {
            this.stream = stream;
            writer = new StreamWriter(stream, new UTF8Encoding(false));
            try { writer.AutoFlush = true; } // switched on first, then it flushes, which a full disk refuses
            catch (IOException) { }
            sink = WriteLine;
            PlatformLog.AddSink(sink);
        }

        private void WriteLine(string line)
        {
            try { writer.WriteLine(line); }
            catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException) { }
        }

        public void Dispose()
        {
            PlatformLog.RemoveSink(sink);
            try { writer.Dispose(); }
            catch (Exception e) when (e is IOException or NotSupportedException)
            {
                // The writer gave up before closing its file: close it without what is left unwritten.
                try { stream.Dispose(); }
                catch (Exception) { /* the file is closed as the process ends */ }
            }
        }
    }
}
