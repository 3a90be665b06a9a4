using Xiangqi.Tests.Fixtures;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Game;

/// <summary>The test game without the session, for the player record over an in-memory store (or a given one).</summary>
public sealed class PlayerRecordScene(IKeyValueStore? store = null) : TestGame(store, withSession: false)
{
    public SoundManager Sound => Scene.Sound;
}
