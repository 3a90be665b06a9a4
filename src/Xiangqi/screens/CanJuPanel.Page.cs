using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class CanJuPanel
{
    /// <summary>Column offsets of the grid under "content", by position on the page.</summary>
    private static readonly float[] ColumnX = [-360, 0, 360, -360, 0, 360, -360, 0, 360];

    /// <summary>Rows of the grid: +1 the top row, 0 the middle, −1 the bottom, a row pitch apart.</summary>
    private static readonly int[] RowSign = [1, 1, 1, 0, 0, 0, -1, -1, -1];

    /// <summary>Lays out page <see cref="num"/>: the old entries go, up to nine new ones come, the page number follows as "page/pages".</summary>
    public void setItem()
    {
        RemoveEntries();
        var row = CanJuPanelScene.RowPitch;
        var scale = CanJuPanelScene.EntryScale;
        var content = Node.FindChild("content");
        for (var k = 0; k < con; k++)
        {
            var index = num * con + k;
            if (index >= lis.Count) continue;
            var entry = Assets.GetCanjuItemEntry(Node, lis[index]);
            if (entry is null || content is null) continue;
            entry.SetParent(content);
            entry.LocalScale = new Vector2(scale, scale);
            entry.LocalPosition = new Vector2(ColumnX[k], RowSign[k] * row);
            mos.Add(entry);
        }
        if (Node.FindChild("Text")?.GetComponent<Text>() is { } page) page.Content = PageText;
        ShowPageEnd("frePageBtn", atEnd: num == 0);
        ShowPageEnd("nextPageBtn", atEnd: num + 1 >= PageCount);
    }

    // A page turn with nowhere to go wears the second choice's black instead of the red of an action;
    // a tap on it still redraws the page, as before.
    private void ShowPageEnd(string name, bool atEnd)
    {
        if (Node.FindChild(name)?.GetComponent<ButtonArt>() is { } art) art.Style = atEnd ? ButtonStyle.Ebony : ButtonStyle.Lacquer;
    }

    /// <summary>The pages there are: at least one, even for an empty list.</summary>
    public int PageCount => Math.Max(1, (lis.Count + con - 1) / con);

    /// <summary>The page number with the count of pages, e.g. "1/21".</summary>
    public string PageText => $"{num + 1}/{PageCount}";

    /// <summary>Shows page <paramref name="page"/> (from 0), or the nearest one there is.</summary>
    public void ShowPage(int page)
    {
        num = Math.Clamp(page, 0, PageCount - 1);
        setItem();
    }

    public void frePageBtn()
    {
        num = num > 0 ? num - 1 : 0;
        setItem();
    }

    public void nextPageBtn()
    {
        if ((num + 1) * con < lis.Count) num++;
        setItem();
    }

    /// <summary>Every entry leaves the grid, oldest first: its click binding off, then the node.</summary>
    private void RemoveEntries()
    {
        while (mos.Count > 0)
        {
            var entry = mos[0];
            entry.GetComponent<CanjuItem>()?.destroy();
            entry.Destroy();
            mos.RemoveAt(0);
        }
    }
}
