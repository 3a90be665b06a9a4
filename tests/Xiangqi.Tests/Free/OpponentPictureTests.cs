/*
 * Checks which portrait stands for the opponent, first as a path worked out from the mode and
 * level, then as the picture set on a frame that is used for two games in turn.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Tests.Game;

namespace Xiangqi.Tests.Free;

/// <summary>The opponent's frame in a game and on the result screen follows the game being played.</summary>
public sealed class OpponentPictureTests
{
    /// <summary>
    /// Ladder step 9 gets picture 8, the same one a game from a position has, while step 2 keeps
    /// its own number. A two-player board has no opponent to picture, hence null.
    /// </summary>
    [Theory]
    [InlineData("renji", 3, "Sprites/renjiHead/3")]
    [InlineData(FreeModes.Ladder, 2, "Sprites/renjiHead/2")]
    [InlineData(FreeModes.Ladder, 9, "Sprites/renjiHead/8")]
    [InlineData(FreeModes.FromPosition, 0, "Sprites/renjiHead/8")]
    [InlineData(FreeModes.TwoPlayers, 0, null)]
    public void Each_kind_of_game_has_its_opponents_picture(string gameType, int levelId, string? expected)
    {
        using var scene = new PlayerRecordScene();
        scene.Data.gameType = gameType;
        scene.Data.levelId = levelId;
        Assert.Equal(expected, OpponentPicture.PathFor(scene.Data));
    }

    [Fact]
    public void A_two_player_board_does_not_keep_the_portrait_of_the_opponent_met_before()
    {
        using var scene = new PlayerRecordScene();
        var frame = new Node("pc").AddComponent(new Image());
        scene.Data.gameType = "renji";
        scene.Data.levelId = 0;
        OpponentPicture.Show(frame, scene.Data);
        Assert.Equal("Sprites/renjiHead/0", frame.Picture);

        // The frame still holds the last portrait here, so Show has to clear it and not just skip
        // setting one.
        scene.Data.gameType = FreeModes.TwoPlayers;
        OpponentPicture.Show(frame, scene.Data);
        Assert.Null(frame.Picture);
    }
}
