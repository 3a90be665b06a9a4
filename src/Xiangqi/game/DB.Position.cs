/*
 * Forwards the board, piece dictionary, history and search values to one GamePosition and keeps no
 * copy of them. Assigning position, as ShowEnded does, therefore swaps them all together. When
 * init sets up a level's start it goes in order: arrayMap, an empty stepInofs, then
 * initDicChessInfos on that map.
 */
namespace Xiangqi;

/// <summary>
/// The controller's position: a <see cref="GamePosition"/>, reached through the controller's
/// own names so that the turn flow, the board view and the host read it as before.
/// </summary>
public partial class DB
{
    public const int Rows = GamePosition.Rows;
    public const int Columns = GamePosition.Columns;

    /// <summary>The game in progress.</summary>
    public GamePosition position = new();

    /// <summary>The board, addressed [y, x]; "" marks an empty cell.</summary>
    public string[,] arrayMap { get => position.arrayMap; set => position.arrayMap = value; }
    /// <summary>
    /// pcGo ends the game when "j0", the player's general, or "J0", the computer's, is absent here.
    /// </summary>
    public PieceDictionary dicChessInfos { get => position.dicChessInfos; set => position.dicChessInfos = value; }
    /// <summary>
    /// One entry per single move, so RestorePending gives the turn to the player after 4 entries
    /// and to the computer after 5.
    /// </summary>
    public List<StepInof> stepInofs { get => position.stepInofs; set => position.stepInofs = value; }
    /// <summary>
    /// init picks 2 at level 0, otherwise 4, and 4 for "canju"; each searched turn then stores
    /// treeDepthAfter here, so the depth can change during a game.
    /// </summary>
    public int treeDepth { get => position.treeDepth; set => position.treeDepth = value; }
    public int evaluateNum { get => position.evaluateNum; set => position.evaluateNum = value; }
    public bool jiang135AndSame15Bool { get => position.jiang135AndSame15Bool; set => position.jiang135AndSame15Bool = value; }

    /// <summary>The endgames' start positions, in endgame id order.</summary>
    public List<string> canjuLis = new();

    public static string[,] NewEmptyGrid() => GamePosition.NewEmptyGrid();

    public static bool IsOnBoard(int xx, int yy) => GamePosition.IsOnBoard(xx, yy);

    public static string[,] greatArrayString(List<List<string>> ll) => GamePosition.greatArrayString(ll);

    public void initDicChessInfos(string[,] map) => position.initDicChessInfos(map);

    public static PieceDictionary BuildDictionary(string[,] map) => GamePosition.BuildDictionary(map);

    public string getKey(int xx, int yy) => position.getKey(xx, yy);

    /// <summary>
    /// UndoLastEntry sets the dictionary entry's x and y itself after calling this.
    /// </summary>
    public void changeKeys(int xx, int yy, string key) => position.changeKeys(xx, yy, key);

    public static string[,] CloneArrayString(string[,] ll) => GamePosition.CloneArrayString(ll);

    public static int[,] CloneArrayInt(int[,] ll) => GamePosition.CloneArrayInt(ll);

    public static List<ChessInfo> getCanMoveInfosBySide(PieceDictionary dic, string[,] cloneArrayMap, int side) =>
        GamePosition.getCanMoveInfosBySide(dic, cloneArrayMap, side);

    /// <summary>
    /// RecordAndApplyAnnounced asks this before ApplyMove, while the piece still stands on (qx,
    /// qy).
    /// </summary>
    public bool jiangJun(string key, int qx, int qy, int mx, int my, int side, string[,] cloneArrayMap) =>
        position.jiangJun(key, qx, qy, mx, my, side, cloneArrayMap);

    public bool songJiang(string k, int qxx, int qyy, int mxx, int myy, int side) =>
        position.songJiang(k, qxx, qyy, mxx, myy, side);

    public bool jiang135AndSame15Fun() => position.jiang135AndSame15Fun();

    /// <summary>
    /// myGo asks this only once jiang135AndSame15Fun is true, and before recording the move; true
    /// then loses the player the game.
    /// </summary>
    public bool same37AndJiang7(string key, int qx, int qy, int mx, int my, int side, string[,] cloneArrayMap) =>
        position.same37AndJiang7(key, qx, qy, mx, my, side, cloneArrayMap);
}
