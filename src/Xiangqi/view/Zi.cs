using Xiangqi.Platform.Animation;

namespace Xiangqi;

/// <summary>The piece's glyph: plays the states of its "zi" node.</summary>
public sealed class Zi : PieceAnimation
{
    public Animator? temp;

    protected override void PlayState(string state) => temp?.Play(state);

    protected override void LookUp() => temp ??= Node.FindChild("zi")?.GetComponent<Animator>();
}
