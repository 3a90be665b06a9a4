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
        replay.Open(Utils.OpeningPosition, ["7747", "7062", "7967", "8070", "8979", "7276"]);
        game.Frame();
        for (int step = 0; step < replay.MoveCount; step++) replay.Step(1); // it opens at the start
        var list = replay.Node.FindChild("list")!;

        Dictionary<string, Vector2>? first = null;
        for (int step = replay.MoveCount; step >= 0; step--)
        {
            var texts = Drawn(list);
            var moves = texts.Where(t => !IsMark(t.Text) && !t.Text.EndsWith('.')).ToDictionary(t => t.Text, t => t.TopLeft);
            Assert.Equal(replay.MoveCount, moves.Count);
            first ??= moves;
            foreach (var (move, at) in moves) Assert.True(first[move] == at, $"{move} at {at}, at step {replay.MoveCount} {first[move]} ({language}, step {step})");

            var marks = texts.Where(t => IsMark(t.Text)).ToList();
            Assert.Equal(step == 0 ? 0 : 2, marks.Count);
            if (step > 0)
            {
                var marked = moves.Values.Where(at => at.Y == marks[0].TopLeft.Y).ToList();
                Assert.True(marks[0].TopLeft.X < marked.Min(at => at.X) || marks[1].TopLeft.X > marked.Max(at => at.X), "the marks stand beside their move");
            }
            replay.Step(-1);
        }

        // Red's moves share one left edge, black's another.
        var columns = first!.Values.Select(at => at.X).Distinct().Order().ToList();
        Assert.Equal(2, columns.Count);
    }

    private static bool IsMark(string text) => text is ReplayMoveLines.Opening or ReplayMoveLines.Closing;

    private static List<TextCommand> Drawn(Node node)
    {
        var canvas = new RecordingCanvas();
        foreach (var drawable in node.GetComponents<IDrawable>()) drawable.Draw(canvas);
        return canvas.Find<TextCommand>().ToList();
    }
}
