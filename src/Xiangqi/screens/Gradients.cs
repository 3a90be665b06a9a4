using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The full-screen black overlay that every screen change runs, timed in seconds so that it looks
/// the same at any frame rate: it darkens for <see cref="PhaseSeconds"/> (opaque from the screen
/// switch on, <see cref="ScreenSteps.SwitchDelay"/> after the start), then lightens for as long.
/// Idle, it waits parked and opaque. Other screens find it by its node's name.
/// </summary>
public class Gradients : Component
{
    public const string NodeName = "Gradients";
    public const float ParkingX = 7040;

    /// <summary>Length of each phase: 51 frames of 1/60 s.</summary>
    public const float PhaseSeconds = 51f / 60;

    // Frame times summed in floats land a hair short of a whole phase.
    private const float TimeTolerance = 1e-4f;

    /// <summary>A fade is running.</summary>
    public bool changebool;

    /// <summary>Phase of the running fade: false while darkening, true while lightening.</summary>
    public bool m;

    /// <summary>Current opacity of the overlay.</summary>
    public float i;

    /// <summary>Seconds spent in the current phase.</summary>
    private float phaseTime;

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
        phaseTime = 0;
    }

    private void hide()
    {
        Node.LocalPosition = ScreenSteps.Parked(ParkingX);
        SetOpacity(1);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!changebool) return;
        phaseTime += deltaTime;
        if (!m)
        {
            // Opaque by the time the screens behind switch, and held so until the phase ends: the
            // frame in which the new screen first shows is drawn black whatever the frame length.
            i = Math.Min(1, phaseTime / ScreenSteps.SwitchDelay);
            SetOpacity(i);
            if (phaseTime < PhaseSeconds - TimeTolerance) return;
            m = true;
            phaseTime = 0;
            return;
        }
        i = Math.Max(0, 1 - phaseTime / PhaseSeconds);
        SetOpacity(i);
        if (phaseTime < PhaseSeconds - TimeTolerance) return;
        hide();
        changebool = false;
    }

    private void SetOpacity(float opacity)
    {
        if (Node.GetComponent<Image>() is { } image) image.Color = new Color(0, 0, 0, opacity);
    }

    // The window may have changed shape since the scene was built; the overlay always covers all of it.
    private void CoverCanvas() =>
        Node.Size = new Vector2(Math.Max(ObjtUtils.getCanvastScreenWidth, ObjtUtils.DesignWidth) + 40, ScreenSteps.H + 40);
}
