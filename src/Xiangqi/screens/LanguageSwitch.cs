using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The home screen's small language switch 中 / EN / VI. While the player has never chosen a
/// language and the system speaks English or Vietnamese, a line above it says, in that language,
/// that the game speaks it too.
/// </summary>
public sealed class LanguageSwitch : Component
{
    public const string NodeName = "langSwitch";
    public const string RowName = "row";
    public const string OfferName = "offer";

    /// <summary>The locale the offer is judged by; the system's unless a test sets it.</summary>
    public static Func<string?> SystemLocale { get; set; } = GameLanguage.SystemLocale;

    private readonly ScreenSubscriptions subscriptions = new();

    protected override void OnCreate() => subscriptions.Add(GameLanguage.ChangedEvent, _ => ShowChosen());

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        if (Row is { } row) row.Chosen += Choose;
        ShowChosen();
        var offered = GameContext.Of(this).Data is { } data ? GameLanguage.ToOffer(data.Store, SystemLocale()) : null;
        if (Offer is { } offer) offer.Content = offered is { } language ? Lang.TableOf(language)["home.otherLanguage"] : "";
    }

    private ChoiceRow? Row => Node.FindChild(RowName)?.GetComponent<ChoiceRow>();

    private Text? Offer => Node.FindChild(OfferName)?.GetComponent<Text>();

    private void Choose(string code)
    {
        if (Languages.FromCode(code) is not { } language) return;
        if (Offer is { } offer) offer.Content = "";
        GameLanguage.Choose(Node, GameContext.Of(this).Data?.Store, language);
    }

    private void ShowChosen() => Row?.Show(Lang.Current.Code());
}
