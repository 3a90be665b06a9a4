namespace Xiangqi.Tools;

/// <summary>A named tool command. Bad input is reported as a <see cref="ToolInputException"/>.</summary>
public sealed record ToolCommand(string Name, string Usage, Func<string[], int> Run)
{
    public const int BadInput = 2;

    /// <summary>Runs the command whose words start the arguments (the longest such name wins).</summary>
    public static int Dispatch(IReadOnlyList<ToolCommand> commands, string[] args)
    {
        var match = commands
            .Select(c => (command: c, words: c.Name.Split(' ')))
            .Where(c => c.words.Length <= args.Length && c.words.SequenceEqual(args.Take(c.words.Length)))
            .OrderByDescending(c => c.words.Length)
            .FirstOrDefault();
        if (args is [] or ["--help"] or ["help"] or ["-h"])
        {
            var help = args.Length == 0 ? Console.Error : Console.Out;
            help.WriteLine("usage: Xiangqi.Tools <command>; commands:");
            foreach (var command in commands)
                help.WriteLine("  " + command.Usage);
            return args.Length == 0 ? BadInput : 0;
        }
        if (match.command is null)
        {
            Console.Error.WriteLine($"unknown command \"{OneLine(string.Join(' ', args.Take(2)))}\"; --help lists the commands");
            return BadInput;
        }
        try
        {
            return match.command.Run(args[match.words.Length..]);
        }
        catch (ToolInputException e)
        {
            Console.Error.WriteLine($"{match.command.Name}: {OneLine(e.Message)}");
            return BadInput;
        }
        // Any other failure (a missing repository, an unwritable file) is one line as well, never a trace.
        catch (Exception e)
        {
            Console.Error.WriteLine($"{match.command.Name}: {OneLine(e.Message)}");
            return BadInput;
        }
    }

    private static string OneLine(string text) => Xiangqi.Platform.Logging.LineText.Escape(text);
}

/// <summary>Input a tool refuses: reported on one stderr line with exit code 2.</summary>
public sealed class ToolInputException(string message) : Exception(message);
