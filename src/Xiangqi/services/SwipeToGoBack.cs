using System.Globalization;
using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Watches the first touch and logs a swipe: longer than <see cref="minSwipeDistance"/> pixels
/// and shorter than <see cref="maxSwipeTime"/> seconds. The swipe has no other effect.
/// On a node it reads the pointer every frame; <see cref="onTouch"/> takes touches from elsewhere.
/// </summary>
public class SwipeToGoBack : Component
{
    public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

    public float fingerStartTime = 0f;
    public Vector2 fingerStartPos = Vector2.Zero;
    public float minSwipeDistance = 50f;
    public float maxSwipeTime = 1f;

    protected override void OnUpdate(float deltaTime)
    {
        if (Node.Stage is not { } stage) return;
        var pointer = stage.Services.Pointer;
        var now = (float)stage.Time.Time;
        if (pointer.WasPressed) onTouch(TouchPhase.Began, pointer.Position, now);
        if (pointer.WasReleased) onTouch(TouchPhase.Ended, pointer.Position, now);
        else if (pointer.IsDown) onTouch(TouchPhase.Moved, pointer.Position, now);
    }

    /// <summary>Feeds one frame's state of the first touch: its phase, screen position in pixels and the game time.</summary>
    public void onTouch(TouchPhase phase, Vector2 position, float gameTime)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                fingerStartTime = gameTime;
                fingerStartPos = position;
                break;
            case TouchPhase.Ended:
                if (Vector2.Distance(fingerStartPos, position) > minSwipeDistance
                    && gameTime - fingerStartTime < maxSwipeTime)
                    Debuger.Log("Swipe Detected: " + Describe(fingerStartPos) + " to " + Describe(position));
                break;
        }
    }

    private static string Describe(Vector2 p) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2})", p.X, p.Y);
}
