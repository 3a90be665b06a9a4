/*
 * Plays from the home screen to a resigned game's result and back, measuring the shade's left and
 * right edges against the canvas at each stage. World x runs from minus half to plus half the
 * canvas width, so both edges are compared with those two limits.
 */
using System.Numerics;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// On a wide canvas the result screen's shade covers the whole canvas while it is shown, and
/// nothing of it reaches the canvas while the screen is parked beside it.
/// </summary>
public sealed class ResultShadeTests : IDisposable
{
    private readonly TestGame game;

    /// <summary>
    /// The layout screen is set before the game is created, because the screens are laid out for it
    /// while they are built.
    /// </summary>
    public ResultShadeTests()
    {
        ObjtUtils.layoutScreen = () => new Vector2(1080, 2340);
        game = new TestGame(KeyValueStore.InMemory());
        game.Host.Display.ScreenSize = new Vector2(2400, 1500);
    }

    /// <summary>
    /// These settings are static and would otherwise carry over into tests that run later.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        ObjtUtils.layoutScreen = null;
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
    }

    /// <summary>
    /// Takes the edges half the width either side of the node's origin and converts them to world
    /// units, so the parents' offsets count.
    /// </summary>
    private (float Left, float Right) ShadeSpan()
    {
        var shade = game.Node("Canvas/Billing/shade");
        return (shade.LocalToWorld(new Vector2(-shade.Size.X / 2, 0)).X, shade.LocalToWorld(new Vector2(shade.Size.X / 2, 0)).X);
    }

    [Fact]
    public void The_shade_covers_the_wide_canvas_when_shown_and_stays_off_it_when_parked()
    {
        game.Frame();
        var half = game.Host.Root.CanvasWidth / 2;
        Assert.True(half > 1200, $"a wide canvas ({2 * half} units)");
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.RunUntil(() => game.Db.acceptsPlayerMove, "the game");
        Assert.True(ShadeSpan().Right < -half, "the parked shade stays left of the canvas");

        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/renshuBtn");
        game.Tap("Canvas/Ui/panetishi/sureBtn");
        game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
        var (left, right) = ShadeSpan();
        Assert.True(left <= -half && right >= half, $"the shade ({left} … {right}) covers the canvas (±{half})");

        game.Tap("Canvas/Billing/pnael1/backBtn");
        // Waits for the exact parked position, so the shade is not measured while the screen is
        // still on its way.
        game.RunUntil(() => game.Node("Canvas/Billing").LocalPosition == Billing.HiddenPosition, "the result screen parked");
        Assert.True(ShadeSpan().Right < -half, "parked again, the shade is off the canvas");
    }
}
