using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// The opponent's talk bubble stands beside the portrait: in a window nearly as wide as tall it
/// leaves black's back rank readable, and in a wide one the thinking sign under the portrait.
/// </summary>
public sealed class TalkBubbleTests : IDisposable
{
    private readonly LaidOutGame laidOut = new(new Vector2(750, 1000));
    private TestGame game => laidOut.Game;

    public TalkBubbleTests() => game.Host.Display.ScreenSize = new Vector2(1000, 1000); // a square window

    public void Dispose() => laidOut.Dispose();

    private Rect Bubble()
    {
        var talk = game.Scene.Ui.Node.Find("pc/talk")!;
        var scale = game.Scene.Ui.Node.LocalScale.X;
        return Rect.FromCenter(talk.WorldPosition, talk.Size * scale);
    }

    [Fact]
    public void The_talk_bubble_covers_neither_the_back_rank_nor_the_thinking_sign()
    {
        game.StartLevel("renji", 3);
        game.RunUntil(() => game.Db.acceptsPlayerMove, "the game");
        game.Frame();

        var backRank = game.Scene.Table.Qipan.LocalToWorld(BoardLayout.LocalPosition(0, 0)).Y + BoardLayout.CellPitch / 2;
        Assert.True(Bubble().Y > backRank, $"the bubble reaches down to {Bubble().Y}, over the back rank at {backRank}");

        game.Host.Display.ScreenSize = new Vector2(1366, 768);
        game.Frame();
        var think = game.Scene.Ui.Node.FindChild("think")!;
        var sign = Rect.FromCenter(think.WorldPosition, think.Size);
        Assert.True(Bubble().Intersect(sign).Width * Bubble().Intersect(sign).Height == 0, $"the bubble {Bubble()} covers the thinking sign {sign}");
    }
}
