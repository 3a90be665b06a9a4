using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.View;

/// <summary>The test game without the session, for the node "Canvas" with its templates and the sound manager.</summary>
public sealed class ViewScene() : TestGame(withSession: false)
{
    public Assets Assets => Scene.Assets;
    public SoundManager Sound => Scene.Sound;
}
