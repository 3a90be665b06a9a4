using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Animation;

/// <summary>
/// Plays named states on its node; each state is a procedural <see cref="AnimationClip"/>.
/// <see cref="Play"/> starts a state from its beginning (its first frame is set at once); asking
/// for a state that does not exist is logged and changes nothing.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimationClip> states = new();
    private double stateTime;

    /// <summary>Runs with the state's name whenever a state starts playing.</summary>
    public event Action<string>? StatePlayed;

    /// <summary>Played at the node's first frame unless a state was played before.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState { get; private set; }

    public IReadOnlyCollection<string> StateNames => states.Keys;

    public Animator AddState(string name, AnimationClip clip)
    {
        states[name] = clip;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>The current state has run to its end (never, for a looping one).</summary>
    public bool IsFinished => CurrentState is null || (!states[CurrentState].Loop && stateTime >= states[CurrentState].Duration);

    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out var clip))
        {
            PlatformLog.Write($"animator on '{(IsAttached ? Node.Path : "?")}' has no state '{stateName}'; ignored");
            return;
        }
        CurrentState = stateName;
        stateTime = 0;
        if (IsAttached) clip.Apply(Node, 0);
        StatePlayed?.Invoke(stateName);
    }

    protected override void OnStart()
    {
        if (CurrentState is null && DefaultState is not null) Play(DefaultState);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (CurrentState is null) return;
        var clip = states[CurrentState];
        if (!clip.Loop && stateTime >= clip.Duration) return;
        stateTime += deltaTime;
        clip.Apply(Node, clip.ProgressAt(stateTime));
    }

    protected override void OnCloned(Component original)
    {
        states = new Dictionary<string, AnimationClip>(states);
        StatePlayed = null;
    }
}
