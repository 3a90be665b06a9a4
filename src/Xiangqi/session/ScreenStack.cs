namespace Xiangqi;

/// <summary>What a screen of the stack is: one of the five the player moves between, or a sheet over them.</summary>
public enum ScreenLayer { Home, OpponentList, EndgameList, Board, GameControls, Result, Replay, Document, RecordList, MorePlay, Editor }

/// <summary>
/// The screens shown, in the order they came up: the last is on top. The screens' own show and
/// hide steps keep it (a screen shown again moves to the top), so the window title, Esc and the
/// ui map read what is shown from here instead of guessing it from where the nodes stand.
/// </summary>
public sealed class ScreenStack
{
    private readonly List<ScreenLayer> shown = new();

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<ScreenLayer> Shown => shown;

    public ScreenLayer? Top => shown.Count > 0 ? shown[^1] : null;

    public bool Contains(ScreenLayer layer) => shown.Contains(layer);

    public void Show(ScreenLayer layer)
    {
        if (shown.Count > 0 && shown[^1] == layer) return;
        shown.Remove(layer);
        shown.Add(layer);
    }

    public void Hide(ScreenLayer layer) => shown.Remove(layer);

    /// <summary>The topmost of the screens the player moves between (the sheets over them name none); the home screen when none is up.</summary>
    public ScreenKind Screen
    {
        get
        {
            for (var i = shown.Count - 1; i >= 0; i--)
            {
                switch (shown[i])
                {
                    case ScreenLayer.Replay: return ScreenKind.Replay;
                    case ScreenLayer.Result: return ScreenKind.Result;
                    case ScreenLayer.Board or ScreenLayer.GameControls: return ScreenKind.Game;
                    case ScreenLayer.OpponentList: return ScreenKind.OpponentList;
                    case ScreenLayer.EndgameList: return ScreenKind.EndgameList;
                    case ScreenLayer.RecordList: return ScreenKind.RecordList;
                    case ScreenLayer.MorePlay: return ScreenKind.MorePlay;
                    case ScreenLayer.Editor: return ScreenKind.Editor;
                    case ScreenLayer.Home: return ScreenKind.Home;
                }
            }
            return ScreenKind.Home;
        }
    }
}
