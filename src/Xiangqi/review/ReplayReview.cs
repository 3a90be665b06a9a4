using Xiangqi.Platform.Hosting;
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;
using T = Xiangqi.ReviewTexts;

namespace Xiangqi;

/// <summary>
/// The review in 复盘: 分析 has the strong engine judge the game on the replay in the background,
/// a progress line counting the positions done. Then every move shown carries its mark and, when
/// the engine knew a better one, that move as an arrow on the board; in place of the move list
/// stand each side's summary and the evaluation graph over the whole game, where a tap jumps to
/// that step (the 棋谱/分析图 button switches between the two).
/// </summary>
public sealed partial class ReplayReview : Component
{
    public const string ButtonName = "analyseBtn";
    public const string PanelName = "review";
    public const int GraphTargets = 60;

    /// <summary>How long the engine thinks about each position of the game.</summary>
    public static readonly TimeSpan TimePerPosition = TimeSpan.FromMilliseconds(150);

    private ReplayScreen? replay;
    private GameRecord? reviewed;
    private WorkItem<GameReviewResult>? work;
    private ReviewProgress progress = new();
    private bool showingReview;

    /// <summary>The finished review of the game on the replay, or null.</summary>
    public GameReviewResult? Result { get; private set; }

    /// <summary>Builds the button, the progress line and the panel (summary and graph) on the replay screen.</summary>
    public static void Build(Node screen, float titleY, Vector2 listCentre, Vector2 listSize)
    {
        ScreenNodes.ControlButton(screen, ButtonName, T.Analyse, new Vector2(390, titleY), new Vector2(200, 84), primary: false, captionSize: 38);
        var panel = ScreenNodes.Add(screen, PanelName, listCentre, listSize);
        panel.Active = false;
        ScreenNodes.AddText(panel, "summary", new Vector2(0, listSize.Y / 2 - 50), new Vector2(960, 100), 34, Palette.Trim.Cream, wrap: true);
        var graphSize = new Vector2(900, Math.Max(80, listSize.Y - 120));
        var graph = ScreenNodes.Add(panel, "graph", new Vector2(0, -60), graphSize, new EvaluationGraphArt());
        for (int i = 0; i < GraphTargets; i++)
        {
            float width = graphSize.X / GraphTargets;
            var target = ScreenNodes.Add(graph, $"at{i}", new Vector2(-graphSize.X / 2 + width * (i + 0.5f), 0), new Vector2(width, graphSize.Y));
            target.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White });
        }
        var arrow = screen.Find("qipan") is { } board ? ScreenNodes.Add(board, "betterArrow", Vector2.Zero, Vector2.Zero, new MoveArrowArt()) : null;
        if (arrow is not null) arrow.Active = false;
        screen.AddComponent<ReplayReview>();
    }

    protected override void OnStart()
    {
        replay = Node.GetComponent<ReplayScreen>();
        if (replay is not null) replay.Changed += OnChanged;
        ScreenSteps.Bind(Node, ButtonName, Pressed);
        for (int i = 0; i < GraphTargets; i++)
        {
            int target = i;
            ScreenSteps.Bind(Node, $"{PanelName}/graph/at{target}", () => JumpTo(target));
        }
    }

    protected override void OnDestroy()
    {
        if (replay is not null) replay.Changed -= OnChanged;
        work?.Cancel();
    }

    /// <summary>分析: starts the review; once it is done, switches between the move list and the review.</summary>
    public void Pressed()
    {
        if (replay is not { IsOpen: true }) return;
        ScreenSteps.PlayButtonSound();
        if (Result is not null)
        {
            showingReview = !showingReview;
            Show();
            return;
        }
        if (work is not null) return;
        var record = replay.Record;
        if (RecordPosition.Of(record, out var error) is not { } game)
        {
            Debuger.Log("复盘分析: 无法分析", error);
            SetCaption(T.Failed);
            return;
        }
        reviewed = record;
        var counted = progress = new ReviewProgress { Total = record.Moves.Count + 1 };
        var runner = Node.Stage?.Services.Work ?? new ThreadPoolWork();
        work = runner.Start(
            cancel => GameReview.Run(game, TimePerPosition, progress: (positions, all) => { counted.Done = positions; counted.Total = all; }, cancel: cancel),
            TimePerPosition * (counted.Total + 1) * 4 + TimeSpan.FromSeconds(10));
        Debuger.Log("复盘分析: 开始", counted.Total + "个局面");
        if (work.IsDone) Finish();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (work is null) return;
        if (work.IsDone) Finish();
        else SetCaption(T.Progress(progress.Done, progress.Total));
    }

    private void Finish()
    {
        var finished = work!;
        work = null;
        if (finished.Failure is { } failure) Debuger.Log("复盘分析: 失败", failure);
        if (finished.Answer is not { Complete: true } result || !ReferenceEquals(reviewed, replay?.Record))
        {
            SetCaption(finished.Answer is null ? T.Failed : T.Analyse);
            return;
        }
        Result = result;
        Debuger.Log("复盘分析: 完成", T.Side(result.Red), T.Side(result.Black));
        showingReview = true;
        Show();
    }

    // A new game on the replay drops the review of the last one; a new step redraws the marks.
    private void OnChanged()
    {
        if (replay is null) return;
        if (reviewed is not null && !ReferenceEquals(reviewed, replay.Record))
        {
            work?.Cancel();
            work = null;
            Result = null;
            reviewed = null;
            showingReview = false;
            SetCaption(T.Analyse);
        }
        Show();
    }

    private void Show()
    {
        if (replay is null) return;
        var result = Result;
        bool review = result is not null && showingReview;
        if (Node.FindChild(PanelName) is { } panel) panel.Active = review;
        if (Node.FindChild("list") is { } list) list.Active = !review;
        if (result is null)
        {
            SetArrow(null);
            return;
        }
        SetCaption(review ? T.ShowList : T.ShowReview);
        if (Node.Find(PanelName + "/summary")?.GetComponent<Text>() is { } summary)
            summary.Content = T.Side(result.Red) + "\n" + T.Side(result.Black);
        if (Node.Find(PanelName + "/graph")?.GetComponent<EvaluationGraphArt>() is { } graph)
        {
            graph.Evaluations = result.Evaluations;
            graph.BlunderPlies = result.Moves.Where(m => m.Mark == MoveMark.Blunder).Select(m => m.Ply).ToList();
            graph.Shown = replay.Shown;
        }
        var move = replay.Shown > 0 && replay.Shown - 1 < result.Moves.Count ? result.Moves[replay.Shown - 1] : null;
        if (ScreenSteps.Child(Node, "counter")?.GetComponent<Text>() is { } counter && move is not null)
            counter.Content = replay.CounterText() + MarkText(move);
        SetArrow(move is not null && move.Better != move.Played ? move : null);
    }

    /// <summary>" ?? 更好 马二进三": the move's mark and the engine's better move, in the position before it.</summary>
    private string MarkText(ReviewedMove move)
    {
        string mark = move.MarkText == "" ? "" : " " + move.MarkText;
        if (move.Better == move.Played || replay is null) return mark;
        var before = replay.Record.Positions()[move.Ply];
        return mark + " " + T.Better + " " + MoveNotation.Write(before.Grid, move.Better, GameNotation.Current);
    }

    private void SetArrow(ReviewedMove? move)
    {
        if (Node.Find("qipan/betterArrow") is not { } node || node.GetComponent<MoveArrowArt>() is not { } arrow) return;
        node.Active = move is not null;
        if (move is null || replay is null) return;
        node.SetAsLastSibling();
        arrow.From = BoardLayout.LocalPosition(move.Better.FromX, move.Better.FromY, replay.Turned);
        arrow.To = BoardLayout.LocalPosition(move.Better.ToX, move.Better.ToY, replay.Turned);
    }

    // A tap on the graph: the step at that point of the game.
    private void JumpTo(int target)
    {
        if (replay is null || Result is null) return;
        int step = (int)Math.Round((target + 0.5) / GraphTargets * replay.MoveCount);
        replay.Step(Math.Clamp(step, 0, replay.MoveCount) - replay.Shown);
    }

    private void SetCaption(string caption)
    {
        if (Node.FindChild(ButtonName)?.GetComponent<ButtonArt>() is { } art && art.Caption != caption) art.Caption = caption;
    }
}
