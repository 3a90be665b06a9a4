using System.Numerics;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// A whole game whose screens are laid out for a fixed upright screen, as the desktop fixes one at
/// start-up; the window's shape then changes through the host's display. Disposing puts the
/// layout's defaults back.
/// </summary>
public sealed class LaidOutGame : IDisposable
{
    public LaidOutGame(Vector2 layoutScreen)
    {
        LayoutScreen = layoutScreen;
        ObjtUtils.layoutScreen = () => LayoutScreen;
        Game = new TestGame(KeyValueStore.InMemory());
    }

    /// <summary>The upright screen the display fixes; a scene built again lays itself out for the one set then.</summary>
    public Vector2 LayoutScreen { get; set; }

    public TestGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        ObjtUtils.layoutScreen = null;
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
    }
}
