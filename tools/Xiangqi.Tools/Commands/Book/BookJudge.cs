using System.Collections.Concurrent;

namespace Xiangqi.Tools;

/// <summary>
/// Which moves the book may play at a position. The computer's moves are searched deeper and
/// must stay within <see cref="ComputerMargin"/> of the best; the human's are the sensible
/// moves a person plays, searched less deeply with a wider margin. Answers are remembered per
/// position, which is safe because every search starts afresh.
/// </summary>
public sealed class BookJudge
{
    public const int ComputerDepth = 6;
    public const int ComputerMargin = 25;
    public const int HumanDepth = 4;
    public const int HumanMargin = 30;

    private readonly ConcurrentDictionary<(ulong, int), List<RankedMove>> known = new();

    public long Searches;

    public static int DepthFor(int side) => side == 1 ? HumanDepth : ComputerDepth;
    public static int MarginFor(int side) => side == 1 ? HumanMargin : ComputerMargin;

    /// <summary>Every legal move of the side to move, ranked best first at that side's depth.</summary>
    public List<RankedMove> Ranked(BookPosition position, BookSearch search)
    {
        int side = position.SideToMove;
        var key = (position.Board.Hash, position.Moves.Count);
        return known.GetOrAdd(key, _ =>
        {
            Interlocked.Increment(ref Searches);
            return search.Rank(side, DepthFor(side), MarginFor(side));
        });
    }

    /// <summary>The moves within the side's margin of the best, best first, never a move back to where the side stood two turns ago.</summary>
    public List<RankedMove> Playable(BookPosition position, BookSearch search)
    {
        var ranked = Ranked(position, search);
        if (ranked.Count == 0) return ranked;
        int floor = ranked[0].Score - MarginFor(position.SideToMove);
        return ranked.Where(r => r.Score >= floor && !position.RepeatsOwnMoveTwoTurnsAgo(r.Move)).ToList();
    }
}
