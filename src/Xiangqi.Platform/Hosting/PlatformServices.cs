namespace Xiangqi.Platform.Hosting;

/// <summary>
/// What a backend hands to the game loop, and the one scene's shared state (<see cref="SceneState"/>)
/// that the game keeps with them. Each flow of work (the loop's thread, a test, work handed to the
/// work runner) has current services: the ones its loop was made with or last ran a frame with.
/// </summary>
public sealed record PlatformServices(IDisplay Display, IPointerInput Pointer, IRandomSource Random, IPictureSizes Pictures)
{
    private static readonly AsyncLocal<PlatformServices?> current = new();

    public IKeyInput Keys { get; init; } = NoKeys.Instance;

    public IFileDrops Drops { get; init; } = NoFileDrops.Instance;

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>Runs work off the frame and hands its result back to a frame; the backend chooses how.</summary>
    public IWorkRunner Work { get; init; } = new ThreadPoolWork();

    /// <summary>The game's state of the one scene built on these services; the game sets and reads it.</summary>
    public object? SceneState { get; set; }

    /// <summary>The services of the scene this flow of work belongs to; null before any loop was made in it.</summary>
    public static PlatformServices? Current => current.Value;

    /// <summary>Makes these the current services of this flow of work (and of the work it starts).</summary>
    public void MakeCurrent()
    {
        if (!ReferenceEquals(current.Value, this)) current.Value = this; // setting the same value would copy the flow's state
    }

    /// <summary>Makes these the current services until the scope is disposed, then the ones before again.</summary>
    public CurrentScope Enter()
    {
        var before = current.Value;
        MakeCurrent();
        return new CurrentScope(before, this);
    }

    public readonly struct CurrentScope(PlatformServices? before, PlatformServices entered) : IDisposable
    {
        public void Dispose()
        {
            if (!ReferenceEquals(before, entered) && ReferenceEquals(current.Value, entered)) current.Value = before;
        }
    }

    // A record compares by value; two backends' services are never the same scene.
    public bool Equals(PlatformServices? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
