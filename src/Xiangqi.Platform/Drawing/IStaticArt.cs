using System.Diagnostics.CodeAnalysis;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// A drawable whose picture stays the same from frame to frame. The draw walk records it once and
/// keeps the recording while nothing it depends on changes: its public value fields (captions,
/// colours, switches), its node's size, the state of a button on its node, the canvas size and
/// <see cref="ArtVersion"/>. Moving the node only moves the recording; while its scale changes
/// from frame to frame the recording is stretched, and made anew once the scale holds. Its node's
/// opacity is applied to the whole picture. A backend may keep the recording as a texture.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] // read by StaticArtKey, kept when trimmed
public interface IStaticArt : IDrawable
{
    /// <summary>Changes when the art shows something new that none of the above captures.</summary>
    int ArtVersion => 0;

    /// <summary>Soft art (a glow) whose recording is always stretched with its node's scale, never made anew for it.</summary>
    bool Stretches => false;
}
