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
        // The block from the palette's first row down to the play buttons, centred in the room between title and back.
        float blockTop = Upright(palette).Y + 55, blockBottom = Upright(playRow).Y - playRow.Size.Y / 2;
        float roomTop = Upright(title).Y - title.Size.Y / 2, roomBottom = Upright(back).Y + back.Size.Y / 2;
        float rise = (roomTop + roomBottom) / 2 - (blockTop + blockBottom) / 2;
        foreach (var part in screen.Children)
        {
            var (position, scale) = upright.TryGetValue(part, out var kept) ? kept : (part.LocalPosition, part.LocalScale);
            upright.TryAdd(part, (position, scale));
            if (part.Name == "qipan")
            {
                part.LocalPosition = at.Board;
                part.LocalScale = new Vector2(at.BoardScale, at.BoardScale);
            }
            else part.LocalPosition = new Vector2(position.X + centre, position.Y + (part == title || part == back ? 0 : rise));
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
