namespace Xiangqi.Verification;

/// <summary>
/// Stands in for the host in tests and tools: installed as the host factory, it writes down every
/// host object made and every method called on one, and puts the previous factory back when disposed.
/// The factory belongs to the current scene's context, so tests side by side each have their own.
/// </summary>
public sealed class HostCallRecorder : IDisposable
{
    private readonly Func<IHostActivity>? previousFactory;
    private readonly List<string> calls = new();

    public HostCallRecorder()
    {
        previousFactory = DB.hostActivityFactory;
        DB.hostActivityFactory = () =>
        {
            ObjectsMade++;
            return new Activity(calls);
        };
    }

    /// <summary>The host methods called, by name, in order.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>How many host objects were made; every call makes one, a known name or not.</summary>
    public int ObjectsMade { get; private set; }

    public void Dispose() => DB.hostActivityFactory = previousFactory;

    private sealed class Activity(List<string> calls) : IHostActivity
    {
        public void initMyMimo() => calls.Add(nameof(initMyMimo));
        public void loadMyad() => calls.Add(nameof(loadMyad));
        public void showMyad() => calls.Add(nameof(showMyad));
    }
}
