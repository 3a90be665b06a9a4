using System.Numerics;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>A screen of a fixed pixel size that remembers what the game asked of it.</summary>
public sealed class HeadlessDisplay(Vector2 screenSize) : IDisplay
{
    public Vector2 ScreenSize { get; set; } = screenSize;

    public int TargetFrameRate { get; set; } = 60;

    public bool Portrait { get; set; } = true;
}
