using Xiangqi.Platform.Controls;

namespace Xiangqi;

// Pictures shown on the screens.
internal static partial class ScreenSteps
{
    /// <summary>
    /// Shows the picture at <paramref name="path"/> in its own pixel size. A picture that does not
    /// exist leaves the image without one (and its size as it was), not with the placeholder.
    /// </summary>
    public static void ShowPicture(Image image, string path)
    {
        image.Picture = path;
        if (!image.PictureFound) image.Picture = null;
        image.SetNativeSize();
    }
}
