using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Endgames;

/// <summary>The solver's moves on the array board against the game's own rules, on random endgame positions.</summary>
public class EndgameRulesTests
{
    private static IEnumerable<ArrayBoard> RandomPositions(int count)
    {
        for (int seed = 0, found = 0; found < count; seed++)
        {
            var board = PositionSampler.Draw(new Random(seed));
            if (board is null || board.GeneralsFaceOpen()) continue;
            found++;
            yield return board;
        }
    }

    private static string Text(int move) => Move.FromCode(move).Text;

    [Fact]
    public void Moves_legality_and_checks_agree_with_the_game()
    {
        foreach (var board in RandomPositions(400))
        {
            string fen = board.ToFen();
            var game = TestPositions.NewGame(fen);
            foreach (int side in new[] { 1, -1 })
            {
                var gameMoves = DB.getCanMoveInfosBySide(game.dicChessInfos, game.arrayMap, side)
                    .Select(m => StepInof.MoveText(m.x, m.y, m.newX, m.newY)).OrderBy(t => t).ToList();
                var buffer = new int[EndgameRules.MaxMoves];
                int count = board.PseudoLegalMoves(side, buffer);
                var ours = buffer.Take(count).Select(Text).OrderBy(t => t).ToList();
                Assert.True(gameMoves.SequenceEqual(ours), $"{fen} side {side}: game {string.Join(" ", gameMoves)} / ours {string.Join(" ", ours)}");

                foreach (int move in buffer.Take(count))
                {
                    var m = Move.FromCode(move);
                    string text = m.Text;
                    int qx = m.FromX, qy = m.FromY, mx = m.ToX, my = m.ToY;
                    string key = game.arrayMap[qy, qx];
                    // Taking a general ends the game before legality matters; the solver never plays it.
                    if (game.arrayMap[my, mx] is "j0" or "J0") continue;
                    Assert.True(GameSaysLegal(game, key, qx, qy, mx, my, side) == board.IsLegal(move, side), $"{fen}: legality of {text}");
                    int captured = board.Make(move);
                    bool ourCheck = board.PieceAttacksGeneral(m.To);
                    board.Unmake(move, captured);
                    Assert.True(game.jiangJun(key, qx, qy, mx, my, side, DB.CloneArrayString(game.arrayMap)) == ourCheck, $"{fen}: check flag of {text}");
                }
            }
        }
    }

    /// <summary>
    /// The player's moves as the board view allows them (songJiang); the computer's as its
    /// search treats them: not skipped for facing generals and not answered by taking its general.
    /// </summary>
    private static bool GameSaysLegal(GamePosition game, string key, int qx, int qy, int mx, int my, int side)
    {
        if (side == 1) return !game.songJiang(key, qx, qy, mx, my, 1);
        var move = new ChessInfo { key = key, x = qx, y = qy, newX = mx, newY = my };
        if (Utils.jvj(game.dicChessInfos, game.arrayMap, move)) return false;
        var grid = DB.CloneArrayString(game.arrayMap);
        grid[qy, qx] = "";
        grid[my, mx] = key;
        var after = DB.BuildDictionary(grid);
        var general = after["J0"];
        return !DB.getCanMoveInfosBySide(after, grid, 1).Any(r => r.newX == general.x && r.newY == general.y);
    }
}
