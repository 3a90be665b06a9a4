using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>
/// The enums among the static art's settings: the draw walk reads them every frame to know whether
/// an art's picture is still good, and named here it reads them without boxing.
/// </summary>
public static class ArtSettingEnums
{
    /// <summary>Called as the scene is built (again for each scene: naming an enum twice does no harm).</summary>
    public static void Register()
    {
        FieldReaders.ReadEnum<ButtonStyle>();
        FieldReaders.ReadEnum<BackdropLook>();
        FieldReaders.ReadEnum<PieceFace>();
    }
}
