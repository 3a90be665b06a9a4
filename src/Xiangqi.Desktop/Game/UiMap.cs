using System.Globalization;
using System.Text;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;
using Xiangqi.Desktop.Window;

namespace Xiangqi.Desktop.Game;

/// <summary>
/// The clickable controls on screen, for automation: one line per active, interactable button or
/// slider whose area reaches into the drawing area and that a click at the middle of that part
/// would reach (not one under the fade overlay or under an open panel), as its node path below
/// the stage and its rectangle in window pixels (clipped to the drawing area), tab-separated:
/// <c>path, x, y, width, height</c>, x and y the top-left corner. A screen that is not shown
/// (as the screen stack says) is skipped whole, wherever its node stands.
/// </summary>
public static class UiMap
{
    public static string Describe(Stage stage, PixelRect drawingArea, Func<Node, bool>? parked = null)
    {
        var text = new StringBuilder();
        var transform = stage.Transform;
        foreach (var child in stage.Children) Visit(child, child.Name);
        return text.ToString();

        void Visit(Node node, string path)
        {
            if (!node.ActiveInHierarchy || parked?.Invoke(node) == true) return;
            if (ClickableArea(node) is { } clickable)
            {
                var (target, area) = clickable;
                var (topLeft, size) = transform.ToScreen(area);
                var left = Math.Max(topLeft.X, 0);
                var top = Math.Max(topLeft.Y, 0);
                var right = Math.Min(topLeft.X + size.X, drawingArea.Width);
                var bottom = Math.Min(topLeft.Y + size.Y, drawingArea.Height);
                var middle = transform.ToCanvas(new System.Numerics.Vector2((left + right) / 2, (top + bottom) / 2));
                if (right - left >= 1 && bottom - top >= 1 && PointerRouter.TopmostAt(stage, middle) == target)
                {
                    var x = (int)MathF.Round(drawingArea.X + left);
                    var y = (int)MathF.Round(drawingArea.Y + top);
                    var width = (int)MathF.Round(drawingArea.X + right) - x;
                    var height = (int)MathF.Round(drawingArea.Y + bottom) - y;
                    text.Append(CultureInfo.InvariantCulture, $"{path}\t{x}\t{y}\t{width}\t{height}\n");
                }
            }
            foreach (var child in node.Children) Visit(child, path + "/" + child.Name);
        }
    }

    private static (IPointerTarget Target, Rect Area)? ClickableArea(Node node)
    {
        if (node.GetComponent<Button>() is { Interactable: true } button) return (button, HitArea.WorldRect(node, button.HitSize));
        if (node.GetComponent<Slider>() is { Interactable: true } slider) return (slider, HitArea.WorldRect(node));
        return null;
    }
}

/// <summary>Keeps a file equal to the latest <see cref="UiMap"/>, rewriting it (temp file, then rename) only when it changes.</summary>
public sealed class UiMapFile(string path)
{
    private string? written;
    private bool failureLogged;

    public void Update(string content)
    {
        if (content == written) return;
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, content, new UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
            written = content;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Xiangqi.Platform.Logging.PlatformLog.Write($"The ui map {path} cannot be written ({e.Message}).");
        }
    }
}
