using System.Numerics;
using Raylib_cs;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// A picture of one body at one sub-pixel placement, at twice the window's resolution, shared by
/// every art that draws the same (the pieces of a kind, the cards of a list). Arts at rest draw
/// their sharp copies of it instead, so its texture is dropped once none has drawn from it for a
/// while, and drawn again, just as before, when one needs it (a piece that starts to move).
/// </summary>
internal sealed class SharedPicture
{
    /// <summary>Null while dropped.</summary>
    public RenderTexture2D? Texture;

    /// <summary>The picture's upper left corner, from the art's body corner, in window pixels.</summary>
    public Vector2 CornerFromArt;

    public int Width, Height;

    /// <summary>Where the art that it was drawn for stood (its body corner in window pixels, and its offset): it is drawn again from them.</summary>
    public Vector2 DrawnAt, DrawnOffset;

    /// <summary>The last time an art drew from it or from a sharp copy of it (the clock of the frames).</summary>
    public long LastUse;

    /// <summary>The last time its texture itself was needed.</summary>
    public long LastTextureUse;

    /// <summary>Takes the texture away for freeing (it is drawn again when needed).</summary>
    public RenderTexture2D? TakeTexture()
    {
        var texture = Texture;
        Texture = null;
        return texture;
    }
}
