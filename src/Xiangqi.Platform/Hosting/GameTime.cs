namespace Xiangqi.Platform.Hosting;

/// <summary>The game's clock: the sum of the frame times the backend handed to the loop.</summary>
public sealed class GameTime
{
    /// <summary>Seconds since the loop started.</summary>
    public double Time { get; private set; }

    /// <summary>Length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames run so far, the current one included.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
