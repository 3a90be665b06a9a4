using Xiangqi.Platform.Animation;

namespace Xiangqi;

/// <summary>The piece's back: plays the shadow ("shader") and the disc ("back") together.</summary>
public sealed class QiBack : PieceAnimation
{
    public Animator? temp0;
    public Animator? temp1;

    protected override void PlayState(string state)
    {
        temp0?.Play("shader_" + state);
        temp1?.Play("back_" + state);
    }

    protected override void LookUp()
    {
        temp0 ??= Node.FindChild("shader")?.GetComponent<Animator>();
        temp1 ??= Node.FindChild("back")?.GetComponent<Animator>();
    }
}
