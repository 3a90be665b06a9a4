using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Tweening;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// The root of the shown tree, at the canvas centre. Components reach the loop's services through
/// <see cref="Node.Stage"/> once their node hangs in this tree.
/// </summary>
public sealed class Stage : Node
{
    internal Stage(GameLoop loop) : base("Stage") => Loop = loop;

    public GameLoop Loop { get; }

    public PlatformServices Services => Loop.Services;

    public Tweener Tweens => Loop.Tweens;

    public GameTime Time => Loop.Time;

    /// <summary>Width of the canvas in units: 1080 by default; a wide screen may ask for more.</summary>
    public float CanvasWidth { get; set; } = 1080;

    public CanvasTransform Transform => new(Services.Display.ScreenSize, CanvasWidth);

    /// <summary>Height of the canvas in units, following the screen's aspect.</summary>
    public float CanvasHeight => Transform.CanvasHeight;
}
