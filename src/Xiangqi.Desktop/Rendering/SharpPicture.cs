using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Window;
using Color = Raylib_cs.Color;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// An art's picture at the window's resolution where it stands still: its shared picture filtered
/// down once, pixel for pixel what drawing that picture there shows, at a quarter of its memory.
/// Only a shared picture landing on whole pixels has one (filtered at another place, the same
/// picture gives slightly other pixels), and only art drawn unstretched at full opacity uses it.
/// </summary>
internal sealed class SharpPicture
{
    public required RenderTexture2D Texture { get; init; }

    /// <summary>Its upper left corner on the window, a whole pixel.</summary>
    public required Vector2 Corner { get; init; }

    public required SharedPicture Source { get; init; }

    public required PixelRect Viewport { get; init; }

    public bool Shows(SharedPicture source, Vector2 corner, PixelRect viewport) =>
        ReferenceEquals(Source, source) && Corner == corner && Viewport == viewport;

    /// <summary>Filters <paramref name="source"/>'s texture down into a new picture (the caller restores its clip).</summary>
    public static SharpPicture Make(SharedPicture source, RenderTexture2D supersampled, int supersample, Vector2 corner, PixelRect viewport)
    {
        var (width, height) = (source.Width, source.Height);
        var texture = PictureTextures.Load(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Point);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Copied without blending: the copy holds the very colours the window would be given.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(supersampled.Texture, new Rectangle(0, 0, width * supersample, -height * supersample),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        return new SharpPicture { Texture = texture, Corner = corner, Source = source, Viewport = viewport };
    }
}
