using Xiangqi.Tools;

// The tools' commands: the words that name each one, its usage and what runs it.
// A command gets the arguments after its words and answers the exit code.
var commands = new ToolCommand[]
{
    new("perft", "perft \"<board> <w|b>\" <depth> [--divide]", PerftCommand.Run),
    new("search", "search \"<board> <w|b>\" <depth> [--moves 7747,7062,...] [--tree-depth N]", SearchCommand.Run),
    new("bench search", "bench search [--suite FILE] [--fast-only] [--repeat N]", BenchSearchCommand.Run),
    new("bench frames", Xiangqi.Tools.Render.BenchFramesCommand.Usage, Xiangqi.Tools.Render.BenchFramesCommand.Run),
    new("bench perft", "bench perft [depth]", BenchPerftCommand.Run),
    new("make-search-suite", "make-search-suite <file> [count] [seed]", MakeSearchSuiteCommand.Run),
    new("endgames generate", "endgames generate [candidates] [seed] [given line moves]", Xiangqi.Tools.Endgames.EndgamesCommand.Generate),
    new("endgames verify", "endgames verify", Xiangqi.Tools.Endgames.EndgamesCommand.Verify),
    new("endgames bench", "endgames bench", Xiangqi.Tools.Endgames.EndgamesCommand.Bench),
    new("endgames survey", "endgames survey [count] [seed] [max moves] [node budget]", Xiangqi.Tools.Endgames.EndgamesCommand.Survey),
    new("endgames solve", "endgames solve <board> [max moves] [--full]", Xiangqi.Tools.Endgames.EndgamesCommand.Solve),
    new("endgames find-line", "endgames find-line <board> [max moves] [reply budget]", Xiangqi.Tools.Endgames.EndgamesCommand.FindLine),
    new("book", "book generate [--seed N] [--file F] | book verify [--quick] [--file F]", BookCommand.Run),
    new("portraits", "portraits generate [sprites-folder]", PortraitCommand.Run),
};

return ToolCommand.Dispatch(commands, args);
