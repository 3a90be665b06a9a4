/*
 * Reads the suite into memory in file order, keeping each position's text beside its parsed grid
 * and side for use in reports. A single bad line stops the whole load.
 */
namespace Xiangqi.Tools;

/// <summary>The bench suite file: one "&lt;board&gt; &lt;w|b&gt;" per line; '#' starts a comment.</summary>
public static class SearchSuite
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "data", "search-suite.txt");

    public static List<(string text, string[,] grid, int side)> Load(string path)
    {
        if (!File.Exists(path))
            throw new ToolInputException($"suite file not found: {path}");
        var positions = new List<(string, string[,], int)>();
        int lineNumber = 0;
        foreach (string raw in File.ReadLines(path))
        {
            lineNumber++;
            // Cuts a trailing comment as well, so "board w # note" leaves "board w".
            string line = raw.Split('#')[0].Trim();
            if (line == "")
                continue;
            try
            {
                var (grid, side) = ToolArguments.ParsePosition(line);
                positions.Add((line, grid, side));
            }
            catch (ToolInputException e)
            {
                // Blank and comment lines were counted too, so the number matches the line in the
                // file.
                throw new ToolInputException($"{path}:{lineNumber}: {e.Message}");
            }
        }
        return positions;
    }
}
