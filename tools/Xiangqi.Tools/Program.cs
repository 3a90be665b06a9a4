/*
 * Maps the words of the command line to the tool they start. Each row of the table pairs those
 * words with a usage text and a method that takes the remaining arguments and returns an exit
 * code, and ToolCommand.Dispatch receives the whole table with the arguments. A new tool needs
 * only a row here and such a method. The words and the usage need not match: "icons" and
 * "portraits" are named by one word, so the "generate" in their usage reaches them as an argument.
 */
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
    new("bench hint", "bench hint", Xiangqi.Tools.Hints.HintBenchCommand.Run),
    new("bench hint-quality", Xiangqi.Tools.Hints.HintQualityCommand.Usage, Xiangqi.Tools.Hints.HintQualityCommand.Run),
    new("endgames generate", "endgames generate [candidates] [seed] [given line moves]", GenerateCommand.Run),
    new("endgames verify", "endgames verify", VerifyCommand.Run),
    new("endgames bench", "endgames bench", BenchCommand.Run),
    new("endgames survey", "endgames survey [count] [seed] [max moves] [node budget]", SurveyCommand.Run),
    new("endgames solve", "endgames solve <board> [max moves] [--full]", SolveCommand.Run),
    new("endgames find-line", "endgames find-line <board> [max moves] [reply budget]", FindLineCommand.Run),
    new("book", BookCommand.Usage, BookCommand.Run),
    new("icons", "icons generate [folder]", Xiangqi.Tools.Icons.IconCommand.Run),
    new("portraits", "portraits generate [sprites-folder]", PortraitCommand.Run),
    new("bench strength", Xiangqi.Tools.Strength.BenchStrengthCommand.Usage, Xiangqi.Tools.Strength.BenchStrengthCommand.Run),
    new("engine", Xiangqi.Tools.Engine.EngineCommand.Usage, Xiangqi.Tools.Engine.EngineCommand.Run),
    new("record review", RecordReviewCommand.Usage, RecordReviewCommand.Run),
    new("record replay", "record replay <file> [--game N]", RecordReplayCommand.Run),
};

// The result becomes the exit code of the process, so scripts can test it: "bench hint-quality",
// for one, answers 1 when its goal is missed.
return ToolCommand.Dispatch(commands, args);
