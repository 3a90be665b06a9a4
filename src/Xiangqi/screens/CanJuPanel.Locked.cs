namespace Xiangqi;

public partial class CanJuPanel
{
    public const string LockedText = "先通过上一关，才能挑战这一关";

    /// <summary>A tap on a locked endgame: the list's bubble says why nothing opens.</summary>
    public void ShowLocked() => Talk.Say(LockedText);
}
