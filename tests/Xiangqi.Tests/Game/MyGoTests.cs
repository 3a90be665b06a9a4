/*
 * A player's move is followed through the controller, from the tap to the computer's answer.
 * ControllerScene plays moves written as four digits, from x, y to x, y, and advances time, while
 * the tests read the grid, the piece dictionary, the step list and the raised events. These must
 * agree after a move: an accepted one appends a step and starts the delayed answer, and a refused
 * one leaves the board and the list as they were. The turn returns to the player only when
 * gameSide is 1 again.
 */
namespace Xiangqi.Tests.Game;

public sealed class MyGoTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_quiet_move_is_recorded_and_the_computer_moves_a_tenth_of_a_second_later()
    {
        scene.Start("renji", 1);
        // Keeps the scene from giving the turn back after the computer's move, so that gameSide
        // can be seen at -1.
        scene.HandTurnBackOnPcGo = false;
        double t = scene.Now;

        scene.PlayerMoves("7747");

        var entry = Assert.Single(db.stepInofs);
        // "7747" takes piece "p1" from (7,7) to (4,7); an empty eatkey and "0" stand for no
        // capture and no check.
        Assert.Equal(("7747", "p1", "", "0"), (entry.stepString, entry.key, entry.eatkey, entry.jiangjun));
        Assert.Null(entry.dicChessInfo);
        Assert.Equal(("", "p1"), (scene.Grid(7, 7), scene.Grid(4, 7)));
        Assert.Equal((4, 7), (db.dicChessInfos["p1"].x, db.dicChessInfos["p1"].y));
        Assert.Equal(t, scene.TimeOf("PcThinkStart"));
        Assert.Empty(scene.Raised("Effect"));

        // At 60 frames a second, five frames are about 0.083 s and seven about 0.117 s, so the two
        // checks lie on either side of the tenth of a second.
        scene.Host.RunFrames(5);
        Assert.Equal(1, db.gameSide);
        scene.Host.RunFrames(2);
        Assert.Equal(-1, db.gameSide);
        Assert.Equal(2, db.stepInofs.Count);
    }

    [Fact]
    public void A_capture_keeps_the_taken_record_for_the_undo()
    {
        scene.Start("renji", 1);
        var horse = db.dicChessInfos["M1"];

        scene.Exchange("7770");

        var entry = db.stepInofs[0];
        Assert.Equal(("M1", "p1"), (entry.eatkey, entry.key));
        // The step holds the very object removed from the dictionary, which lets rollback put it
        // back without rebuilding it.
        Assert.Same(horse, entry.dicChessInfo);
        Assert.False(db.dicChessInfos.ContainsKey("M1"));
        Assert.Equal(2, db.stepInofs.Count);

        // One rollback takes back both the player's move and the answer, so the board equals the
        // opening position again.
        db.rollback();

        Assert.Same(horse, db.dicChessInfos["M1"]);
        Assert.Equal(("p1", "M1"), (scene.Grid(7, 7), scene.Grid(7, 0)));
        Assert.Equal(DB.greatArrayString(Utils.getKeys("renji", 1)), db.arrayMap);
        // The keys are compared as a sequence, so the restored piece must also come back at its
        // old place in the order.
        Assert.Equal(
            DB.BuildDictionary(DB.greatArrayString(Utils.getKeys("renji", 1))).Keys,
            db.dicChessInfos.Keys);
    }

    [Fact]
    public void A_checking_move_is_announced_before_the_computer_thinks()
    {
        scene.Start("canju", 0, "3k5/9/9/9/9/9/9/9/9/R4K3");
        double t = scene.Now;

        scene.PlayerMoves("0939");

        Assert.Equal("1", db.stepInofs[0].jiangjun);
        Assert.Equal(new[] { "mjiangjun" }, scene.SoundsPlayed);
        Assert.Equal("jiang", scene.Raised("Effect").Single().evt.eventParams);
        Assert.Equal(t, scene.TimeOf("Effect"));
        Assert.Empty(scene.Raised("PcThinkStart"));

        scene.Host.RunSeconds(0.95);
        // The thinking sign is due 0.9 s after the move; the range allows for it firing on a frame
        // boundary.
        Assert.InRange(scene.TimeOf("PcThinkStart") - t, 0.89, 0.92);
        // At 0.95 s the sign is up but the computer has not moved; its turn comes at 1 s, so the
        // step list reaches two entries by 1.05 s.
        Assert.Equal(1, db.gameSide);

        scene.Host.RunSeconds(0.1);
        Assert.Equal(2, db.stepInofs.Count);
    }

    // The player's last three moves were A "4101", B "0141", A "4101", each answered by the
    // computer; the rook stands on (0,1) and B would be played again.
    [Theory]
    [InlineData("4k4/R8/9/9/9/9/9/9/9/5K3", true, true)]    // B gives check again: refused, lost
    [InlineData("3k5/R8/9/9/9/9/9/9/9/5K3", true, false)]   // B no longer gives check
    [InlineData("4k4/R8/9/9/9/9/9/9/9/5K3", false, false)]  // B gave no check the first time
    public void Repeating_a_perpetual_check_loses(string position, bool middleWasCheck, bool refused)
    {
        scene.Start("canju", 0, position);
        // The history is written straight into the list and not played, so that the check flag of
        // the middle move can be chosen freely. Refusal needs both checks: the earlier "0141"
        // marked as one, and the new "0141" giving check on the present board.
        db.stepInofs.AddRange(new[]
        {
            Entry("4101", true), Entry("5051", false),
            Entry("0141", middleWasCheck), Entry("5150", false),
            Entry("4101", true), Entry("5051", false),
        });
        double t = scene.Now;

        scene.PlayerMoves("0141");
        scene.Host.RunSeconds(2.5);

        if (refused)
        {
            Assert.Equal("changjiangpanfu", scene.Raised("Effect").Single().evt.eventParams);
            Assert.Equal(t, scene.TimeOf("Effect"));
            Assert.Equal(1.0, scene.TimeOf("Result") - t, 1);
            Assert.Equal("fu", scene.Data.result);
            // The refused move is not recorded, so only the six prepared steps remain and the rook
            // "c0" still stands on (0,1).
            Assert.Equal(6, db.stepInofs.Count);
            Assert.Equal(("c0", ""), (scene.Grid(0, 1), scene.Grid(4, 1)));
            Assert.Empty(scene.Raised("PcThinkStart"));
            Assert.Empty(scene.Raised("PcGo"));
            Assert.True(db.isGameOver);
        }
        else
        {
            Assert.DoesNotContain(scene.Raised("Effect"), e => (string?)e.evt.eventParams == "changjiangpanfu");
            // Index 6 is the seventh step, the repeated move itself, right after the six prepared
            // ones.
            Assert.Equal("0141", db.stepInofs[6].stepString);
            // Taken: the computer thinks, or (the general boxed in on 3,0) the mate banner shows instead.
            bool mated = scene.Raised("Effect").Any(e => (string?)e.evt.eventParams == DB.MateEffect);
            Assert.Equal(position.StartsWith("3k5", StringComparison.Ordinal), mated);
            Assert.Equal(mated ? 0 : 1, scene.Raised("PcThinkStart").Count());
        }
    }

    [Fact]
    public void Further_moves_are_refused_until_the_computer_has_answered()
    {
        scene.Start("renji", 1);
        scene.HandTurnBackOnPcGo = false;

        scene.PlayerMoves("7747");
        Assert.False(db.acceptsPlayerMove);
        // The first move has not been answered yet, so this one is refused for the turn, whatever
        // its merit on the board.
        scene.PlayerMoves("0605");                  // a second tap inside the hand-over
        Assert.Single(db.stepInofs);
        Assert.Single(scene.LogStartingWith("myGo: not the player's turn, move ignored"));

        scene.Host.RunSeconds(0.2);
        Assert.Equal(2, db.stepInofs.Count);
        Assert.Equal(-1, db.gameSide);
        // The computer's move is recorded, but the turn stays closed until gameSide goes back to
        // 1, which the test does by hand below.
        Assert.False(db.acceptsPlayerMove);

        db.gameSide = 1;                            // the board view has shown the computer's move
        Assert.True(db.acceptsPlayerMove);
    }

    [Theory]
    [InlineData("4544")]      // an empty origin
    [InlineData("0001")]      // the computer's rook
    [InlineData("7786")]      // the cannon cannot go there
    [InlineData("0909")]      // no move at all
    public void A_move_that_is_not_one_of_the_player_s_changes_nothing(string move)
    {
        scene.Start("renji", 1);

        scene.PlayerMoves(move);
        Assert.Single(scene.LogStartingWith("myGo: not a move of the player's piece, move ignored"));
        // Rows run from 0 to 9. The four-digit text has one digit per coordinate and cannot
        // express 10, so myGo is called directly.
        db.myGo(7, 7, 7, 10);     // off the board

        Assert.Empty(db.stepInofs);
        Assert.Equal(DB.greatArrayString(Utils.getKeys("renji", 1)), db.arrayMap);
        Assert.Empty(scene.Raised("PcThinkStart"));
    }

    /// <summary>
    /// Makes a step with only the move and its check flag; it carries no piece keys, so it suits
    /// the repetition rule but not an undo. The text must parse, as Value throws on null.
    /// </summary>
    private static StepInof Entry(string move, bool check)
    {
        var (qx, qy, mx, my) = Move.Parse(move)!.Value;
        return new() { stepString = move, jiangjun = check ? "1" : "0", qx = qx, qy = qy, mx = mx, my = my };
    }
}
