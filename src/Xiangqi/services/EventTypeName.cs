/*
 * Supplies the keys under which UEventDispatcher stores and looks up handlers; matching is
 * ordinal, so a string differing even in case finds no entry and the dispatch ends silently.
 */
namespace Xiangqi;

/// <summary>The names of every event of the hub; each value is its own name, letter for letter.</summary>
public class EventTypeName
{
    /// <summary>
    /// Ui answers this, GameAgain and GameNext alike: it clears its resultSeen and leaving flags
    /// and moves its layer to the centre.
    /// </summary>
    public const string ClickItem = "ClickItem";
    public const string GameExit = "GameExit";
    public const string GameAgain = "GameAgain";
    public const string GameNext = "GameNext";
    public const string ShowLaod = "ShowLaod";
    public const string VOLUME = "VOLUME";
    public const string DBinit = "DBinit";
    public const string ClickChess = "ClickChess";
    public const string PcGo = "PcGo";
    public const string Result = "Result";
    /// <summary>
    /// Switches on Ui's thinking sign, which PcThinkOver or Result switches off again.
    /// </summary>
    public const string PcThinkStart = "PcThinkStart";
    public const string PcThinkOver = "PcThinkOver";
    public const string Rollback = "Rollback";
    public const string ShowGameHome = "ShowGameHome";
    public const string ShowRenJiPanel = "ShowRenJiPanel";
    public const string ShowCanJuPanel = "ShowCanJuPanel";
    public const string CanjuItem = "CanjuItem";
    public const string Effect = "Effect";
    public const string BillingWanCheng = "BillingWanCheng";
    public const string ShowYSZC = "ShowYSZC";
    public const string ShowYHXY = "ShowYHXY";
    public const string ShowZcOver = "ShowZcOver";
}
