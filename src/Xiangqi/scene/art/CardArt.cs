using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A wooden card over the node's rectangle: an entry of a level list or a panel. As a button it
/// darkens while pressed; a locked card is drawn in dull wood.
/// </summary>
public sealed class CardArt : Component, IStaticArt
{
    /// <summary>Drawn dull while the node's child "wenhao" (the question mark of a locked entry) is on.</summary>
    public bool DullWhenLocked;

    private readonly WoodCard card = new();

    int IStaticArt.ArtVersion => Node.FindChild("wenhao") is { Active: true } ? 1 : 0; // the locked veil

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        card.Draw(local, Node.Size);
        var state = Node.GetComponent<Button>()?.State ?? ButtonState.Normal;
        var dull = DullWhenLocked && Node.FindChild("wenhao") is { Active: true };
        var veil = dull ? 0.35f : state == ButtonState.Pressed ? 0.22f : 0;
        if (veil > 0) local.FillRectangle(Rect.FromCenter(Vector2.Zero, Node.Size), Palette.TableTop.WithAlpha(veil), 18);
    }
}
