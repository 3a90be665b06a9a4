using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the record list `RecordLibrary` (棋谱库), parked: the backdrop, title and inset of the
/// level lists, the scrolling column "Panel/Scroll View/Viewport/Content" that the screen fills
/// with one card "record0", "record1" … per game, the note "empty" and "backBtn".
/// </summary>
public static class RecordLibraryScene
{
    public static RecordLibrary Build(Node canvas)
    {
        var screen = ListScreenParts.Screen(canvas, RecordLibrary.NodeName, RecordLibrary.ParkingX, RecordLibrary.Title,
            insetTop: RecordLibrary.ColumnTop - 40, insetBottom: ObjtUtils.getCanvastScreenHeight - 160);
        var panel = ScreenNodes.Add(screen, "Panel", ScreenSteps.Centre);
        var scroll = ScreenNodes.Add(panel, "Scroll View", Vector2.Zero, new Vector2(1080, 1000));
        var viewport = ScreenNodes.Add(scroll, "Viewport", Vector2.Zero, scroll.Size);
        var content = ScreenNodes.Add(viewport, "Content", Vector2.Zero, scroll.Size);
        scroll.AddComponent(new ScrollView { Content = content });
        ScreenNodes.AddText(screen, "empty", ScreenSteps.Point(540, RecordLibrary.ColumnTop + 160), new Vector2(900, 160), 44,
            Palette.Trim.Cream, RecordLibrary.EmptyText, wrap: true);
        ListScreenParts.BackButton(screen, 170, new Vector2(240, 110));
        return screen.AddComponent<RecordLibrary>();
    }

    /// <summary>One game's card: the players above, date, result and length below.</summary>
    public static Node AddRow(Node content, int index, RecordListEntry entry, float y)
    {
        var row = ScreenNodes.AddButton(content, $"record{index}", new Vector2(0, y), RecordLibrary.RowSize, new CardArt());
        ScreenNodes.AddText(row, "players", new Vector2(0, 30), new Vector2(880, 60), 48, Palette.Ink, entry.Players, HorizontalAlignment.Left);
        ScreenNodes.AddText(row, "details", new Vector2(0, -36), new Vector2(880, 50), 38,
            entry.Readable ? Palette.RedInk : Palette.Ink, entry.Details, HorizontalAlignment.Left);
        return row;
    }
}
