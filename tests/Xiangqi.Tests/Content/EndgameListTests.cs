/*
 * Runs Utils.intStringKeys, which adds EndgamePositions.Texts to the canjuLis of DB.Instance, and
 * Utils.getStringKeys, which picks a start position by game type and index. They meet through the
 * list of the current DB.Instance, so a test installs its own controller first and puts the former
 * one back in a finally block, even when an assertion fails.
 */
namespace Xiangqi.Tests.Content;

// These tests replace DB.Instance of their own flow's context, which no other test shares.
public class EndgameListTests
{
    [Fact]
    public void Controller_start_appends_every_endgame_position_in_order()
    {
        DB? saved = DB.Instance;
        try
        {
            var controller = new DB();
            controller.canjuLis.Add("kept");
            DB.Instance = controller;

            Utils.intStringKeys();

            // The entry added beforehand must still come first: the texts are appended, the list
            // is not replaced.
            Assert.Equal(new[] { "kept" }.Concat(EndgamePositions.Texts), controller.canjuLis);
        }
        finally
        {
            DB.Instance = saved;
        }
    }

    [Fact]
    public void Start_positions_come_from_the_list_for_endgames_and_the_opening_otherwise()
    {
        DB? saved = DB.Instance;
        try
        {
            DB.Instance = new DB();
            Utils.intStringKeys();

            Assert.Equal("2bC5/3kc4/3Cb4/9/9/9/9/3KB4/9/3A2B2", Utils.getStringKeys("canju", 0, DB.Instance.canjuLis));
            Assert.Equal(EndgamePositions.Texts[^1], Utils.getStringKeys("canju", EndgamePositions.Texts.Length - 1, DB.Instance.canjuLis));
            // With "renji" the index 5 picks nothing from the list; the opening is returned.
            Assert.Equal("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR", Utils.getStringKeys("renji", 5, DB.Instance.canjuLis));
        }
        finally
        {
            DB.Instance = saved;
        }
    }

    [Fact]
    public void Without_a_controller_nothing_is_appended_and_nothing_breaks()
    {
        DB? saved = DB.Instance;
        try
        {
            DB.Instance = null;
            Utils.intStringKeys();
            Assert.Null(DB.Instance);
        }
        finally
        {
            DB.Instance = saved;
        }
    }
}
