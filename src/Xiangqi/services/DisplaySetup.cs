using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The display mode the game asks for at start-up.</summary>
public readonly record struct DisplayMode(
    int TargetFrameRate,
    bool Portrait,
    bool AllowPortraitUpsideDown,
    bool AllowLandscape,
    bool Wide,
    float CanvasWidth,
    (int Width, int Height)? ReferenceResolution);

/// <summary>
/// Fixes the display at start-up, before any screen lays itself out: 60 frames per second,
/// upright only, and whether the screen counts as wide (which widens the canvas to 1400 units).
/// </summary>
public static class DisplaySetup
{
    public const int TargetFrameRate = 60;
    public const float WideScreenMaxRatio = 1.78f;
    public static readonly (int Width, int Height) WideReferenceResolution = (1400, 2160);

    public static bool isWide(float screenWidth, float screenHeight) => screenHeight / screenWidth <= WideScreenMaxRatio;

    /// <summary>
    /// Sets up the stage's display: the conversions read its screen from now on, it runs at 60
    /// frames upright, and a wide screen gets the 1400-unit canvas.
    /// </summary>
    public static DisplayMode apply(Stage stage)
    {
        using var scene = stage.Services.Enter(); // the conversions below read this stage's screen
        var display = stage.Services.Display;
        GameContext.Of(stage.Services).ScreenSize = () => display.ScreenSize;
        var mode = apply();
        display.TargetFrameRate = mode.TargetFrameRate;
        display.Portrait = mode.Portrait;
        stage.CanvasWidth = mode.CanvasWidth;
        return mode;
    }

    /// <summary>Decides <see cref="ObjtUtils.ipad"/> from the current screen and returns the mode to apply.</summary>
    public static DisplayMode apply()
    {
        var size = ObjtUtils.LayoutScreen;
        ObjtUtils.ipad = isWide(size.X, size.Y);
        return new DisplayMode(
            TargetFrameRate,
            Portrait: true,
            AllowPortraitUpsideDown: true,
            AllowLandscape: false,
            Wide: ObjtUtils.ipad,
            CanvasWidth: ObjtUtils.getCanvastScreenWidth,
            ReferenceResolution: ObjtUtils.ipad ? WideReferenceResolution : null);
    }
}
