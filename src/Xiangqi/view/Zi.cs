using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The piece's glyph: plays the states of its "zi" node.</summary>
public sealed class Zi : Component
{
    public Animator? temp;

    protected override void OnStart() => LookUp();

    public void playStatic() => Play("static");

    public void playRise() => Play("rise");

    public void playFall() => Play("fall");

    public void playChi() => Play("chi");

    public void playLuo() => Play("luo");

    private void Play(string state)
    {
        LookUp();
        temp?.Play(state);
    }

    // Also done on demand: a piece may be told to move in the frame it was made, before its start step.
    private void LookUp() => temp ??= Node.FindChild("zi")?.GetComponent<Animator>();
}
