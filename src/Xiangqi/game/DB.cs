using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The game controller: the one authority over the game in progress. It sets up games, records
/// the player's moves, runs the computer's turn and ends games; everything else learns of it
/// through the event hub.
/// </summary>
public partial class DB : Component
{
    /// <summary>Side to move: 1 the player, -1 the computer. The board view sets it back to 1
    /// once the computer's move is on the board.</summary>
    public int gameSide = 1;

    /// <summary>Scratch value of the delays; carries no meaning.</summary>
    public float timeCount;

    /// <summary>The computer may still answer from the opening book.</summary>
    public bool useingGamBitList;

    /// <summary>The opening-book lines of the game in progress.</summary>
    public List<string> gamBitList = new();

    /// <summary>Every delayed step of a game belongs to this group; a new game kills it.</summary>
    public const string GameDelayGroup = "game";

    /// <summary>The controller's reading of the clock; the scene's game time unless a test sets another.</summary>
    public Func<double>? clock;

    /// <summary>The one controller of the current scene (see <see cref="GameContext"/>).</summary>
    public static DB? Instance
    {
        get => GameContext.Current.Db;
        set => GameContext.Current.Db = value;
    }

    // The scene this controller belongs to.
    private GameContext Context => GameContext.Of(this);

    protected override void OnCreate()
    {
        var context = Context;
        if (context.Db is not null && context.Db != this)
        {
            Node.RemoveComponent(this);
            return;
        }
        context.Db = this;
        FixDisplay();
        Utils.intStringKeys();
        context.Events.addEventListener(EventTypeName.Result, OnResultRaised);
        context.Events.addEventListener(EventTypeName.GameExit, OnGameExit);
    }

    protected override void OnDestroy()
    {
        var context = Context;
        context.Events.removeEventListener(EventTypeName.Result, OnResultRaised);
        context.Events.removeEventListener(EventTypeName.GameExit, OnGameExit);
        if (context.Db == this) context.Db = null;
    }

    // A controller made before its node joined the scene fixes the display at its first frame.
    protected override void OnStart()
    {
        if (!displayFixed && Context.Db == this) FixDisplay();
    }

    private bool displayFixed;

    // Upright, 60 frames per second, and the wide canvas on a wide screen, before any screen lays itself out.
    private void FixDisplay()
    {
        var scene = stage;
        if (scene is null) return;
        displayFixed = true;
        DisplaySetup.apply(scene);
    }

    private Stage? stage => IsAttached ? Node.Stage : null;

    private double now => clock?.Invoke() ?? stage?.Time.Time ?? 0;

    private IRandomSource? random => stage?.Services.Random;

    /// <summary>
    /// Runs <paramref name="step"/> after <paramref name="seconds"/>, as a step of the game in
    /// progress: it is dropped when a new game is set up or when the game's result is out.
    /// </summary>
    private void Later(float seconds, Action step)
    {
        int game = gameNumber;
        void RunIfStillThisGame()
        {
            if (game != gameNumber || resultRaised) return;
            step();
        }

        var tweens = stage?.Tweens;
        if (tweens is null)
        {
            Debuger.Log("DB: no scene clock, delayed step runs at once");
            RunIfStillThisGame();
            return;
        }
        tweens.Delay(seconds, RunIfStillThisGame, GameDelayGroup);
    }

    private void Raise(string eventType, object? p0 = null, object? p1 = null, object? p2 = null, object? p3 = null) =>
        Context.Events.dispatchEvent(new UEvent(eventType, p0, p1, p2, p3), "");

    private void PlaySound(string name) => Context.Sound?.PlayUiSound(name);
}
