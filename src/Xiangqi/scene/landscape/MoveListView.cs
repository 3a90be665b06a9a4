using System.Globalization;
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The move list 棋谱 in its box: one row per move pair ("1." red's move, black's move), the
/// latest move marked and scrolled into view. The rows are made afresh when the list or the box
/// changes.
/// </summary>
public sealed class MoveListView : Component
{
    public static string Title => Lang.T("game.moveList");
    public const float RowHeight = 72;
    public const float FontSize = 44;
    private const float TitleHeight = 80;

    private IReadOnlyList<string> names = [];
    private Vector2 builtFor;

    /// <summary>The names shown, red's and black's moves alternating from red's first.</summary>
    public IReadOnlyList<string> Names => names;

    private Node? List => Node.FindChild("list");

    private Node? Content => List?.FindChild("Content");

    public void Show(IReadOnlyList<string> moves)
    {
        if (moves.SequenceEqual(names) && builtFor == Node.Size) return;
        names = moves.ToList();
        Rebuild();
    }

    // The list's own first frame scrolls it to the top; the latest move is brought back into view after it.
    private int scrollFrames;

    protected override void OnUpdate(float deltaTime)
    {
        if (builtFor != Node.Size) Rebuild();
        if (scrollFrames > 0 && List is { } list && Content is { } content)
        {
            scrollFrames--;
            ScrollToLatest(list, content);
        }
    }

    private void Rebuild()
    {
        builtFor = Node.Size;
        if (List is not { } list || Content is not { } content) return;
        if (Node.FindChild("title") is { } title)
            title.LocalPosition = new Vector2(0, Node.Size.Y / 2 - TitleHeight / 2);
        list.Size = new Vector2(Node.Size.X - 40, Math.Max(RowHeight, Node.Size.Y - TitleHeight - 30));
        list.LocalPosition = new Vector2(0, -TitleHeight / 2 + 5);
        foreach (var row in content.Children.ToArray()) row.Destroy();

        var rows = (names.Count + 1) / 2;
        var width = list.Size.X;
        content.Size = new Vector2(width, Math.Max(rows * RowHeight, 1));
        var column = width / 2 - 30;
        for (var r = 0; r < rows; r++)
        {
            var row = ScreenNodes.Add(content, "row" + (r + 1), new Vector2(0, content.Size.Y / 2 - (r + 0.5f) * RowHeight), new Vector2(width, RowHeight));
            var latest = names.Count - 1;
            if (latest / 2 == r)
            {
                var x = latest % 2 == 0 ? -width / 2 + 110 + column / 2 : -width / 2 + 110 + column * 1.5f;
                ScreenNodes.Add(row, "latest", new Vector2(x - 10, 0), new Vector2(column, RowHeight - 8), new LatestMoveArt());
            }
            ScreenNodes.AddText(row, "num", new Vector2(-width / 2 + 50, 0), new Vector2(90, RowHeight), FontSize * 0.85f,
                Palette.Trim.GoldLight, (r + 1).ToString(CultureInfo.InvariantCulture) + ".", HorizontalAlignment.Right);
            ScreenNodes.AddText(row, "red", new Vector2(-width / 2 + 110 + column / 2, 0), new Vector2(column, RowHeight), FontSize,
                Palette.Trim.Cream, names[2 * r], HorizontalAlignment.Left);
            if (2 * r + 1 < names.Count)
                ScreenNodes.AddText(row, "black", new Vector2(-width / 2 + 110 + column * 1.5f, 0), new Vector2(column, RowHeight), FontSize,
                    Palette.Trim.Cream, names[2 * r + 1], HorizontalAlignment.Left);
        }
        ScrollToLatest(list, content);
        scrollFrames = 2;
    }

    // The latest move is in the last row: the content's bottom meets the window's.
    private static void ScrollToLatest(Node list, Node content)
    {
        if (list.GetComponent<ScrollView>() is not { } scroll) return;
        content.LocalPosition = content.LocalPosition with { Y = scroll.Range.Max };
    }

    /// <summary>The box with its title and the scrolling list; <see cref="Show"/> fills it.</summary>
    public static MoveListView Build(Node parent, string name)
    {
        var box = ScreenNodes.Add(parent, name, Vector2.Zero, new Vector2(800, 600), new PanelBoxArt());
        ScreenNodes.AddText(box, "title", Vector2.Zero, new Vector2(400, TitleHeight), 46, Palette.Trim.Gold, Title);
        var list = ScreenNodes.Add(box, "list", Vector2.Zero, new Vector2(760, 480));
        ScreenNodes.Add(list, "Content", Vector2.Zero, new Vector2(760, 1));
        list.AddComponent<ScrollView>();
        return box.AddComponent<MoveListView>();
    }
}
