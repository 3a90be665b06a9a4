using System.Numerics;

namespace Xiangqi;

public partial class Billing
{
    /// <summary>
    /// The shade behind the result covers the whole canvas while the screen is shown (a wide
    /// window's too, also after a resize) and only its own width while parked beside the canvas.
    /// </summary>
    private void CoverCanvas(bool shown)
    {
        if (Child("shade") is not { } shade) return;
        var width = shown ? Math.Max(BillingBuilder.ShadeWidth, ObjtUtils.getCanvastScreenWidth + 40) : BillingBuilder.ShadeWidth;
        if (shade.Size.X != width) shade.Size = new Vector2(width, shade.Size.Y);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (showing) CoverCanvas(true);
    }
}
