/*
 * Tests the hash that the array board keeps up to date during play against a full recomputation,
 * and checks that playing on a copied board leaves the source as it was. Opening loads a fresh
 * start position, and Play turns digit text into the two squares MakeMove takes, without asking
 * whether the move is legal. The random games run forward while stacking what undo needs, then
 * unwind; fixed move lists cover move order, the side to move and copies.
 */
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

/// <summary>The array board's Zobrist hash follows every move and undo, and its copy stands alone.</summary>
public class ArrayBoardHashTests
{
    private static ArrayBoard Opening(int sideToMove = 1)
    {
        var board = new ArrayBoard();
        board.Load(TestPositions.NewGame(TestPositions.Opening).dicChessInfos, sideToMove);
        return board;
    }

    private static void Play(ArrayBoard board, string move)
    {
        var m = Move.Parse(move)!.Value;
        board.MakeMove(m.From, m.To);
    }

    [Fact]
    public void Random_games_keep_the_hash_equal_to_one_worked_out_from_scratch_and_undo_restores_it()
    {
        var moves = new int[LegalMoves.MaxMoves];
        for (int seed = 0; seed < 30; seed++)
        {
            var random = new Random(seed);
            // Even seeds begin with play from the opening and odd ones with Wild; the fixed seed
            // makes a failing game repeatable.
            var position = seed % 2 == 0 ? RandomPositions.FromOpening(random, 60) : RandomPositions.Wild(random);
            var board = new ArrayBoard();
            board.Load(position.Db.dicChessInfos);
            var generator = new LegalMoves(board);
            var played = new Stack<(Move move, int captured, ulong before)>();
            for (int ply = 0; ply < 40; ply++)
            {
                int n = generator.Generate(board.SideToMove, moves);
                if (n == 0) break;
                var move = Move.FromCode(moves[random.Next(n)]);
                // This has to be read before MakeMove runs inside the tuple below, as it is the
                // value that undo must bring back.
                ulong before = board.Hash;
                played.Push((move, board.MakeMove(move.From, move.To), before));
                Assert.Equal(board.HashFromScratch(), board.Hash);
            }
            // Undo goes last move first, because UnmakeMove must find the board as its own move
            // left it.
            while (played.Count > 0)
            {
                var (move, captured, before) = played.Pop();
                board.UnmakeMove(move.From, move.To, captured);
                Assert.Equal(before, board.Hash);
            }
        }
    }

    [Fact]
    public void Equal_positions_share_a_hash_and_the_side_to_move_tells_them_apart()
    {
        // The same four moves in two orders, none of them a capture, leave the pieces on the same
        // cells. Three belong to the bottom side, so turns do not alternate; what matters is the
        // final placement after an equal number of moves.
        var viaHorseFirst = Opening();
        foreach (string move in new[] { "7967", "1927", "7747", "7062" }) Play(viaHorseFirst, move);
        var viaCannonFirst = Opening();
        foreach (string move in new[] { "7747", "7062", "7967", "1927" }) Play(viaCannonFirst, move);
        Assert.Equal(viaHorseFirst.Hash, viaCannonFirst.Hash);

        Assert.NotEqual(Opening(1).Hash, Opening(-1).Hash);
        var passed = Opening();
        passed.PassTurn();
        Assert.Equal(Opening(-1).Hash, passed.Hash);
        Assert.Equal(-1, passed.SideToMove);
    }

    [Fact]
    public void A_copy_plays_on_without_touching_the_original()
    {
        var original = Opening();
        Play(original, "7747");
        var copy = original.Copy();
        Assert.Equal((original.Hash, original.Material, original.SideToMove), (copy.Hash, copy.Material, copy.SideToMove));

        var moves = new int[LegalMoves.MaxMoves];
        var expected = new int[LegalMoves.MaxMoves];
        int n = new LegalMoves(copy).Generate(-1, moves);
        Assert.Equal(n, new LegalMoves(original).Generate(-1, expected));
        Assert.Equal(expected[..n], moves[..n]);

        ulong before = original.Hash;
        Play(copy, "1219"); // the top cannon takes the horse over the bottom cannon
        // A piece has the same index in both boards, so the original, where the horse still
        // stands, supplies the index to look up in the copy.
        Assert.False(copy.Alive[original.Cells[ArrayBoard.Square(1, 9)]]);
        Assert.Equal(before, original.Hash);
        Assert.True(original.Alive[original.Cells[ArrayBoard.Square(1, 9)]]);
        Assert.Equal(original.Cells[ArrayBoard.Square(1, 2)], copy.Cells[ArrayBoard.Square(1, 9)]);
        Assert.Equal(copy.HashFromScratch(), copy.Hash);
        Assert.Equal(new Perft(Opening()).Count(3, 1), new Perft(Opening().Copy()).Count(3, 1));
    }
}
