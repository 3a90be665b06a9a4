namespace Xiangqi.Tools.Engine;

/// <summary>
/// "engine": the strong engine on standard input and output, speaking UCI (xiangqi as
/// Fairy-Stockfish speaks it) or UCCI, for GUIs, match runners and the strength bench.
/// </summary>
public static class EngineCommand
{
    public const string Usage = "engine   (UCI or UCCI on standard input and output)";

    public static int Run(string[] args)
    {
        using var protocol = new EngineProtocol(Console.Out);
        while (Console.In.ReadLine() is { } line)
        {
            if (!protocol.Receive(line))
                return 0;
        }
        return 0;
    }
}
