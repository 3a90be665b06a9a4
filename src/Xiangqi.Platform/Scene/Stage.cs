using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Tweening;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// The root of the shown tree, at the canvas centre. Components reach the loop's services through
/// <see cref="Node.Stage"/> once their node hangs in this tree.
/// </summary>
public sealed class Stage : Node
{
    private System.Numerics.Vector2 lastUsableScreen = new(1080, 2340);

    internal Stage(GameLoop loop) : base("Stage") => Loop = loop;

    public GameLoop Loop { get; }

    public PlatformServices Services => Loop.Services;

    public Tweener Tweens => Loop.Tweens;

    public GameTime Time => Loop.Time;

    /// <summary>Width of the canvas in units: 1080 by default; a wide screen may ask for more.</summary>
    public float CanvasWidth { get; set; } = 1080;

    /// <summary>Canvas units to pixels for the current screen. A screen without area (a minimised
    /// window) keeps the last usable size, so that positions never turn into infinities.</summary>
    public CanvasTransform Transform
    {
        get
        {
            var size = Services.Display.ScreenSize;
            if (size.X >= 1 && size.Y >= 1 && float.IsFinite(size.X) && float.IsFinite(size.Y)) lastUsableScreen = size;
            return new CanvasTransform(lastUsableScreen, CanvasWidth);
        }
    }

    /// <summary>Height of the canvas in units, following the screen's aspect.</summary>
    public float CanvasHeight => Transform.CanvasHeight;
}
