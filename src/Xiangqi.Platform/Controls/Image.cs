using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>
/// A picture from the assets folder stretched over the node's rectangle and tinted by
/// <see cref="Color"/>; without a picture, a plain rectangle of that colour. A picture that does
/// not exist is logged once and drawn as a placeholder, never as a failure.
/// </summary>
public sealed class Image : Component, IDrawable
{
    private static readonly Color PlaceholderFill = new(0.55f, 0.2f, 0.55f, 0.35f);
    private static readonly Color PlaceholderLine = new(0.55f, 0.2f, 0.55f, 0.9f);

    private string? picture;
    private bool? found;

    /// <summary>Path under the assets folder without extension, e.g. "Sprites/renjiHead/3"; null for none.</summary>
    public string? Picture
    {
        get => picture;
        set
        {
            picture = string.IsNullOrEmpty(value) ? null : value;
            found = null;
            if (picture is not null) CheckPicture();
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the picture was found; true when there is none to find.</summary>
    public bool PictureFound => picture is null || CheckPicture();

    /// <summary>Sizes the node to the picture's pixel size. Without a (found) picture the size stays.</summary>
    public void SetNativeSize()
    {
        if (picture is null || !CheckPicture()) return;
        Pictures.TryGetSize(picture, out var size);
        Node.Size = size;
    }

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var tint = Color * (Node.GetComponent<Button>()?.StateTint ?? Color.White);
        if (picture is null)
        {
            if (Node.Size != Vector2.Zero) local.FillRectangle(Rect.FromCenter(Vector2.Zero, Node.Size), tint);
        }
        else if (CheckPicture()) local.DrawImage(picture, Vector2.Zero, Node.Size, tint);
        else DrawPlaceholder(local);
    }

    // The pictures of the stage the node is shown on; a detached copy (just made from a template)
    // asks the assets folder directly.
    private IPictureSizes Pictures => Node.Stage?.Services.Pictures ?? DefaultPictureSizes.Default;

    private bool CheckPicture()
    {
        if (found is { } known) return known;
        if (!IsAttached || picture is null) return false;
        found = Pictures.TryGetSize(picture, out _);
        if (found == false) PlatformLog.Write($"picture '{picture}' not found (node '{Node.Path}'); a placeholder is drawn");
        return found.Value;
    }

    private void DrawPlaceholder(LocalCanvas local)
    {
        var size = Node.Size == Vector2.Zero ? new Vector2(100, 100) : Node.Size;
        var half = size / 2;
        var rect = Rect.FromCenter(Vector2.Zero, size);
        local.FillRectangle(rect, PlaceholderFill);
        local.StrokeRectangle(rect, 3, PlaceholderLine);
        local.DrawLine(-half, half, 3, PlaceholderLine);
        local.DrawLine(new Vector2(-half.X, half.Y), new Vector2(half.X, -half.Y), 3, PlaceholderLine);
    }
}
