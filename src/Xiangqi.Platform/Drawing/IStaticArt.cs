namespace Xiangqi.Platform.Drawing;

/// <summary>
/// A drawable whose picture stays the same from frame to frame. The draw walk records it once and
/// keeps the recording while nothing it depends on changes: its own value fields (captions,
/// colours, switches), its node's size and scale, the state of a button on its node, the canvas
/// size and <see cref="ArtVersion"/>. Moving the node only moves the recording. Its node's
/// opacity is applied to the whole picture. A backend may keep the recording as a texture.
/// </summary>
public interface IStaticArt : IDrawable
{
    /// <summary>Changes when the art shows something new that none of the above captures.</summary>
    int ArtVersion => 0;
}
