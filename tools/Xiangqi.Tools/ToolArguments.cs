namespace Xiangqi.Tools;

/// <summary>Reading the rules tools' arguments: positions, numbers and options.</summary>
public static class ToolArguments
{
    /// <summary>"&lt;board&gt; &lt;w|b&gt;": w is the bottom side (1) to move, b the top side (-1).</summary>
    public static (string[,] grid, int side) ParsePosition(string text)
    {
        string[] fields = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 2)
            throw new ToolInputException($"expected \"<board> <w|b>\", got \"{text}\"");
        if (!PositionText.TryParse(fields[0], out var grid, out string error))
            throw new ToolInputException($"not a position: {error}");
        int side = fields[1] switch
        {
            "w" => 1,
            "b" => -1,
            _ => throw new ToolInputException($"side to move must be w or b, got \"{fields[1]}\""),
        };
        return (grid, side);
    }

    /// <summary>
    /// The deepest perft or search the tools run. Each ply multiplies the work by thirty or more,
    /// so a deeper walk would not end in a lifetime, and a far deeper one overflows the stack.
    /// </summary>
    public const int MaxDepth = 10;

    /// <summary>A depth from <paramref name="min"/> to <see cref="MaxDepth"/>.</summary>
    public static int ParseDepth(string text, string what = "depth", int min = 0)
    {
        if (!int.TryParse(text, out int value) || value < min || value > MaxDepth)
            throw new ToolInputException($"{what} must be a whole number from {min} to {MaxDepth}, got \"{text}\"");
        return value;
    }

    public static int ParseCount(string text, string what, int min = 0)
    {
        if (!int.TryParse(text, out int value) || value < min)
            throw new ToolInputException($"{what} must be a whole number of at least {min}, got \"{text}\"");
        return value;
    }

    /// <summary>The value after <paramref name="name"/>, or null when the option is absent.</summary>
    public static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        if (at < 0)
            return null;
        if (at + 1 >= args.Length)
            throw new ToolInputException($"{name} needs a value");
        return args[at + 1];
    }

    public static bool Flag(string[] args, string name) => Array.IndexOf(args, name) >= 0;

    /// <summary>Options that are followed by a value.</summary>
    private static readonly HashSet<string> OptionsWithValue = new() { "--moves", "--tree-depth", "--suite", "--repeat", "--seed", "--file", "--parallel", "--game" };

    /// <summary>
    /// Refuses, before any work starts, an option the command does not take and more plain
    /// arguments than <paramref name="maxPlain"/>: a mistyped option must not be silently ignored.
    /// </summary>
    public static void Expect(string[] args, int maxPlain, params string[] options)
    {
        int plain = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                if (!options.Contains(args[i]))
                    throw new ToolInputException($"unknown option \"{args[i]}\"{(options.Length == 0 ? "" : "; it takes " + string.Join(", ", options))}");
                if (OptionsWithValue.Contains(args[i]) && ++i >= args.Length)
                    throw new ToolInputException($"{args[i - 1]} needs a value");
                continue;
            }
            if (++plain > maxPlain)
                throw new ToolInputException($"unexpected argument \"{args[i]}\"");
        }
    }

    /// <summary>A file the command will write, checked before the work that fills it.</summary>
    public static void ExpectWritable(string file)
    {
        if (Xiangqi.Platform.Storage.OutputFileCheck.Problem(file) is { } problem)
            throw new ToolInputException($"{file} cannot be written ({problem})");
    }

    /// <summary>A text file the command reads: a regular file of at most <paramref name="maxBytes"/>, in UTF-8.</summary>
    public static string ReadTextFile(string file, long maxBytes)
    {
        try { return Xiangqi.Platform.Storage.RegularFile.ReadText(file, maxBytes); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new ToolInputException($"{file}: {e.Message}");
        }
    }

    /// <summary>The <paramref name="index"/>-th argument that is neither an option nor an option's value.</summary>
    public static string Positional(string[] args, int index, string what)
    {
        var plain = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                if (OptionsWithValue.Contains(args[i]))
                    i++;
                continue;
            }
            plain.Add(args[i]);
        }
        if (index >= plain.Count)
            throw new ToolInputException($"missing {what}");
        return plain[index];
    }
}
