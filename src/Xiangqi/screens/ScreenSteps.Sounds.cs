/*
 * Plays UI clips through the current GameContext's Sound; a null Sound skips the call.
 */
namespace Xiangqi;

// The screens' sounds.
internal static partial class ScreenSteps
{
    public static void Play(string clip) => GameContext.Current.Sound?.PlayUiSound(clip);

    public static void PlayButtonSound() => Play("button");
}
