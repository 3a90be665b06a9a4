/*
 * Assembles the replay screen's nodes under the canvas and returns its ReplayScreen component.
 * Build reads the canvas height once and places the parts from it: the title and counter hang from
 * the top edge, two button rows stand on the bottom edge, and the move list takes the height left
 * between board and buttons. The components that span the whole screen are attached once these
 * nodes exist. Two private drawings supply the ground and the arrows.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using static Xiangqi.ScreenNodes;

namespace Xiangqi;

/// <summary>
/// Builds the replay screen `ReplayScreen` (复盘): the tabletop over everything below it, the title
/// and the step counter, a smaller board with its pieces, the move list, and the ◀ ▶ and back
/// buttons. It starts parked off the left edge.
/// </summary>
public static class ReplayScreenScene
{
    public const float BoardScale = 0.78f;
    private static readonly Vector2 ArrowSize = new(180, 110);

    public static ReplayScreen Build(Node canvas)
    {
        // Positions count from the canvas centre with y upwards, so half is the top edge and -half
        // the bottom.
        var half = ObjtUtils.getCanvastScreenHeight / 2;
        // TabletopArt fills exactly this size, so the node must stay larger than the canvas to
        // hide what lies beneath.
        var screen = new Node(ReplayScreen.NodeName) { LocalPosition = ReplayScreen.ParkedPosition, Size = new Vector2(4000, 8000) };
        canvas.AddChild(screen);
        screen.AddComponent<TabletopArt>();
        screen.AddComponent<PointerBlocker>();

        AddText(screen, "title", new Vector2(0, half - 90), new Vector2(ReplayScreen.TitleWidth, 80), ReplayScreen.TitleSize, Palette.Trim.Cream, RecordButtons.ReplayLabel);
        AddText(screen, "counter", new Vector2(0, half - 165), new Vector2(900, 56), 40, Palette.Trim.Gold);

        var board = Add(screen, "qipan", new Vector2(0, ReplayScreen.BoardCentreY), Vector2.Zero);
        // The scale sits on the board node, so the pieces added under it shrink with it.
        board.LocalScale = new Vector2(BoardScale, BoardScale);
        board.AddComponent<BoardArt>();
        Add(board, "pieces", Vector2.Zero);

        float buttonsY = -half + 110;
        // 1208 * 0.78 / 2 is about 471, so with the gap of 20 the list starts about 491 units
        // below the board's centre.
        float listTop = ReplayScreen.BoardCentreY - 1208 * BoardScale / 2 - 20;
        float playOnY = buttonsY + 125;
        // The list ends 60 above the upper row's centre, 12 clear of its 96-high buttons. With
        // half at 960, buttonsY is -850, playOnY -725 and the list's bottom -665.
        float listHeight = listTop - (playOnY + 60);
        var list = Add(screen, "list", new Vector2(0, listTop - listHeight / 2), new Vector2(900, listHeight),
            new ReplayMoveLines { FontSize = 40, Color = Palette.Trim.Cream, LineSpacing = 1.35f });

        AddArrow(screen, ReplayScreen.PreviousName, new Vector2(-330, buttonsY), pointsRight: false);
        AddArrow(screen, ReplayScreen.NextName, new Vector2(330, buttonsY), pointsRight: true);
        ControlButton(screen, "backBtn", Lang.T("common.back"), new Vector2(0, buttonsY), new Vector2(260, 110));
        ControlButton(screen, PlayOn.RedName, PlayOn.RedLabel, new Vector2(-330, playOnY), new Vector2(280, 96), primary: false, captionSize: 40);
        ControlButton(screen, PlayOn.BlackName, PlayOn.BlackLabel, new Vector2(0, playOnY), new Vector2(280, 96), primary: false, captionSize: 40);
        ControlButton(screen, PlayOn.TwoName, PlayOn.TwoLabel, new Vector2(330, playOnY), new Vector2(280, 96), primary: false, captionSize: 40);
        var replay = screen.AddComponent<ReplayScreen>();
        screen.AddComponent<PlayOn>();
        screen.AddComponent<PlayOnRow>();
        // Takes the title's height and the list's final place and size, so it follows the layout
        // above.
        ReplayReview.Build(screen, half - 90, list.LocalPosition, list.Size);
        return replay;
    }

    private static void AddArrow(Node screen, string name, Vector2 position, bool pointsRight)
    {
        // The caption is empty because the child node draws the triangle instead.
        var button = ControlButton(screen, name, "", position, ArrowSize, primary: false);
        Add(button, "arrow", Vector2.Zero, new Vector2(60, 60)).AddComponent(new ArrowArt { PointsRight = pointsRight });
    }

    /// <summary>The plain tabletop over the whole canvas, hiding the screens beneath.</summary>
    private sealed class TabletopArt : Component, IDrawable
    {
        public void Draw(ICanvas canvas) =>
            new LocalCanvas(canvas, Node).FillRectangle(Rect.FromCenter(Vector2.Zero, Node.Size), Palette.TableTop);
    }

    /// <summary>A filled triangle pointing left or right (◀ ▶), over the node's size.</summary>
    private sealed class ArrowArt : Component, IDrawable
    {
        public bool PointsRight;

        public void Draw(ICanvas canvas)
        {
            var local = new LocalCanvas(canvas, Node);
            // Half extents: a 60 by 60 node gives 30 and 30, so the right arrow's tip is at (30,
            // 0).
            float w = Node.Size.X / 2, h = Node.Size.Y / 2;
            // Both wound the same way round, as the renderer fills them.
            Span<Vector2> points = PointsRight ? [new(w, 0), new(-w, h), new(-w, -h)] : [new(-w, 0), new(w, -h), new(w, h)];
            local.FillPolygon(points, Palette.Trim.Cream);
        }
    }
}
