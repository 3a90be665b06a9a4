using Raylib_cs;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// The blend mode raylib draws with, changed only when the next drawing needs another one: every
/// change flushes raylib's batch, so a run of pictures (the pieces, the cards of a list) shares one
/// premultiplied mode instead of switching back after each.
/// </summary>
internal sealed class Blending
{
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    private enum Mode { Unknown, Straight, Premultiplied, IntoPicture }

    private Mode current;

    /// <summary>Shapes and texts: straight alpha on the window; into a picture the alpha adds up as for premultiplied colour.</summary>
    public void ForShapes(bool intoPicture) => Use(intoPicture ? Mode.IntoPicture : Mode.Straight);

    /// <summary>Pictures of static art, which hold premultiplied colour.</summary>
    public void ForPictures() => Use(Mode.Premultiplied);

    /// <summary>The next drawing sets its mode again (a new frame).</summary>
    public void Forget() => current = Mode.Unknown;

    private void Use(Mode mode)
    {
        if (mode == current) return;
        current = mode;
        switch (mode)
        {
            case Mode.Straight:
                Raylib.EndBlendMode();
                break;
            case Mode.Premultiplied:
                Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                break;
            case Mode.IntoPicture:
                Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
                Raylib.BeginBlendMode(BlendMode.CustomSeparate);
                break;
        }
    }
}
