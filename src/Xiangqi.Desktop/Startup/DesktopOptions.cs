using System.Globalization;

namespace Xiangqi.Desktop.Startup;

/// <summary>What the command line asked for. Sizes are window pixels, times are seconds.</summary>
public sealed record DesktopOptions
{
    public string? DataDirectory { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public string? ScreenshotFile { get; init; }
    public double? ExitAfterSeconds { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>Show the demo scene of the platform's controls instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>The level to start as soon as the host is ready, skipping the home screen and the lists.</summary>
    public PlayRequest? Play { get; init; }

    /// <summary>A game record to open in the replay at the start (a PGN, a FEN or a move list).</summary>
    public string? OpenFile { get; init; }

    /// <summary>A file kept up to date with the clickable controls on screen and their window rectangles.</summary>
    public string? UiMapFile { get; init; }

    /// <summary>Print the longest frame and the frame count at exit.</summary>
    public bool FrameStats { get; init; }

    /// <summary>The language of this run, whatever the store says.</summary>
    public Language? Language { get; init; }

    /// <summary>Hidden: an automatic player makes this many of the player's moves by tapping the board.</summary>
    public int? AutoplayMoves { get; init; }

    /// <summary>Hidden: measure the window for the frame bench on this screen (home, opponents, game, or empty: a bare window).</summary>
    public string? BenchWindow { get; init; }

    /// <summary>How long a screenshot run waits when only <c>--screenshot</c> is given.</summary>
    public const double DefaultScreenshotDelay = 2;

    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 16384;

    public const string Usage =
        """
        Usage: Xiangqi.Desktop [options]

          --data-dir DIR          keep the player's store and the log in DIR
                                  (default: the per-user data folder, xiangqi);
                                  one game at a time uses a folder
          --size WIDTHxHEIGHT     initial window size in pixels, e.g. 540x1170
          --screenshot FILE       save a PNG of the window, then exit
          --exit-after SECONDS    exit after this many seconds (the screenshot is taken then;
                                  default 2 when only --screenshot is given)
          --play renji:N          start against opponent N (0-8) at once, skipping the home
                                  screen and the lists
          --play canju:N          start endgame N (0-185) at once; a developer's quick start,
                                  so it also opens endgames that are still locked
          --play shuangren[:turn] two players at one board (:turn turns it after each move)
          --play tianti:N[:black] the ladder at step N (0-9), as red or as black
          --open FILE             open the game record FILE (PGN, FEN or a move list, in
                                  ICCS, Chinese, WXF or Vietnamese notation) in the replay
          --ui-map FILE           keep FILE up to date with the clickable controls on screen:
                                  path, x, y, width, height (window pixels), tab-separated
          --lang zh|en|vi         the language of this run (default: the one chosen in the
                                  game, else Chinese)
          --frame-stats           print the frame count and the longest frame at exit
          --demo                  show a demo scene of the drawing and the controls
          --version               print the game's version
          --help                  show this text

        Keys: Esc goes back (closes a popup or a policy page, opens the menu in a game,
        leaves a list, the result screen or the replay); the arrow keys step through the
        replay; F11 toggles fullscreen; F12 saves a screenshot into the data folder; + and -
        step the effect volume while the settings panel of a game is open, reached by the
        buttons 菜单 then 设置

        Records: a record file dropped on the window, or Ctrl+V with a record on the
        clipboard, opens in the replay; Ctrl+C copies the position as FEN, Ctrl+Shift+C the
        game as PGN
        """;

    /// <summary>The seconds after which the run ends, or null for a normal run.</summary>
    public double? EndAfterSeconds => ExitAfterSeconds ?? (ScreenshotFile is null ? null : DefaultScreenshotDelay);

    /// <summary>Reads the arguments; a bad one gives a one-line error instead of options.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }
            if (arg == "--version")
            {
                options = options with { ShowVersion = true };
                continue;
            }
            if (arg == "--demo")
            {
                options = options with { Demo = true };
                continue;
            }
            if (arg == "--frame-stats")
            {
                options = options with { FrameStats = true };
                continue;
            }
            if (arg is not ("--data-dir" or "--size" or "--screenshot" or "--exit-after" or "--play" or "--open" or "--ui-map" or "--lang" or "--autoplay" or "--bench-window"))
                return (null, arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
                return (null, $"{arg} needs a value");
            // "--data-dir --size 540x960" forgot the folder; it must not become a folder named "--size".
            if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return (null, $"{arg} needs a value, not the option '{args[i + 1]}'");
            var value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotFile = value };
                    break;
                case "--size":
                    var size = ParseSize(value);
                    if (size is null)
                        return (null, $"--size wants WIDTHxHEIGHT with each side {MinWindowSide} to {MaxWindowSide} pixels, not '{value}'");
                    options = options with { WindowSize = size };
                    break;
                case "--play":
                    var play = PlayRequest.Parse(value);
                    if (play is null)
                        return (null, $"--play wants renji:0-{PlayRequest.LastOpponent}, canju:0-{PlayRequest.LastEndgame}, shuangren[:turn] or tianti:0-9[:black], not '{value}'");
                    options = options with { Play = play };
                    break;
                case "--bench-window":
                    if (value is not ("home" or "opponents" or "game" or "empty"))
                        return (null, $"--bench-window wants home, opponents, game or empty, not '{value}'");
                    options = options with { BenchWindow = value };
                    break;
                case "--lang":
                    if (Languages.FromCode(value) is not { } language)
                        return (null, $"--lang wants zh, en or vi, not '{value}'");
                    options = options with { Language = language };
                    break;
                case "--open":
                    options = options with { OpenFile = value };
                    break;
                case "--ui-map":
                    options = options with { UiMapFile = value };
                    break;
                case "--autoplay":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var moves) || moves < 1)
                        return (null, $"--autoplay wants a number of moves of 1 or more, not '{value}'");
                    options = options with { AutoplayMoves = moves };
                    break;
                case "--exit-after":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !double.IsFinite(seconds) || seconds < 0)
                        return (null, $"--exit-after wants a number of seconds of 0 or more, not '{value}'");
                    options = options with { ExitAfterSeconds = seconds };
                    break;
            }
        }
        return (options, null);
    }

    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)) return null;
        bool Fits(int side) => side is >= MinWindowSide and <= MaxWindowSide;
        return Fits(width) && Fits(height) ? (width, height) : null;
    }
}
