using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

// The stage's tweens and the screen's timed steps.
internal static partial class ScreenSteps
{
    /// <summary>The tweens of the stage the screen is on; null, with a log line, for a screen not on a stage.</summary>
    public static Tweener? Tweens(Component screen)
    {
        var tweens = screen.IsAttached ? screen.Node.Stage?.Tweens : null;
        if (tweens is null) PlatformLog.Write($"{screen.GetType().Name}: not on the stage; its timed steps run at once or not at all");
        return tweens;
    }

    /// <summary>Runs <paramref name="step"/> after that long, as a timer of the screen; at once for a screen not on a stage.</summary>
    public static void After(Component screen, float seconds, Action step)
    {
        if (Tweens(screen) is { } tweens) tweens.Delay(seconds, step, screen.Node);
        else step();
    }
}
