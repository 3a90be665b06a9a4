using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The full-screen black overlay that every screen change runs: 0.02 more opacity per frame up to
/// opaque, then 0.02 less per frame down to clear, 102 frames in all. Idle, it waits parked and
/// opaque. Other screens find it by its node's name.
/// </summary>
public class Gradients : Component
{
    public const string NodeName = "Gradients";
    public const float Step = 0.02f;
    public const float ParkingX = 7040;

    /// <summary>A fade is running.</summary>
    public bool changebool;

    /// <summary>Phase of the running fade: false while darkening, true while lightening.</summary>
    public bool m;

    /// <summary>Current opacity of the overlay.</summary>
    public float i;

    protected override void OnStart() => hide();

    /// <summary>Starts a fade from clear, on top of every other screen; a fade already running starts again.</summary>
    public void show()
    {
        Node.SetAsLastSibling();
        Node.LocalPosition = ScreenSteps.Centre;
        CoverCanvas();
        changebool = true;
        m = false;
        i = 0;
    }

    private void hide()
    {
        Node.LocalPosition = ScreenSteps.Parked(ParkingX);
        SetOpacity(1);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!changebool) return;
        if (!m)
        {
            i += Step;
            SetOpacity(i);
            if (i < 1) return;
            m = true;
        }
        i -= Step;
        SetOpacity(i);
        if (i <= 0)
        {
            hide();
            changebool = false;
        }
    }

    private void SetOpacity(float opacity)
    {
        if (Node.GetComponent<Image>() is { } image) image.Color = new Color(0, 0, 0, opacity);
    }

    // The window may have changed shape since the scene was built; the overlay always covers all of it.
    private void CoverCanvas() =>
        Node.Size = new Vector2(Math.Max(ObjtUtils.getCanvastScreenWidth, ObjtUtils.DesignWidth) + 40, ScreenSteps.H + 40);
}
