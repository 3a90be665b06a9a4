using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The result screen: on "Result" it settles the game in the player record and shows it (title,
/// portraits sliding in, the win or loss emblem, the level's counters and the energy balance
/// counting up, coins flying in on a win). Its back button returns to the level list and, no more
/// often than every 40 s, asks the host for an advert; 再来一局 plays the same game again, and
/// 下一关 (after a won endgame whose successor is open) the next endgame.
/// </summary>
public partial class Billing : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    /// <summary>Where the coins fly to.</summary>
    public Node? gold0;
    public Node? gold1;
    public Node? gold2;
    public Node? gold3;

    /// <summary>The balance before the settlement, where the counting starts.</summary>
    public int gold;

    /// <summary>Scratch value of the delays; carries no meaning.</summary>
    public float timeCount;

    /// <summary>Game time of the last advert request in this run; 0 before the first.</summary>
    public float lastADTime;

    public const float SwitchDelay = ScreenSteps.SwitchDelay;
    public const float ParkingX = -4460;
    public const float AdvertSpacing = 40f;
    public static string EnergyText(int energy) => Lang.F("result.energy", ("energy", energy));

    private static readonly Vector2[] CoinStarts = [new(0, -800), new(135, -850), new(-150, -800)];
    private static readonly float[] CoinScales = [0.3f, 0.4f, 0.2f];

    private static float H => ScreenSteps.H;

    /// <summary>Half of what the 1923-unit layout leaves over on this canvas, above and below.</summary>
    private static float M => (H - 1923) * 0.5f;

    private static Vector2 Point(float x, float y) => ScreenSteps.Point(x, y);

    /// <summary>The seal shrinks to the river's height (one row of the board at the end-of-game scale) once the balance has counted up.</summary>
    public const float SealRestsAfter = 3f;
    public const float SealRestScale = 0.3f;
    public const float SealShrinkSeconds = 0.4f;

    public static Vector2 ShownPosition => ScreenSteps.Centre;

    public static Vector2 HiddenPosition => ScreenSteps.Parked(ParkingX);

    // The panel and the portraits hang from the top edge: on a canvas a little shorter than the
    // layout (a wide window's) they stay inside it, and the board below takes up the difference.
    private static float TopM => Math.Max(M, 0);

    public static float PortraitY => TopM + 10 + 524 + 120;

    private readonly ScreenSubscriptions subscriptions = new();

    protected override void OnCreate() => subscriptions.Add(EventTypeName.Result, result);

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        Place("pnael1", Point(540, TopM + 10 + 262));
        Place("my", Point(-260, PortraitY));
        Place("pc", Point(1340, PortraitY));
        Place("pk", Point(540, PortraitY));
        Place("results", Point(540, H - M - 550 - 20));

        gold0 = Child("pnael1/gold0");
        gold1 = Child("pnael1/gold1");
        gold2 = Child("pnael1/gold2");
        gold3 = Child("pnael1/gold3");
        ResetCoins();

        ScreenSteps.Bind(Node, "pnael1/backBtn", backBtn);
        BindRow();
        BindRecordButtons();
    }

    private IEnumerable<Node?> Coins => [gold1, gold2, gold3];

    private void ResetCoins()
    {
        var index = 0;
        foreach (var coin in Coins)
        {
            if (coin is not null)
            {
                coin.Active = false;
                coin.LocalPosition = CoinStarts[index];
                coin.LocalScale = new Vector2(CoinScales[index], CoinScales[index]);
            }
            index++;
        }
    }

    private void Place(string path, Vector2 position)
    {
        if (Child(path) is { } node) node.LocalPosition = position;
    }

    private Node? Child(string path) => ScreenSteps.Child(Node, path);

    private Text? TextAt(string path) => Child(path)?.GetComponent<Text>();

    private Tweener? Tweens => Node.Stage?.Tweens;
}
