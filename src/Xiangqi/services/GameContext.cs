using System.Numerics;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// What one built scene shares: its controller, player record and sound manager, its event hub,
/// the screen its layout reads and the host object factory. The scene's platform services hold
/// it, so scenes side by side (tests in parallel) each have their own. The described singletons
/// (<see cref="DB.Instance"/>, <see cref="Data.Instance"/>, <see cref="SoundManager.Instance"/>,
/// <see cref="ObjectEventDispatcher.dispatcher"/>, <see cref="ObjtUtils.screenSize"/>,
/// <see cref="DB.hostActivityFactory"/>) read the current scene's context.
/// </summary>
public sealed class GameContext
{
    // Work with no scene yet (a unit test of one class, set-up before a scene) gets a context of its own flow.
    private static readonly AsyncLocal<GameContext?> sceneless = new();

    public DB? Db { get; set; }
    public Data? Data { get; set; }
    public SoundManager? Sound { get; set; }

    /// <summary>The screens shown, as their show and hide steps leave them.</summary>
    public ScreenStack Screens { get; } = new();

    /// <summary>The scene's one publish/subscribe hub.</summary>
    public UEventDispatcher Events { get; } = new();

    /// <summary>The screen size in pixels, read at every conversion; the backend sets it.</summary>
    public Func<Vector2> ScreenSize { get; set; } = () => ObjtUtils.FallbackScreenSize;

    /// <summary>The upright screen the layout is made for, when the backend fixes one; null: the current screen.</summary>
    public Func<Vector2>? LayoutScreen { get; set; }

    /// <summary>The language the scene speaks.</summary>
    public Language Language { get; set; } = Language.Zh;

    /// <summary>The notation the player chose; null while it follows the language.</summary>
    public NotationKind? ChosenNotation { get; set; }

    /// <summary>What the scene's pieces show.</summary>
    public PieceFace PieceFace { get; set; }

    /// <summary>True on a wide screen; decided once at start-up.</summary>
    public bool Wide { get; set; }

    /// <summary>An unusable screen size has been reported and not yet been followed by a usable one.</summary>
    internal bool ReportedUnusableSize { get; set; }

    /// <summary>Makes the host object for one call; set by the executable. Without it the calls reach nobody.</summary>
    public Func<IHostActivity>? HostActivityFactory { get; set; }

    /// <summary>The context of the scene this flow of work belongs to.</summary>
    public static GameContext Current =>
        PlatformServices.Current is { } services ? Of(services) : sceneless.Value ??= new GameContext();

    /// <summary>
    /// The context held by these services, made on first use. What this flow of work set up before
    /// it had a scene (the host object factory, a fixed layout screen) goes to the first scene's.
    /// </summary>
    public static GameContext Of(PlatformServices services)
    {
        if (services.SceneState is GameContext context) return context;
        lock (services)
        {
            if (services.SceneState is GameContext made) return made;
            context = sceneless.Value ?? new GameContext();
            sceneless.Value = null;
            services.SceneState = context;
            return context;
        }
    }

    /// <summary>The context of the scene a component hangs in, or the current one while it hangs in none.</summary>
    public static GameContext Of(Component component) =>
        component.IsAttached && component.Node.Stage is { } stage ? Of(stage.Services) : Current;

    /// <summary>Lets go of the scene's objects once the scene is taken down; its hub and screen stay.</summary>
    public void Release(DB? db, Data? data, SoundManager? sound)
    {
        if (Db == db) Db = null;
        if (Data == data) Data = null;
        if (Sound == sound) Sound = null;
    }
}
