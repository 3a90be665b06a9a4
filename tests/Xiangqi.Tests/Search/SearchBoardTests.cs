/*
 * Holds SearchBoard to the game's own rules on seeded positions: generated moves against bylaw,
 * legality after a move against songJiang, and the running material against evaluate. The board is
 * loaded from the same dictionary the rules read, and changes only through paired MakeMove and
 * UnmakeMove calls.
 */
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

/// <summary>The array board agrees with the rules over grid and dictionary.</summary>
public class SearchBoardTests
{
    /// <summary>
    /// Even seeds give games of up to 80 plies from the opening and odd ones endgame-like set-ups,
    /// 75 of each.
    /// </summary>
    private static IEnumerable<RandomPositions.Position> Positions()
    {
        for (int seed = 0; seed < 150; seed++)
        {
            var random = new Random(seed);
            yield return seed % 2 == 0 ? RandomPositions.FromOpening(random, 80) : RandomPositions.EndgameLike(random);
        }
    }

    [Fact]
    public void Generation_matches_bylaw_for_every_piece_and_both_sides()
    {
        var board = new SearchBoard();
        Span<int> moves = stackalloc int[SearchBoard.MaxPieceMoves];
        foreach (var position in Positions())
        {
            var db = position.Db;
            board.Load(db.dicChessInfos);
            // Piece indexes must follow dictionary order, or the records looked up below would
            // belong to other pieces.
            Assert.Equal(db.dicChessInfos.Keys, board.Keys.Take(board.PieceCount));
            for (int piece = 0; piece < board.PieceCount; piece++)
            {
                var record = db.dicChessInfos[board.Keys[piece]];
                foreach (int side in new[] { 1, -1, 0 })
                {
                    int n = board.GenerateMoves(piece, side, moves);
                    // Turns a square back into column and row digits: 25 gives "72", as 25 % 9 = 7
                    // and 25 / 9 = 2. The order of moves therefore counts too.
                    string fast = string.Join(" ", moves[..n].ToArray().Select(sq => $"{sq % 9}{sq / 9}"));
                    var expected = Utils.bylaw(record.key, record.x, record.y, db.arrayMap, db.dicChessInfos, side);
                    Assert.True(TestPositions.Moves(expected) == fast, $"{position.Description} {record.key} side {side}");
                }
            }
        }
    }

    [Fact]
    public void Legality_after_a_bottom_move_matches_songJiang()
    {
        var board = new SearchBoard();
        int refused = 0;
        foreach (var position in Positions())
        {
            var db = position.Db;
            board.Load(db.dicChessInfos);
            foreach (var m in DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, 1))
            {
                if (db.arrayMap[m.newY, m.newX] == "J0")
                    continue;
                int from = SearchBoard.Square(m.x, m.y), to = SearchBoard.Square(m.newX, m.newY);
                int captured = board.MakeMove(from, to);
                bool legal = board.IsLegalAfterMove(1);
                // Undone before the next candidate, which was generated for the position as
                // loaded.
                board.UnmakeMove(from, to, captured);
                bool refusedByRules = db.songJiang(m.key, m.x, m.y, m.newX, m.newY, 1);
                // The results have opposite senses: songJiang says true when the move is refused.
                Assert.True(legal == !refusedByRules, $"{position.Description} {m}");
                refused += refusedByRules ? 1 : 0;
            }
        }
        // Makes sure the refusing case really occurred, as agreement on legal moves alone would
        // prove little.
        Assert.True(refused > 50, "the positions should include moves into check");
    }

    [Fact]
    public void Make_and_unmake_keep_material_in_step_with_the_evaluation()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        var board = new SearchBoard();
        board.Load(db.dicChessInfos);
        Assert.Equal(0, board.Material);
        int from = SearchBoard.Square(7, 7), to = SearchBoard.Square(7, 0);
        int captured = board.MakeMove(from, to); // the cannon takes the top horse
        TestPositions.Play(db, 7, 7, 7, 0);
        Assert.Equal(db.evaluate(db.dicChessInfos, 1), board.Material);
        board.UnmakeMove(from, to, captured);
        // The opening is balanced, so undoing the capture has to bring the total back to exactly
        // zero.
        Assert.Equal(0, board.Material);
        Assert.Equal("M1", board.Keys[board.Cells[to]]);
    }
}
