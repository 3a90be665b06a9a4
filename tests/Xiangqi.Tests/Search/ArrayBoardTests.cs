/*
 * Cross-checks ArrayBoard, GeneralGuard, LegalMoves and Perft, mostly over seeded random
 * positions, against a second way to the same answer. Generation and legality are held against
 * bylaw and songJiang, which work on the grid and dictionary. The guard, the legal move list and
 * the perft count are held against making a move, calling IsLegalAfterMove and undoing it, so they
 * rest on that legality test being right. Each MakeMove is paired with an UnmakeMove given the
 * same squares and the captured value, since the board is used again afterwards.
 */
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

/// <summary>The array board agrees with the rules over grid and dictionary.</summary>
public class ArrayBoardTests
{
    /// <summary>Games from the opening, endgame-like set-ups and pieces anywhere, in turn.</summary>
    private static RandomPositions.Position Mixed(int seed, Random random, int maxPlies) => (seed % 3) switch
    {
        0 => RandomPositions.FromOpening(random, maxPlies),
        1 => RandomPositions.EndgameLike(random),
        _ => RandomPositions.Wild(random),
    };

    private static IEnumerable<RandomPositions.Position> Positions()
    {
        // The kind of position follows the seed modulo 3, so 150 seeds give 50 of each kind, the
        // same on every run.
        for (int seed = 0; seed < 150; seed++)
        {
            var random = new Random(seed);
            yield return Mixed(seed, random, 80);
        }
    }

    [Fact]
    public void Generation_matches_bylaw_for_every_piece_and_both_sides()
    {
        var board = new ArrayBoard();
        Span<int> moves = stackalloc int[ArrayBoard.MaxPieceMoves];
        foreach (var position in Positions())
        {
            var db = position.Db;
            board.Load(db.dicChessInfos);
            // Piece numbers must follow the dictionary's order, which also settles the order in
            // which moves are listed piece by piece.
            Assert.Equal(db.dicChessInfos.Keys, board.Keys.Take(board.PieceCount));
            for (int piece = 0; piece < board.PieceCount; piece++)
            {
                var record = db.dicChessInfos[board.Keys[piece]];
                foreach (int side in new[] { 1, -1, 0 })
                {
                    int n = board.GenerateMoves(piece, side, moves);
                    // A square splits back into column and row: 67 gives 67 % 9 = 4 and 67 / 9 =
                    // 7, written 47 as TestPositions.Moves writes it. Comparing texts makes the
                    // order of moves count, and a null from bylaw would read "none" and fail even
                    // against an empty list.
                    string fast = string.Join(" ", moves[..n].ToArray().Select(sq => $"{sq % 9}{sq / 9}"));
                    var expected = Utils.bylaw(record.key, record.x, record.y, db.arrayMap, db.dicChessInfos, side);
                    Assert.True(TestPositions.Moves(expected) == fast, $"{position.Summary} {record.key} side {side}");
                }
            }
        }
    }

    [Fact]
    public void Legality_after_a_bottom_move_matches_songJiang()
    {
        var board = new ArrayBoard();
        int refused = 0;
        foreach (var position in Positions())
        {
            var db = position.Db;
            board.Load(db.dicChessInfos);
            foreach (var m in DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, 1))
            {
                if (db.arrayMap[m.newY, m.newX] == "J0")
                    continue;
                int from = ArrayBoard.Square(m.x, m.y), to = ArrayBoard.Square(m.newX, m.newY);
                int captured = board.MakeMove(from, to);
                bool legal = board.IsLegalAfterMove(1);
                board.UnmakeMove(from, to, captured);
                // True here means the move is refused, the reverse of legal. The question is put
                // with the position before the move, while IsLegalAfterMove judges the board after
                // it.
                bool refusedByRules = db.songJiang(m.key, m.x, m.y, m.newX, m.newY, 1);
                Assert.True(legal == !refusedByRules, $"{position.Summary} {m}");
                refused += refusedByRules ? 1 : 0;
            }
        }
        // Without this count the test could pass on positions where no move is ever refused.
        Assert.True(refused > 50, "the positions should include moves into check");
    }

    [Fact]
    public void Make_and_unmake_keep_material_in_step_with_the_evaluation()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        var board = new ArrayBoard();
        board.Load(db.dicChessInfos);
        // Both sides start with the same pieces in mirrored places, so the balance is zero.
        Assert.Equal(0, board.Material);
        int from = ArrayBoard.Square(7, 7), to = ArrayBoard.Square(7, 0);
        int captured = board.MakeMove(from, to); // the cannon takes the top horse
        TestPositions.Play(db, 7, 7, 7, 0);
        Assert.Equal(db.evaluate(db.dicChessInfos, 1), board.Material);
        board.UnmakeMove(from, to, captured);
        Assert.Equal(0, board.Material);
        // A restored sum does not prove that the right piece came back, so the cell itself must
        // hold the horse again.
        Assert.Equal("M1", board.Keys[board.Cells[to]]);
    }

    [Fact]
    public void Guard_agrees_with_the_full_test_whenever_the_general_is_safe()
    {
        var board = new ArrayBoard();
        var guard = new GeneralGuard(board);
        Span<int> moves = stackalloc int[ArrayBoard.MaxPieceMoves];
        int exposing = 0;
        // A general off its palace with an enemy elephant behind the eye that a rook fills.
        var fixtures = new[] { new RandomPositions.Position(RandomPositions.NewGame("8k/9/2b6/3R5/4K4/9/9/9/9/9"), 1, "elephant eye") };
        // In the fixture the elephant on (2, 2) reaches the general on (4, 4) through (3, 3), so a
        // rook move off that cell exposes the general.
        var positions = fixtures.Concat(Enumerable.Range(0, 600).Select(seed => Mixed(seed, new Random(seed), 90)));
        foreach (var position in positions)
        {
            board.Load(position.Db.dicChessInfos);
            foreach (int side in new[] { 1, -1 })
            {
                // Exposes is asked only after Prepare has returned true for this side; otherwise
                // the side is left out.
                if (!guard.Prepare(side))
                    continue;
                for (int piece = 0; piece < board.PieceCount; piece++)
                {
                    if (!board.Alive[piece] || board.Sides[piece] != side || piece == guard.OwnGeneral)
                        continue;
                    int from = board.Squares[piece];
                    int n = board.GenerateMoves(piece, side, moves);
                    for (int i = 0; i < n; i++)
                    {
                        // The guard answers before the move is made, on the position that Prepare
                        // saw, and UnmakeMove restores that position before the next question.
                        bool exposes = guard.Exposes(from, moves[i]);
                        int captured = board.MakeMove(from, moves[i]);
                        bool legal = board.IsLegalAfterMove(side);
                        board.UnmakeMove(from, moves[i], captured);
                        // The two answers should be opposites, so equal values are the failure.
                        if (exposes == legal)
                            Assert.Fail($"{position.Summary} side {side} {board.Keys[piece]} to {moves[i]}: guard says exposes={exposes}");
                        exposing += exposes ? 1 : 0;
                    }
                }
            }
        }
        Assert.True(exposing > 100, "the positions should include pinned pieces");
    }

    [Fact]
    public void Legal_moves_are_the_generated_ones_that_pass_the_full_test_in_order()
    {
        var board = new ArrayBoard();
        var legalMoves = new LegalMoves(board);
        var buffer = new int[LegalMoves.MaxMoves];
        var destinations = new int[ArrayBoard.MaxPieceMoves];
        for (int seed = 0; seed < 200; seed++)
        {
            var position = Mixed(seed, new Random(seed), 80);
            board.Load(position.Db.dicChessInfos);
            foreach (int side in new[] { 1, -1 })
            {
                // Filled by piece number and then in generation order, because SequenceEqual below
                // compares the order as well as the moves.
                var expected = new List<int>();
                for (int piece = 0; piece < board.PieceCount; piece++)
                {
                    if (!board.Alive[piece] || board.Sides[piece] != side)
                        continue;
                    int from = board.Squares[piece];
                    int n = board.GenerateMoves(piece, side, destinations);
                    for (int i = 0; i < n; i++)
                    {
                        int captured = board.MakeMove(from, destinations[i]);
                        if (board.IsLegalAfterMove(side))
                            expected.Add(new Move(from, destinations[i]).Code);
                        // This stands outside the if, so that refused moves are undone too.
                        board.UnmakeMove(from, destinations[i], captured);
                    }
                }
                int count = legalMoves.Generate(side, buffer);
                Assert.True(expected.SequenceEqual(buffer.Take(count)), $"{position.Summary} side {side}");
            }
        }
    }

    [Fact]
    public void Perft_counts_as_a_walk_that_tests_every_move_in_full()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            var position = Mixed(seed, new Random(seed), 60);
            var board = new ArrayBoard();
            board.Load(position.Db.dicChessInfos);
            // Depth follows the seed modulo 2 and the kind of position modulo 3, so each kind is
            // walked at both depths.
            int depth = seed % 2 == 0 ? 2 : 3;
            Assert.True(FullTestCount(board, depth, position.SideToMove) == new Perft(board).Count(depth, position.SideToMove), position.Summary);
        }
    }

    /// <summary>
    /// Counts legal move sequences of exactly the given length by recursion, changing sides at each
    /// level. A side with no legal move before depth 0 adds nothing, and the board is left as it
    /// was found.
    /// </summary>
    private static long FullTestCount(ArrayBoard board, int depth, int side)
    {
        if (depth == 0)
            return 1;
        long total = 0;
        // Each call needs its own buffer: the recursion below would overwrite a shared one while
        // this loop is still reading it.
        var moves = new int[ArrayBoard.MaxPieceMoves];
        for (int piece = 0; piece < board.PieceCount; piece++)
        {
            if (!board.Alive[piece] || board.Sides[piece] != side)
                continue;
            int from = board.Squares[piece];
            int n = board.GenerateMoves(piece, side, moves);
            for (int i = 0; i < n; i++)
            {
                int captured = board.MakeMove(from, moves[i]);
                if (board.IsLegalAfterMove(side))
                    total += FullTestCount(board, depth - 1, -side);
                board.UnmakeMove(from, moves[i], captured);
            }
        }
        return total;
    }
}
