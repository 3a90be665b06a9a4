using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The energy bar "goldBar" of both level lists: the offset of its "mask" and the balance as text.
/// The bar is switched off when a list is created and stays off, so this is kept up to date unseen.
/// </summary>
internal static class EnergyBar
{
    /// <summary>How far left "mask" moves for a balance, in 32-bit floats: 290 − g up to 100, then closing in on 290 from 145.</summary>
    public static float MaskOffset(int gold)
    {
        float g = gold;
        return gold <= 100 ? 290f - g / 145f * 145f : g / (g + 1000f) * 145f + 145f;
    }

    public static void Refresh(Node screen, int gold)
    {
        if (screen.Find("goldBar/back/mask") is { } mask)
            mask.LocalPosition = mask.LocalPosition with { X = -MaskOffset(gold) };
        WriteBalance(screen, gold);
    }

    public static void WriteBalance(Node screen, int gold)
    {
        if (screen.Find("goldBar/Text")?.GetComponent<Text>() is { } text) text.Content = gold.ToString();
    }
}
