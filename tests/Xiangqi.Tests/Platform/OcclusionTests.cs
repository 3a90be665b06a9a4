/*
 * Tests Occlusion.FirstShown, which returns the index of the command that drawing can start from.
 * Each case puts a candidate cover between a circle before it and one after it: 1 means the cover
 * hides the first circle, 0 means everything must be drawn. Art and Fill build the candidates,
 * varying one property at a time, and the last test repeats the check for layers made of several
 * parts.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Tests.Platform;

/// <summary>What an opaque backdrop hides: only a picture that paints every point of the canvas opaquely hides what came before.</summary>
public class OcclusionTests
{
    /// <summary>
    /// Reaches 720 to each side and 450 up and down from the origin.
    /// </summary>
    private static readonly Rect Canvas = Rect.FromCenter(Vector2.Zero, new Vector2(1440, 900));
    private static readonly Color Wood = new(0.2f, 0.12f, 0.06f);
    private static readonly DrawCommand Before = new CircleCommand(Vector2.Zero, 100, Color.White);

    private sealed class Backdrop : Xiangqi.Platform.Scene.Component, IStaticArt
    {
        public void Draw(ICanvas canvas) { }
    }

    /// <summary>
    /// The bounds stay 1480 by 940 whatever the first command is, so the case with a 1400 wide fill
    /// shows that the fill decides and not the bounds.
    /// </summary>
    private static StaticArtCommand Art(DrawCommand first, float alpha = 1, Vector2 offset = default, Vector2? stretch = null) =>
        new(new Backdrop(), 0, [first, new CircleCommand(Vector2.Zero, 50, Color.White.WithAlpha(0.07f))],
            Rect.FromCenter(Vector2.Zero, new Vector2(1480, 940)), offset, alpha, stretch ?? Vector2.One, Vector2.Zero);

    private static RectangleCommand Fill(Vector2 size, Color color, float corner = 0, float? thickness = null) =>
        new(Rect.FromCenter(Vector2.Zero, size), color, corner, thickness);

    /// <summary>
    /// A 1480 by 940 fill leaves a margin of 20 on each side, so a shift of 15 still covers, while
    /// 720 bares half the canvas. The circle of radius 2000 reaches past the canvas too, yet
    /// expects 0 because it is not a rectangle.
    /// </summary>
    public static TheoryData<string, DrawCommand, int> Cases => new()
    {
        { "an opaque picture over the whole canvas", Art(Fill(new(1480, 940), Wood)), 1 },
        { "an opaque rectangle over the whole canvas", Fill(new(1440, 900), Wood), 1 },
        { "a translucent sheet", Art(Fill(new(1480, 940), Wood.WithAlpha(0.6f))), 0 },
        { "a picture faded by its node", Art(Fill(new(1480, 940), Wood), alpha: 0.99f), 0 },
        { "a picture smaller than the canvas", Art(Fill(new(1400, 940), Wood)), 0 },
        { "a picture moved half off the canvas", Art(Fill(new(1480, 940), Wood), offset: new(720, 0)), 0 },
        { "a picture moved within its margin", Art(Fill(new(1480, 940), Wood), offset: new(15, -15)), 1 },
        { "a stretched picture", Art(Fill(new(1480, 940), Wood), stretch: new(0.9f, 0.9f)), 0 },
        { "a picture with rounded corners", Art(Fill(new(1480, 940), Wood, corner: 30)), 0 },
        { "an outline", Art(Fill(new(1480, 940), Wood, thickness: 4)), 0 },
        { "a picture that starts with a circle", Art(new CircleCommand(Vector2.Zero, 2000, Wood)), 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawing_starts_at_the_last_command_that_covers_the_canvas_opaquely(string _, DrawCommand cover, int firstShown) =>
        Assert.Equal(firstShown, Occlusion.FirstShown([Before, cover, new CircleCommand(Vector2.Zero, 10, Color.Black)], Canvas));

    [Fact]
    public void A_layer_covers_when_one_of_its_pictures_does()
    {
        var layer = new StaticLayerCommand([Before, Art(Fill(new(1480, 940), Wood)), Before], Rect.FromCenter(Vector2.Zero, new Vector2(1480, 940)));
        // The whole layer is the cover, so the answer is its place in the outer list.
        Assert.Equal(2, Occlusion.FirstShown([Before, Before, layer], Canvas));
        // Asked about the layer's own parts, the answer is the art at index 1, so the part before
        // it can be skipped as well.
        Assert.Equal(1, Occlusion.FirstShown(layer.Parts, Canvas));
        var translucent = new StaticLayerCommand([Art(Fill(new(1480, 940), Wood.WithAlpha(0.5f))), Before], layer.Bounds);
        // Without an opaque cover, drawing starts from the first command.
        Assert.Equal(0, Occlusion.FirstShown([Before, Before, translucent], Canvas));
    }
}
