/*
 * Passes clip names to the sound manager.
 */
namespace Xiangqi;

// The screens' sounds.
internal static partial class ScreenSteps
{
    /// <summary>
    /// Does nothing while no manager exists.
    /// </summary>
    public static void Play(string clip) => SoundManager.Instance?.PlayUiSound(clip);

    public static void PlayButtonSound() => Play("button");
}
