/*
 * Checks the replay's move list by the texts it draws and by the lines it reports. The layout
 * screen stays upright throughout; the window's shape comes from the display size, and a frame is
 * run after each change so that the layout follows before anything is read. The first test
 * compares drawn positions step by step, the second counts lines for a long game in both shapes.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// The replay's move lines stand as columns: stepping through the game moves no move's text, the
/// 【】 of the move last made appear around it in room every move keeps, and each side's moves
/// start at one edge on every line, in both window shapes and every language.
/// </summary>
public sealed class ReplayMoveLinesTests : IDisposable
{
    private static readonly Vector2 Upright = new(1080, 2340);
    private readonly LaidOutGame laidOut = new(Upright);

    public void Dispose() => laidOut.Dispose();

    [Theory]
    [InlineData(Language.Zh, 1080, 2340)]
    [InlineData(Language.Zh, 2400, 1500)]
    [InlineData(Language.En, 2400, 1500)]
    [InlineData(Language.Vi, 1080, 2340)]
    public void Stepping_through_the_game_moves_no_move_of_the_list(Language language, float width, float height)
    {
        var game = laidOut.Game;
        game.Scene.Context.Language = language;
        game.Host.Display.ScreenSize = new Vector2(width, height);
        game.Frame();
        var replay = ReplayScreen.Find(game.Scene.Stage)!;
        // The moves need distinct names, because the positions are keyed by text below and
        // ToDictionary throws on a duplicate.
        replay.Open(Utils.OpeningPosition, ["7747", "7062", "7967", "8070", "8979", "7276"]);
        game.Frame();
        for (int step = 0; step < replay.MoveCount; step++) replay.Step(1); // it opens at the start
        var list = replay.Node.FindChild("list")!;

        Dictionary<string, Vector2>? first = null;
        // Walks back from the last move to the start, seven states for six moves. The first pass
        // supplies the positions the later ones must match exactly.
        for (int step = replay.MoveCount; step >= 0; step--)
        {
            var texts = Drawn(list);
            // Marks and line numbers such as "1." are drawn as texts of their own; without them
            // only the moves remain.
            var moves = texts.Where(t => !IsMark(t.Text) && !t.Text.EndsWith('.')).ToDictionary(t => t.Text, t => t.TopLeft);
            Assert.Equal(replay.MoveCount, moves.Count);
            first ??= moves;
            foreach (var (move, at) in moves) Assert.True(first[move] == at, $"{move} at {at}, at step {replay.MoveCount} {first[move]} ({language}, step {step})");

            var marks = texts.Where(t => IsMark(t.Text)).ToList();
            // At step 0 no move has been made, so there is nothing to mark.
            Assert.Equal(step == 0 ? 0 : 2, marks.Count);
            if (step > 0)
            {
                // A line holds up to two moves. Around red's, the opening mark lies left of every
                // move on the line; around black's, the closing mark lies right of where the last
                // move starts. Either one satisfies the check.
                var marked = moves.Values.Where(at => at.Y == marks[0].TopLeft.Y).ToList();
                Assert.True(marks[0].TopLeft.X < marked.Min(at => at.X) || marks[1].TopLeft.X > marked.Max(at => at.X), "the marks stand beside their move");
            }
            replay.Step(-1);
        }

        // Red's moves share one left edge, black's another.
        var columns = first!.Values.Select(at => at.X).Distinct().Order().ToList();
        Assert.Equal(2, columns.Count);
    }

    // A won game of 39 plies: twenty lines of moves.
    private const string LongGame = "1. h2e2 h9g7 2. h0g2 b9c7 3. i0h0 i9h9 4. b0c2 a9a8 5. b2a2 c6c5 6. h0h6 c7d5 7. g3g4 b7c7 "
        + "8. h6g6 a8g8 9. g6g5 d5c3 10. g5c5 c3e2 11. c0e2 c7c2 12. c5c2 c9e7 13. a2a6 g7f5 14. a6a9 d9e8 15. a0b0 g8f8 "
        + "16. b0b9 e7c9 17. c2c9 e8d9 18. c9d9 e9e8 19. d9e9 e8d8 20. b9d9";

    [Fact]
    public void A_wide_window_lists_as_many_lines_as_its_taller_list_holds_and_upright_five()
    {
        var game = laidOut.Game;
        game.Host.Display.ScreenSize = new Vector2(2400, 1500);
        game.Frame();
        Assert.True(RecordOpener.OpenText(game.Scene.Stage, LongGame, "clipboard"));
        game.Frame();
        var replay = ReplayScreen.Find(game.Scene.Stage)!;
        var wideLines = replay.ListText().Split('\n');
        // The 39 half-moves fill (39 + 1) / 2 = 20 lines, so 20 is the whole game and the most the
        // list can show.
        Assert.InRange(wideLines.Length, 12, 20);
        // The record opens at its last move, so the marked move must be on the last line listed; a
        // list cut off at the wrong end would fail here.
        Assert.Contains("【", wideLines[^1]);

        game.Host.Display.ScreenSize = Upright;
        game.Frame();
        var uprightLines = ReplayScreen.Find(game.Scene.Stage)!.ListText().Split('\n');
        Assert.Equal(ReplayScreen.UprightListLines, uprightLines.Length);
        Assert.Contains("【", uprightLines[^1]);
    }

    private static bool IsMark(string text) => text is ReplayMoveLines.Opening or ReplayMoveLines.Closing;

    /// <summary>
    /// Calls this one node's drawables directly instead of drawing a frame, so that texts elsewhere
    /// on the screen don't enter the counts.
    /// </summary>
    private static List<TextCommand> Drawn(Node node)
    {
        var canvas = new RecordingCanvas();
        foreach (var drawable in node.GetComponents<IDrawable>()) drawable.Draw(canvas);
        return canvas.Find<TextCommand>().ToList();
    }
}
