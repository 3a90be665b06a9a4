/*
 * Plays one player move against the computer, resigns 0.05 or 0.3 seconds later, then runs three
 * more seconds to show that the game ends as a single loss.
 */
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.View;

/// <summary>A resignation made while the player's own move is still sliding or landing.</summary>
public sealed class ResignDuringMoveTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.3)]
    public void The_move_on_its_way_reaches_no_controller_and_the_computer_never_answers(double resignAfter)
    {
        scene.Start("renji", 0);
        scene.Db.useingGamBitList = false;
        scene.Board.Move(7, 7, 4, 7);
        // Both delays end before the 0.4 seconds at which TurnCycleTests finds a move recorded:
        // 0.05 falls within the 0.2-second slide, 0.3 after the landing.
        scene.Run(resignAfter);

        scene.Ui.renshuBtn();
        scene.Ui.sureBtnClick();
        scene.Run(3);

        Assert.Empty(scene.Db.stepInofs);
        Assert.DoesNotContain(EventTypeName.PcThinkStart, scene.EventNames);
        Assert.DoesNotContain(EventTypeName.PcGo, scene.EventNames);
        Assert.Equal(1, scene.Count(EventTypeName.Result));
        Assert.Equal(1, scene.Data.getRenjiInfo(0)!.fu);
    }
}
