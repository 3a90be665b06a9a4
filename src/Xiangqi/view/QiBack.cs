using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The piece's back: plays the shadow ("shader") and the disc ("back") together.</summary>
public sealed class QiBack : Component
{
    public Animator? temp0;
    public Animator? temp1;

    protected override void OnStart() => LookUp();

    public void playStatic() => Play("static");

    public void playRise() => Play("rise");

    public void playFall() => Play("fall");

    public void playChi() => Play("chi");

    public void playLuo() => Play("luo");

    private void Play(string state)
    {
        LookUp();
        temp0?.Play("shader_" + state);
        temp1?.Play("back_" + state);
    }

    // Also done on demand: a piece may be told to move in the frame it was made, before its start step.
    private void LookUp()
    {
        temp0 ??= Node.FindChild("shader")?.GetComponent<Animator>();
        temp1 ??= Node.FindChild("back")?.GetComponent<Animator>();
    }
}
