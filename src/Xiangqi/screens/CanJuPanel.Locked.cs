namespace Xiangqi;

public partial class CanJuPanel
{
    public static string LockedText => Lang.T("list.locked");

    /// <summary>A tap on a locked endgame: the list's bubble says why nothing opens.</summary>
    public void ShowLocked() => Talk.Say(LockedText);
}
