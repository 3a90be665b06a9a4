namespace Xiangqi;

/// <summary>
/// The host side of the bridge when the host runs in the game's own process: it says
/// "登陆成功" once the scene has run a frame and turns volume key presses into "VOLUME" messages
/// with a level from 0 to 150. Given the game's current level, each press steps from it, so the
/// keys carry on from wherever the settings slider was left; without it the host keeps a level of its own.
/// </summary>
public sealed class InProcessHost
{
    public const int MinVolume = 0;
    public const int MaxVolume = 150;
    public const int VolumeStep = 15;
    public const int StartVolume = 75;

    private readonly Action<string> sendToGame;
    private readonly Func<int>? currentLevel;
    private bool readySent;

    /// <param name="sendToGame">Delivers one message to the game, e.g. to <c>onHostMessage</c> of the controller.</param>
    /// <param name="currentLevel">The level the game is at now, e.g. <see cref="EffectVolumeLevel"/>; null to count from <see cref="StartVolume"/>.</param>
    public InProcessHost(Action<string> sendToGame, Func<int>? currentLevel = null)
    {
        this.sendToGame = sendToGame;
        this.currentLevel = currentLevel;
    }

    /// <summary>The effect volume in effect as a level of 0 to 150; <see cref="StartVolume"/> without a sound manager.</summary>
    public static int EffectVolumeLevel() =>
        GameContext.Current.Sound is { } sound ? (int)MathF.Round(Math.Clamp(sound.uiSoundNum, 0f, 1f) * MaxVolume) : StartVolume;

    public int VolumeLevel { get; private set; } = StartVolume;

    /// <summary>
    /// Runs at the end of each frame. The first call tells the game the host is ready (by then
    /// every screen has subscribed); each volume step moves the level one step from where it is and reports it.
    /// </summary>
    /// <param name="volumeSteps">Key presses this frame: positive for louder, negative for softer.</param>
    public void Frame(int volumeSteps = 0)
    {
        if (!readySent)
        {
            readySent = true;
            Send(DB.LoginMessage);
        }
        for (var i = 0; i < Math.Abs(volumeSteps); i++)
        {
            var from = currentLevel?.Invoke() ?? VolumeLevel;
            VolumeLevel = Math.Clamp(from + Math.Sign(volumeSteps) * VolumeStep, MinVolume, MaxVolume);
            Send(EventTypeName.VOLUME + VolumeLevel);
        }
    }

    // A message is fire-and-forget for the host: whatever the game does with it stays on the game's side.
    private void Send(string message)
    {
        try
        {
            sendToGame(message);
        }
        catch (Exception e)
        {
            Debuger.Log($"host: the game failed on \"{message}\": {e.GetType().Name}: {e.Message}");
        }
    }
}
