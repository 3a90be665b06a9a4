using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Menus;

/// <summary>
/// 继续上局 heads the mode buttons' column, of their size, on the shortest canvas a desktop window
/// gives the home screen and on tall ones; everything else on the screen stays clear of it.
/// Measured in layout units on what the screen draws.
/// </summary>
public sealed class HomeContinueLayoutTests
{
    [Theory]
    [InlineData(540, 930)]  // the home screen's canvas in a wide or square window: 1860 units high
    [InlineData(540, 1170)] // a tall window: 2340
    [InlineData(540, 1260)] // the tallest shape laid out: 2520
    public void With_a_game_to_continue_its_button_heads_the_mode_column_clear_of_the_generals(int width, int height)
    {
        var store = KeyValueStore.InMemory();
        SavedGameStore.Save(store, new SavedGame("renji", 2, Utils.OpeningPosition, 4, true, ["7747"]));
        ObjtUtils.layoutScreen = () => new Vector2(width, height);
        try
        {
            using var game = new TestGame(store);
            Measure(game);
        }
        finally
        {
            ObjtUtils.layoutScreen = null;
        }
    }

    private static void Measure(TestGame game)
    {
        game.RunUntil(() => game.Reachable(game.Node("Canvas/GameHome/" + GameHome.ContinueButtonName)), "the offer to continue");
        game.Run(1.1); // the rise has ended
        var home = game.Scene.Home.Node;

        Rect Button(string name) => HitArea.WorldRect(home.FindChild(name)!);
        var (go, renji, canju, more) = (Button(GameHome.ContinueButtonName), Button("RenJiBtn"), Button("CanJuBtn"), Button(GameHome.MoreButtonName));
        Assert.Equal(renji.Size, go.Size);
        Assert.Equal(renji.Center.X, go.Center.X, 0.01f);
        Assert.Equal(renji.Center.Y - canju.Center.Y, go.Center.Y - renji.Center.Y, 0.01f);

        var red = PieceBounds(home.FindChild("ren0")!);
        var black = PieceBounds(home.FindChild("ren1")!);
        var title = HitArea.WorldRect(home.FindChild("title")!);
        var bottom = -ObjtUtils.getCanvastScreenHeight / 2;
        Assert.True(black.Y - go.Top >= 30, $"the 將 {black} clears 继续上局 {go}");
        Assert.True(canju.Y - bottom >= 150, $"残局闯关 {canju} stays above the links and languages at the foot");
        var parts = new[] { ("继续上局", go), ("更多玩法", more), ("帥", red), ("將", black), ("title", title) };
        foreach (var (name, rect) in parts)
            foreach (var (other, otherRect) in parts)
                if (name != other) Assert.True(rect.Intersect(otherRect) is not { Width: > 0, Height: > 0 }, $"{name} {rect} overlaps {other} {otherRect}");
    }

    private static Rect PieceBounds(Node piece)
    {
        var canvas = new RecordingCanvas();
        foreach (var drawable in piece.GetComponents<IDrawable>()) drawable.Draw(canvas);
        var circles = canvas.Find<CircleCommand>().Select(c => Rect.FromCenter(c.Centre, new Vector2(2 * c.Radius))).ToArray();
        var min = circles.Select(r => r.Min).Aggregate(Vector2.Min);
        var max = circles.Select(r => r.Max).Aggregate(Vector2.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
