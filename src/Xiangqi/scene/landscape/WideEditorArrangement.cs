using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// 摆棋 in a wide window takes the game's arrangement: its board at full height on the left, where
/// a click finds the cell as easily as in a game; the palette, the buttons and the faults move
/// across into the side panel's place, centred between the title and the back button, which keep
/// their heights. Upright, or closed, its parts stand where the scene put them.
/// </summary>
public sealed class WideEditorArrangement
{
    private readonly Dictionary<Node, (Vector2 Position, Vector2 Scale)> upright = new();

    // The widest row, the faults' line, with a margin: 1000 units and the palette's eraser beside its rows.
    private const float ColumnWidth = 1080;

    public void Apply(Node canvas, bool wide, float width, float height)
    {
        if (canvas.FindChild(EditorScreenScene.NodeName) is not { } screen || screen.GetComponent<EditorScreen>() is not { } editor) return;
        var at = new LandscapeArrangement(width, height);
        if (wide && editor.IsOpen && at.BoardScale >= 1) Arrange(screen, at);
        else Restore();
    }

    private void Arrange(Node screen, LandscapeArrangement at)
    {
        if (screen.FindChild("title") is not { } title || screen.FindChild("backBtn") is not { } back
            || screen.FindChild("palette") is not { } palette || screen.FindChild("playRedBtn") is not { } playRow) return;
        var centre = (at.PanelLeft + at.PanelRight) / 2;
        // Narrower than its rows in a window toward 4:3, the column is drawn smaller.
        var fit = Math.Min(1, at.PanelWidth / ColumnWidth);
        // The block from the palette's first row down to the play buttons, centred in the room between title and back.
        float blockTop = Upright(palette).Y + 55, blockBottom = Upright(playRow).Y - playRow.Size.Y / 2;
        float roomTop = Upright(title).Y - title.Size.Y / 2, roomBottom = Upright(back).Y + back.Size.Y / 2;
        float blockCentre = (blockTop + blockBottom) / 2, roomCentre = (roomTop + roomBottom) / 2;
        foreach (var part in screen.Children)
        {
            var (position, scale) = upright.TryGetValue(part, out var kept) ? kept : (part.LocalPosition, part.LocalScale);
            upright.TryAdd(part, (position, scale));
            if (part.Name == "qipan")
            {
                part.LocalPosition = at.Board;
                part.LocalScale = new Vector2(at.BoardScale, at.BoardScale);
                continue;
            }
            var y = part == title || part == back ? position.Y : roomCentre + (position.Y - blockCentre) * fit;
            part.LocalPosition = new Vector2(centre + position.X * fit, y);
            part.LocalScale = scale * fit;
        }
    }

    private Vector2 Upright(Node part) => upright.TryGetValue(part, out var kept) ? kept.Position : part.LocalPosition;

    private void Restore()
    {
        foreach (var (node, kept) in upright)
        {
            node.LocalPosition = kept.Position;
            node.LocalScale = kept.Scale;
        }
        upright.Clear();
    }
}
