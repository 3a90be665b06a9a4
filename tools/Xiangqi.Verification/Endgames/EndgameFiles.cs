/*
 * Turns chosen endgames into the two texts that are kept in step by id: a C# array of start
 * positions, where the index is the id, and a list of winning lines, each led by its id. Both
 * builders only return strings, so writing them to the two paths is left to the caller. Reading
 * the lines back is handed to EndgameLines.
 */
using System.Text;

namespace Xiangqi.Verification.Endgames;

/// <summary>Reads and writes the endgame position list (C# source) and the winning lines (text).</summary>
public static class EndgameFiles
{
    public const string PositionsPath = "src/Xiangqi/data/EndgamePositions.cs";
    public const string SolutionsPath = "assets/endgames/solutions.txt";

    public static string PositionsSource(IReadOnlyList<string> given, IReadOnlyList<EndgameGenerator.Endgame> generated)
    {
        var text = new StringBuilder();
        // The blank line before the closing quotes gives the text its final newline, so the first
        // position starts on its own row.
        text.Append("""
            namespace Xiangqi;

            /// <summary>
            /// The start positions of the endgames, in endgame id order (position n opens endgame n).
            /// Endgames 3 onwards are written by the endgame generator tool (endgames generate):
            /// each is a proved forced win whose line in assets/endgames/solutions.txt beats the
            /// game's computer. The comment gives the fewest player moves that force the win
            /// ("by checks": no win within six moves, and the fewest with checking moves).
            /// </summary>
            public static class EndgamePositions
            {
                public static readonly string[] Texts =
                {

            """);
        foreach (string fen in given) text.Append($"        \"{fen}\",\n");
        for (int i = 0; i < generated.Count; i++)
        {
            var endgame = generated[i];
            // The header's "six moves" is fixed text, so it has to change together with
            // SolverLimits.FullWidthMoves.
            string byChecks = endgame.Analysis.ShortestWin > SolverLimits.FullWidthMoves ? " by checks" : "";
            // Ids continue after the given positions: with three given (0 to 2), the first
            // generated is 3.
            text.Append($"        \"{endgame.Fen}\", // {given.Count + i}: win in {endgame.Analysis.ShortestWin}{byChecks}\n");
        }
        text.Append("    };\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Pass the given positions' count as firstId, or the lines will not match the array's indexes.
    /// </summary>
    public static string SolutionsText(IDictionary<int, IReadOnlyList<string>> givenLines, int firstId, IReadOnlyList<EndgameGenerator.Endgame> generated)
    {
        var text = new StringBuilder();
        foreach (var (id, line) in givenLines.OrderBy(p => p.Key))
            text.Append(id).Append(' ').Append(string.Join(' ', line)).Append('\n');
        for (int i = 0; i < generated.Count; i++)
            text.Append(firstId + i).Append(' ').Append(string.Join(' ', generated[i].Line)).Append('\n');
        return text.ToString();
    }

    /// <summary>The stored lines by endgame id; malformed lines are skipped.</summary>
    public static Dictionary<int, string[]> ReadSolutions(string text) => EndgameLines.Parse(text);
}
