using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Texts;

/// <summary>
/// The game screen and the result screen in English and Vietnamese, in an upright and a wide
/// window, through the recording canvas: every text a label, button or panel draws stays inside
/// its node.
/// </summary>
public sealed class TextsFitTests : IDisposable
{
    private const float Slack = 4; // the bold strokes' offsets and rounding

    public void Dispose()
    {
        ObjtUtils.layoutScreen = null;
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
    }

    [Theory]
    [InlineData(Language.En, 1080, 2340)]
    [InlineData(Language.Vi, 1080, 2340)]
    [InlineData(Language.En, 2400, 1500)]
    [InlineData(Language.Vi, 2400, 1500)]
    public void No_text_of_the_game_or_result_screen_runs_out_of_its_node(Language language, float width, float height)
    {
        ObjtUtils.layoutScreen = () => new Vector2(1080, 2340);
        using var game = new TestGame(KeyValueStore.InMemory(), language: language);
        game.Host.Display.ScreenSize = new Vector2(width, height);
        game.StartLevel("renji", 8);
        game.Run(1);
        var checkedTexts = new List<string>();
        var faults = Overflows(game, checkedTexts).ToList();

        game.Data.result = "fu";
        game.Raise(EventTypeName.Result);
        game.Run(3);
        faults.AddRange(Overflows(game, checkedTexts));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // The texts checked are the language's own, not the Chinese ones.
        var table = Lang.TableOf(language);
        Assert.Subset(checkedTexts.ToHashSet(), new HashSet<string> { table["game.undo"], table["game.hint"], table["result.again"], table["result.replay"] });
    }

    /// <summary>Each label, button and panel title on screen drawn by itself: its texts and the node's rectangle.</summary>
    private static IEnumerable<string> Overflows(TestGame game, List<string> checkedTexts)
    {
        var canvasHalf = new Vector2(game.Host.Root.CanvasWidth, game.Host.Root.CanvasHeight) / 2;
        foreach (var node in Walk(game.Scene.Stage).Where(node => node.ActiveInHierarchy && node.Size.X > 0))
        {
            var centre = node.WorldPosition;
            if (MathF.Abs(centre.X) > canvasHalf.X || MathF.Abs(centre.Y) > canvasHalf.Y) continue; // parked off screen
            foreach (var drawable in node.Components.Where(c => c is Text or ButtonArt or WoodPanelArt).Cast<IDrawable>())
            {
                var canvas = new RecordingCanvas();
                drawable.Draw(canvas);
                var box = Rect.FromCenter(centre, node.Size * node.WorldScale).Grow(Slack);
                foreach (var text in canvas.Find<TextCommand>())
                {
                    checkedTexts.Add(text.Text);
                    var size = canvas.MeasureText(text.Text, text.FontSize);
                    var drawn = new Rect(text.TopLeft.X, text.TopLeft.Y - size.Y, size.X, size.Y);
                    var across = drawn.X >= box.X && drawn.Max.X <= box.Max.X;
                    // A panel's title sits on its strip above the wood: only its width is held to the panel.
                    var inside = across && (drawable is WoodPanelArt || drawn.Y >= box.Y && drawn.Top <= box.Top);
                    if (!inside) yield return $"{node.Path}: \"{text.Text}\" at {drawn} outside {box}";
                }
            }
        }
    }

    private static IEnumerable<Node> Walk(Node node) => node.Children.SelectMany(Walk).Prepend(node);
}
