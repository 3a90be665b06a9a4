namespace Xiangqi.Tools;

public enum Bound : byte { Exact, Lower, Upper }

/// <summary>What the book search keeps per position: a score, how it bounds the truth, its depth and best move.</summary>
public struct SearchEntry
{
    public int Score;
    public int Move;
    public short Depth;
    public Bound Bound;
}
