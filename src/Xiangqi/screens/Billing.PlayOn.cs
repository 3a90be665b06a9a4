namespace Xiangqi;

public partial class Billing
{
    /// <summary>A game played on from the replay takes the screen: the result on show goes.</summary>
    public void HideForNewGame()
    {
        if (showing) hide();
    }
}
