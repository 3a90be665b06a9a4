using System.Numerics;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The board screen: one piece view per cell under "qipan", the player's taps turned into a
/// selection and a move, both sides' moves animated, undo replayed on screen, the effect banners
/// under "effect", and the freeze at the end of a game. It talks to the controller `DB` directly
/// for `init`, `myGo` and `songJiang` and hears everything else as events.
/// </summary>
public partial class Table : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    /// <summary>Every delayed step of the board view belongs to this group; clearing the board kills them all.</summary>
    public const string DelayGroup = "table";

    public List<Node> chessLis = new();

    // Black stands at the bottom: every cell is drawn where its opposite cell is drawn otherwise.
    private bool turned;

    /// <summary>The board is drawn from black's side.</summary>
    public bool Turned => turned;

    /// <summary>Where the view of cell (x, y) stands under "qipan", the board turned or not.</summary>
    public Vector2 CellPoint(int x, int y) => BoardLayout.LocalPosition(x, y, turned);
    public float timeCount;

    private Node? qipan;
    private Node? effectLayer;
    private readonly ScreenSubscriptions subscriptions = new();

    /// <summary>The panel's place on screen: the canvas centre.</summary>
    public static Vector2 ShownPosition => BoardLayout.CanvasPoint(540, ObjtUtils.getCanvastScreenHeight * 0.5f);

    /// <summary>Parked off the right edge.</summary>
    public static Vector2 HiddenPosition => BoardLayout.CanvasPoint(2040, ObjtUtils.getCanvastScreenHeight * 0.5f);

    /// <summary>Where "qipan" rests at the end of a game: moved down, below the result panel.</summary>
    public static Vector2 FrozenBoardPosition
    {
        get
        {
            var h = ObjtUtils.getCanvastScreenHeight;
            return BoardLayout.CanvasPoint(540, h - (h - 1923) * 0.5f - 550 - 20);
        }
    }

    public Node Qipan => qipan ?? throw new InvalidOperationException("the board panel has no child \"qipan\"");

    protected override void OnCreate()
    {
        qipan = Node.FindChild("qipan");
        effectLayer = Node.FindChild("effect");
        Subscribe(EventTypeName.ClickItem, clickItem);
        Subscribe(EventTypeName.DBinit, DBinit);
        Subscribe(EventTypeName.ClickChess, clickChess);
        Subscribe(EventTypeName.PcGo, pcGo);
        Subscribe(EventTypeName.Rollback, rollback);
        Subscribe(EventTypeName.GameExit, gameExit);
        Subscribe(EventTypeName.GameAgain, gameAgain);
        Subscribe(EventTypeName.GameNext, gameNext);
        Subscribe(EventTypeName.Result, result);
        Subscribe(EventTypeName.Effect, effect);
        Subscribe(FreeEvents.BoardTurn, boardTurn);
    }

    // The screen lives as long as the scene; a board torn down with its scene (a test, a reload)
    // must not go on hearing its hub.
    protected override void OnDestroy() => subscriptions.RemoveAll();

    private void Subscribe(string name, UEventListener.EventListenerDelegate handler) => subscriptions.Add(name, handler);

    private Tweener Tweens => Node.Stage?.Tweens
        ?? throw new InvalidOperationException("the board view is not on the stage");

    private void After(float seconds, Action step) => Tweens.Delay(seconds, step, DelayGroup);

    private void Raise(string name) =>
        Context.Events.dispatchEvent(new UEvent(name), "");

    private static Chess ViewOf(Node node) => node.GetComponent<Chess>()!;

    private IEnumerable<Chess> Views => chessLis.Select(ViewOf);

    /// <summary>The views standing on a cell, in list order (normally exactly one).</summary>
    private List<Chess> ViewsOn(int x, int y) => Views.Where(view => view.xx == x && view.yy == y).ToList();
}
