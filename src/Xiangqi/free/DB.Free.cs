using Xiangqi.Platform.Hosting;
namespace Xiangqi;

/// <summary>
/// The turn flow of the games beside the described two modes (two players, the ladder, a game
/// from a set-up position): either colour may be the person's, the first mover comes from the
/// setup, every move is checked by the full rules, and the computer thinks away from the game
/// loop through <see cref="IComputerOpponent"/>.
/// </summary>
public partial class DB
{
    /// <summary>The setup of the next free game, written by the screen that starts it; kept for 再来一局.</summary>
    public GameSetup? freeSetup;

    /// <summary>The computer of the free games; the ladder sets it from the chosen step.</summary>
    public Func<GameSetup, IComputerOpponent> opponentFor = LadderSteps.OpponentOf;

    private FreeSavedGame? pendingFreeResume;
    private WorkItem<string>? computerWork;
    private int computerWorkGame;

    /// <summary>The game on the board is a free game (set by <see cref="init"/>).</summary>
    public bool IsFreeGame { get; private set; }

    /// <summary>The free game's setup while one is on the board.</summary>
    public GameSetup? FreeSetup => IsFreeGame ? freeSetup : null;

    /// <summary>The colour to move now: the first mover after an even number of moves.</summary>
    public int ColourToMove
    {
        get
        {
            int first = FreeSetup?.FirstColour ?? 1;
            return stepInofs.Count % 2 == 0 ? first : -first;
        }
    }

    /// <summary>The colour whose pieces the board lifts: red in the described modes, the side to move for two players, otherwise the person's colour.</summary>
    public int HumanColour => FreeSetup is not { } setup ? 1 : setup.TwoPlayers ? ColourToMove : setup.PlayerColour;

    /// <summary>Black stands at the bottom: the person holds black, or two players' board turns to the side to move.</summary>
    public bool BoardTurned => FreeSetup is { } setup
        && (setup.TwoPlayers ? setup.TurnEachMove && ColourToMove == -1 : setup.PlayerColour == -1);

    /// <summary>The computer's move is in the history but the board has not played it yet.</summary>
    public bool ComputerMoveOnItsWay => FreeSetup is { } setup
        ? gameSide == -1 && !setup.TwoPlayers && stepInofs.Count > 0 && ColourToMove == setup.PlayerColour
        : gameSide == -1 && stepInofs.Count > 0 && stepInofs.Count % 2 == 0;

    /// <summary>The next <see cref="init"/> of a free mode goes on with <paramref name="game"/>.</summary>
    public void resumeFreeNext(FreeSavedGame game)
    {
        pendingFreeResume = game;
        freeSetup = game.Setup;
    }

    // In init, for a free mode: the setup's start (or the saved game), then the turn of whoever is to move.
    private void InitFree(GameSetup setup)
    {
        IsFreeGame = true;
        computerWork?.Cancel();
        computerWork = null;
        treeDepth = 4;
        useingGamBitList = false;
        var resume = pendingFreeResume;
        pendingFreeResume = null;
        GamePosition? restored = null;
        if (resume is not null && resume.Setup == setup)
        {
            restored = FreeGameReplay.Replay(setup, resume.Moves, out var error);
            if (restored is null) Debuger.Log("保存的对局无法恢复，开始新的一局", error);
        }
        if (restored is null)
        {
            ClearSavedGame();
            PositionText.TryParse(setup.Start, out var grid, out _);
            restored = new GamePosition(grid);
        }
        position = restored;
        startPosition = setup.Start;
        clocks = setup.Clock is { } clock ? new GameClock(clock, resume?.ClockRedMs ?? 0, resume?.ClockBlackMs ?? 0) : null;
        gameSide = setup.TwoPlayers || ColourToMove == setup.PlayerColour ? 1 : -1;
        Debuger.Log("对局开始", setup.Mode, "先走" + (setup.FirstColour == 1 ? "红" : "黑"), "执" + (setup.PlayerColour == 1 ? "红" : "黑"),
            "stepInofs长度" + stepInofs.Count);
        Raise(EventTypeName.DBinit);
        SaveFree();
        if (gameSide == -1)
        {
            playerMoveAccepted = true;
            StartComputerTurn();
        }
    }

    // myGo of a free game: the person's move (either colour), checked by the full rules.
    private void FreeMyGo(int qx, int qy, int mx, int my)
    {
        int colour = HumanColour;
        if (!SideRules.IsLegal(position, qx, qy, mx, my, colour))
        {
            Debuger.Log("myGo: not a legal move of the side to play, move ignored", StepInof.MoveText(qx, qy, mx, my));
            return;
        }
        string key = getKey(qx, qy);
        jiang135AndSame15Bool = jiang135AndSame15Fun();
        if (jiang135AndSame15Bool && same37AndJiang7(key, qx, qy, mx, my, colour, CloneArrayString(arrayMap)))
        {
            Raise(EventTypeName.Effect, "changjiangpanfu");
            EndFree(winner: -colour, PerpetualCheckResultDelay);
            return;
        }
        bool check = FreeMoves.Make(position, qx, qy, mx, my, colour);
        clocks?.Moved(colour);
        playerMoveAccepted = true;
        SaveFree();
        if (EndsTheGame(colour, check)) return;
        if (FreeSetup!.TwoPlayers)
        {
            playerMoveAccepted = false;
            Raise(FreeEvents.BoardTurn);
            return;
        }
        Later(ComputerTurnAfterMove, StartComputerTurn);
    }

    // True when the side now to move has no legal move: mated (or stalemated), which loses.
    private bool EndsTheGame(int mover, bool check)
    {
        if (check) PlaySound("mjiangjun");
        if (!SideRules.HasMove(position, -mover))
        {
            Raise(EventTypeName.Effect, MateEffect);
            EndFree(winner: mover, MateResultDelay);
            return true;
        }
        if (check) Raise(EventTypeName.Effect, "jiang");
        return false;
    }

    private void StartComputerTurn()
    {
        if (isGameOver || FreeSetup is not { } setup) return;
        gameSide = -1;
        Raise(EventTypeName.PcThinkStart);
        if (TakeOverPendingTurn()) return;
        var turn = new ComputerTurn(startPosition, setup.FirstColour, stepInofs.Select(step => step.stepString).ToList());
        var opponent = opponentFor(setup);
        var think = TimeSpan.FromSeconds(setup.ThinkSeconds);
        var runner = stage?.Services.Work ?? new ThreadPoolWork();
        computerWorkGame = gameNumber;
        computerWork = runner.Start(token => opponent.Think(turn, think, token), think * 3 + TimeSpan.FromSeconds(2));
        thinkStarted = now;
        if (computerWork.IsDone) TakeComputerMove();
    }

    private double thinkStarted;

    protected override void OnUpdate(float deltaTime)
    {
        if (computerWork is { IsDone: true } && now - thinkStarted >= MinimumTurnSeconds) TakeComputerMove();
        TickClock();
    }

    private void TakeComputerMove()
    {
        var work = computerWork!;
        computerWork = null;
        if (work.Failure is { } failure) Debuger.Log("电脑思考失败", failure);
        if (computerWorkGame != gameNumber || isGameOver || FreeSetup is null) return;
        int side = ColourToMove;
        string? move = work.Answer;
        if (Move.Parse(move) is not { } chosen || !SideRules.IsLegal(position, chosen.FromX, chosen.FromY, chosen.ToX, chosen.ToY, side))
        {
            Debuger.Log("电脑无棋可走", move ?? "");
            EndFree(winner: -side, ResultDelay);
            return;
        }
        var (qx, qy, mx, my) = chosen;
        playerMoveAccepted = false;
        bool check = FreeMoves.Make(position, qx, qy, mx, my, side);
        clocks?.Moved(side);
        Debuger.Log("AI最佳走法", move, "stepInofs长度" + stepInofs.Count);
        Raise(EventTypeName.PcGo, qx, qy, mx, my);
        SaveFree();
        EndsTheGame(side, check);
    }

    /// <summary>
    /// Ends a free game won by <paramref name="winner"/> (0 for a draw). The result is the person's
    /// ("sheng" when they won); for two players it is red's.
    /// </summary>
    private void EndFree(int winner, float seconds)
    {
        computerWork?.Cancel();
        EndGame(SettleFree(winner), seconds);
    }

    /// <summary>
    /// The person gives the free game up: at a two-player board the side to move, otherwise the
    /// person's colour; the other side wins. Answers the result as <see cref="EndFree"/> counts it.
    /// </summary>
    public string ResignFree(GameSetup setup) => SettleFree(-(setup.TwoPlayers ? ColourToMove : setup.PlayerColour));

    /// <summary>The two people at one board agree to a draw.</summary>
    public string DrawFree() => SettleFree(0);

    // Keeps the winner and answers the person's result ("sheng" when they won; for two players red's).
    private string SettleFree(int winner)
    {
        FreeWinner = winner;
        int person = FreeSetup is { TwoPlayers: false } setup ? setup.PlayerColour : 1;
        return winner == 0 ? "he" : winner == person ? "sheng" : "fu";
    }

    /// <summary>The colour that won the last free game (0 for a draw).</summary>
    public int FreeWinner { get; private set; }

    /// <summary>The free game in progress as it is saved (its clocks as they stand now), or null when none is on.</summary>
    public FreeSavedGame? CurrentFreeGame() => gameStarted && !isGameOver && FreeSetup is { } setup
        ? new FreeSavedGame(setup, stepInofs.Select(step => step.stepString).ToList(), clocks?.RemainingMs(1) ?? 0, clocks?.RemainingMs(-1) ?? 0)
        : null;

    private void SaveFree()
    {
        if (Context.Data?.Store is not { } store || CurrentFreeGame() is not { } game) return;
        FreeGameStore.Save(store, game);
    }

    /// <summary>Takes back the last move of a two-player game, or the last exchange against the computer.</summary>
    public void FreeRollback()
    {
        if (FreeSetup is not { } setup || !acceptsPlayerMove) return;
        int count = setup.TwoPlayers ? 1 : 2;
        if (stepInofs.Count < count) return;
        for (int undone = 0; undone < count; undone++) UndoLastEntry();
        SaveFree();
        if (setup.TwoPlayers) Raise(FreeEvents.BoardTurn);
    }

    /// <summary>An undo can be made now in a free game: two players any time after a move, against the computer after an exchange.</summary>
    public bool CanFreeRollback => FreeSetup is { } setup && acceptsPlayerMove
        && stepInofs.Count >= (setup.TwoPlayers ? 1 : 2) && (setup.TwoPlayers || ColourToMove == setup.PlayerColour);
}
