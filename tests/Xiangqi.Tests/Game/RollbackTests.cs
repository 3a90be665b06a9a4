/*
 * Tests that DB.rollback takes back a full exchange, the computer's move and then the player's,
 * and restores the board, the piece order and the turn. Events recorded by the scene show the
 * order of the undo, and a listener of the test's own shows the state at each event. The last test
 * covers the refusals.
 */
namespace Xiangqi.Tests.Game;

public sealed class RollbackTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_undo_takes_back_the_last_exchange_newest_first()
    {
        scene.Start("renji", 1);
        scene.Exchange("7747");
        // A copy, since the board changes with the next exchange.
        var afterFirst = DB.CloneArrayString(db.arrayMap);
        var orderAfterFirst = db.dicChessInfos.Keys.ToList();
        scene.Exchange("0605");
        var third = db.stepInofs[2];
        var fourth = db.stepInofs[3];
        scene.Events.Clear();

        db.rollback();

        Assert.Equal(2, db.stepInofs.Count);
        var undone = scene.Raised("Rollback").Select(e => e.evt.eventParams).ToList();
        Assert.Equal(new object[] { fourth, third }, undone);
        Assert.Equal(afterFirst, db.arrayMap);
        Assert.Equal(orderAfterFirst, db.dicChessInfos.Keys);
        // The board is indexed row first, [y, x], and must agree with each piece's own
        // coordinates.
        Assert.All(db.dicChessInfos.Values, r => Assert.Equal(r.key, db.arrayMap[r.y, r.x]));
        Assert.True(db.acceptsPlayerMove);
    }

    [Fact]
    public void The_model_is_restored_before_each_event()
    {
        scene.Start("renji", 1);
        scene.Exchange("7747");
        var seen = new List<int>();
        // Notes the history's length as each event arrives: from two entries, 1 and then 0.
        void Count(UEvent _) => seen.Add(db.stepInofs.Count);
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.Rollback, Count);
        // The dispatcher is shared, so a listener left behind would outlive this test.
        try { db.rollback(); }
        finally { ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.Rollback, Count); }

        Assert.Equal(new[] { 1, 0 }, seen);
    }

    [Fact]
    public void An_undo_is_refused_while_the_computer_has_the_turn_or_with_an_odd_history()
    {
        scene.Start("renji", 1);
        db.rollback();                                      // empty: nothing, silently
        Assert.Empty(scene.Raised("Rollback"));

        scene.HandTurnBackOnPcGo = false;
        scene.Exchange("7747");                             // the computer's move is not yet on the board
        Assert.Equal(2, db.stepInofs.Count);
        Assert.False(db.canRollback);
        db.rollback();
        Assert.Equal(2, db.stepInofs.Count);

        db.stepInofs.RemoveAt(1);                           // a history of one entry
        // The turn is now right, leaving the odd count as the ground for refusal.
        db.gameSide = 1;
        db.rollback();
        Assert.Single(db.stepInofs);
        Assert.Empty(scene.Raised("Rollback"));
        // Two refusals are logged; the undo on an empty history adds none.
        Assert.Equal(2, scene.LogStartingWith("rollback: not at the player's turn after a full exchange, refused").Count());
    }
}
