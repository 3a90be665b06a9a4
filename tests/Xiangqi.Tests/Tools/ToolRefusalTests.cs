/*
 * Runs the built Xiangqi.Tools.dll as a child process and judges it by exit code, output and
 * errors. Tool and ToolAt start it with a temporary folder as its working folder, and
 * AssertRefusedInOneLine holds a refusal to exit code 2 and a single error line. The same
 * temporary folder holds the input files and the copied tools, and Dispose deletes it after each
 * case. The tools must already be built in the tests' own configuration and framework. The last
 * test differs from the rest: it expects success and an answer on standard output.
 */
using System.Diagnostics;
using Xiangqi.Tests.Content;
using Xiangqi.Tests.Window;

namespace Xiangqi.Tests.Tools;

/// <summary>The tools answer what they cannot do with one line and exit code 2, never a trace.</summary>
public sealed class ToolRefusalTests : IDisposable
{
    /// <summary>
    /// A valid position with red to move, so that a refusal can only come from the other arguments.
    /// </summary>
    private const string Opening = "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR w";
    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("xiangqi-tools-");

    public void Dispose() => outside.Delete(recursive: true);

    /// <summary>The tools built beside the tests, in the same configuration.</summary>
    private static string ToolsDll
    {
        get
        {
            // The tests' output folder ends in the configuration and then the framework. Both
            // names are reused to find the tools' folder, so a Debug test run starts the Debug
            // tools.
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(RepositoryFiles.Root, "tools", "Xiangqi.Tools", "bin", framework.Parent!.Name, framework.Name, "Xiangqi.Tools.dll");
        }
    }

    private ProcessRun Tool(params string[] arguments) => ToolAt(ToolsDll, arguments);

    /// <summary>
    /// A copy of the built tools outside the repository: the tools look for the checkout above
    /// the working folder and above their own, so only a copy elsewhere finds none.
    /// </summary>
    private string ToolsCopiedOutside()
    {
        var from = Path.GetDirectoryName(ToolsDll)!;
        var to = Path.Combine(outside.FullName, "tools");
        // The whole output tree is copied because dotnet needs the dependencies and the runtime
        // configuration beside the dll to start it.
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the subfolder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(to, Path.GetFileName(ToolsDll));
    }

    private ProcessRun ToolAt(string toolsDll, params string[] arguments)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the tools run on
        // the same host as the tests. Otherwise dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = outside.FullName, // outside the repository
        };
        start.ArgumentList.Add(toolsDll);
        // ArgumentList passes each argument whole, so a position with a space in it, such as
        // Opening, stays one argument without quoting.
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both streams are read from before the wait. If one were left unread, the child could
        // fill its pipe, block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            // The reads below end only when the pipes are closed, and a surviving grandchild could
            // hold them open, so the whole tree is killed.
            process.Kill(entireProcessTree: true);
            // The exit code -1 matches neither the 2 of a refusal nor the 0 of success, so a
            // timeout fails each test and shows this note in the errors.
            return new ProcessRun(-1, output.Result, errors.Result + "\n(killed: no answer in 60 s)");
        }
        return new ProcessRun(process.ExitCode, output.Result, errors.Result);
    }

    private static void AssertRefusedInOneLine(ProcessRun run, string expected)
    {
        Assert.True(run.ExitCode == 2, run.Describe());
        // Assert.Single returns the one line it found. A stack trace spans several lines and would
        // fail here even if the expected words were in it.
        Assert.Contains(expected, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("perft", "2147483647")]   // depth + 1 overflowed
    [InlineData("perft", "100000")]       // overflowed the stack
    [InlineData("search", "45")]          // ran without end
    [InlineData("search", "0")]           // answered no move at all
    public void A_depth_outside_the_documented_range_is_refused(string command, string depth)
    {
        // The match stops before the limits, so the test does not fix their values or require them
        // to be the same for perft and search.
        AssertRefusedInOneLine(Tool(command, Opening, depth), "depth must be a whole number from");
    }

    /// <summary>Arguments a command cannot use, each refused before its work starts with the first words of its one line.</summary>
    public static TheoryData<string, string[]> Refusals => new()
    {
        { "unknown command \"bogus\"", ["bogus"] },
        { "unknown command \"bench frob\"", ["bench", "frob"] },
        { "perft: unknown option \"--bogus\"", ["perft", Opening, "2", "--bogus"] },
        { "perft: unexpected argument \"3\"", ["perft", Opening, "2", "3"] },
        { "search: unknown option \"--depth\"", ["search", Opening, "2", "--depth", "3"] },
        { "bench perft: unexpected argument \"4\"", ["bench", "perft", "3", "4"] },
        { "endgames find-line: not a position: the general 'k' is missing", ["endgames", "find-line", "9/9/9/9/9/9/9/9/4R4/3K5", "1"] },
        { "endgames find-line: not a position play can reach with red to move: the generals face", ["endgames", "find-line", "4k4/9/9/9/9/9/9/9/9/4K4", "1"] },
        { "endgames find-line: unexpected argument \"9\"", ["endgames", "find-line", "4k4/9/9/9/9/9/9/9/4R4/3K5", "1", "5", "9"] },
        { "book: --seed must be a whole number", ["book", "generate", "--seed", "abc"] },
        { "book: unknown option \"--sed\"", ["book", "generate", "--sed", "3"] },
        { "book: usage: book generate", ["book", "frob"] },
        { "book: /dev/zero: empty, or not a regular file", ["book", "verify", "--quick", "--file", "/dev/zero"] },
        { "book: unknown option \"--fast\"", ["book", "verify", "--fast"] },
        { "record replay: unknown option \"--games\"", ["record", "replay", "game.pgn", "--games", "2"] },
        { "record replay: --game must be a whole number of at least 1", ["record", "replay", "/dev/zero", "--game", "0"] },
        { "record replay: zero: empty, or not a regular file", ["record", "replay", "/dev/zero"] },
    };

    /// <summary>
    /// Several rows also fix the order of the checks. Reading /dev/zero to its end would never
    /// finish, so the file must be refused by its kind or size. The row with "--game 0" expects the
    /// complaint about the option, so options are checked before the file.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void Arguments_a_command_cannot_use_are_refused_in_one_line(string expected, string[] arguments)
    {
        var run = Tool(arguments);
        Assert.True(run.ExitCode == 2, run.Describe());
        // The line must begin with the expected words, which is stricter than
        // AssertRefusedInOneLine: the command's name in front of the message is checked as well.
        Assert.StartsWith(expected, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// The library is bound at the first call, not when the class loads, so the declaration does no
    /// harm on systems where the method is not called.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public void Book_files_that_cannot_be_a_book_are_refused_unread_and_an_unwritable_one_before_the_work()
    {
        var binary = Path.Combine(outside.FullName, "binary");
        File.WriteAllBytes(binary, [0x7F, 0x45, 0x4C, 0x46, 0x02, 0x01, 0x00, 0xFF]);
        AssertRefusedInOneLine(Tool("book", "verify", "--quick", "--file", binary), "not a text file");
        var words = Path.Combine(outside.FullName, "words.txt");
        File.WriteAllText(words, "7747 7062\nhello\n");
        // The first row is well formed, so the message has to count on to row 2.
        AssertRefusedInOneLine(Tool("book", "verify", "--quick", "--file", words), "row 2 is not moves of four digits");
        if (OperatingSystem.IsLinux())
        {
            var pipe = Path.Combine(outside.FullName, "pipe");
            // C# has no octal literals, so the mode is converted from text: 644 in base 8 is 6*64
            // + 4*8 + 4 = 420. A result of 0 means the pipe was made.
            Assert.Equal(0, mkfifo(pipe, Convert.ToUInt32("644", 8)));
            // Opening a pipe for reading waits for a writer, and there is none here. A tool that
            // opened it before checking its kind would hang until ToolAt kills it.
            AssertRefusedInOneLine(Tool("book", "verify", "--quick", "--file", pipe), "not a regular file");
        }
        // A regular file stands where the path needs a folder, so book.txt cannot be created below
        // it whatever rights the user has.
        var blocker = Path.Combine(outside.FullName, "a-file");
        File.WriteAllText(blocker, "");
        var clock = Stopwatch.StartNew();
        AssertRefusedInOneLine(Tool("book", "generate", "--file", Path.Combine(blocker, "book.txt")), "cannot be written");
        // The time includes starting the process. The limit lies below the 60 seconds of ToolAt,
        // so a slow refusal fails here and is not taken for a timeout.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "refused before the search began");
    }

    /// <summary>
    /// The rows differ in length, which the params array of the test method allows.
    /// </summary>
    [Theory]
    [InlineData("book", "verify", "--quick")]
    [InlineData("endgames", "verify")]
    [InlineData("portraits", "generate")]
    public void A_command_that_needs_the_repository_refuses_outside_it(params string[] arguments)
    {
        // The line must name Xiangqi.sln, the file missing above both the working folder and the
        // copied tools.
        AssertRefusedInOneLine(ToolAt(ToolsCopiedOutside(), arguments), "Xiangqi.sln");
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_refused()
    {
        var blocker = Path.Combine(outside.FullName, "a-file");
        File.WriteAllText(blocker, "");

        AssertRefusedInOneLine(Tool("make-search-suite", Path.Combine(blocker, "suite.txt"), "3"), "make-search-suite");
    }

    /// <summary>
    /// In the first position a rook checks along the bottom row while the other holds the row
    /// above, so the general has no way out. In the second the general is not attacked, but the
    /// rook diagonally beside it covers both points it could step to.
    /// </summary>
    [Theory]
    [InlineData("3k5/9/9/9/9/9/9/9/r8/r3K4 w", "checkmated")]
    [InlineData("5k3/9/9/9/9/9/9/9/4r4/3K5 w", "stalemated")]
    public void Search_on_a_position_without_a_legal_move_says_so(string position, string how)
    {
        var run = Tool("search", position, "3");

        // Having no legal move is an answer and not a refusal, so the exit code is 0.
        Assert.True(run.ExitCode == 0, run.Describe());
        // Only the last line is compared, so other output may come before it. TrimEnd removes the
        // final line break, which would otherwise leave an empty last element.
        Assert.Equal($"no legal move: w to move is {how}", run.Output.TrimEnd().Split('\n')[^1]);
    }
}
