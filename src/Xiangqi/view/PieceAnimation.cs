using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A part of a piece that plays the five named states: static, rise, fall, chi (landing after a
/// capture) and luo (landing after an ordinary move). Each part decides which animators play them.
/// </summary>
public abstract class PieceAnimation : Component
{
    protected override void OnStart() => LookUp();

    public void playStatic() => Play("static");

    public void playRise() => Play("rise");

    public void playFall() => Play("fall");

    public void playChi() => Play("chi");

    public void playLuo() => Play("luo");

    private void Play(string state)
    {
        LookUp();
        PlayState(state);
    }

    /// <summary>Switches the part's animators to <paramref name="state"/>.</summary>
    protected abstract void PlayState(string state);

    /// <summary>Finds the animators. Also done on demand: a piece may be told to move in the frame
    /// it was made, before its start step.</summary>
    protected abstract void LookUp();
}
