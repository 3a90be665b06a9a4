/*
 * Ties three child rows of the settings panel to the current language, notation and piece faces.
 * On start each row's Chosen event gets a handler, which turns the row's code into a setting and
 * passes it on with the game's store. The marked choices are read back from the current settings,
 * at start and at each language-changed event.
 */
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The settings panel's rows of choices: the language, the notation and the pieces. Each takes
/// effect and is kept at once, the game in progress going on.
/// </summary>
public sealed class SettingsChoices : Component
{
    public const string LanguageRowName = "languageRow";
    public const string NotationRowName = "notationRow";
    public const string PiecesRowName = "piecesRow";

    private readonly ScreenSubscriptions subscriptions = new();

    protected override void OnCreate() => subscriptions.Add(GameLanguage.ChangedEvent, _ => ShowChosen());

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        if (Row(LanguageRowName) is { } languages) languages.Chosen += ChooseLanguage;
        if (Row(NotationRowName) is { } notations) notations.Chosen += ChooseNotation;
        if (Row(PiecesRowName) is { } pieces) pieces.Chosen += ChoosePieces;
        ShowChosen();
    }

    /// <summary>
    /// Null when the child or its ChoiceRow is absent; callers then skip that row.
    /// </summary>
    private ChoiceRow? Row(string name) => Node.FindChild(name)?.GetComponent<ChoiceRow>();

    private void ShowChosen()
    {
        Row(LanguageRowName)?.Show(Lang.Current.Code());
        Row(NotationRowName)?.Show(GameNotation.Current.Code());
        Row(PiecesRowName)?.Show(PieceFaces.Current.Code());
    }

    private void ChooseLanguage(string code)
    {
        if (Languages.FromCode(code) is { } language) GameLanguage.Choose(Node, GameContext.Of(this).Data?.Store, language);
    }

    private void ChooseNotation(string code)
    {
        // An unknown code changes nothing and raises no event.
        if (GameNotation.FromCode(code) is not { } notation) return;
        GameNotation.Choose(GameContext.Current.Data?.Store, notation);
        // The language stays as it was; its event is reused so that listeners, ShowChosen here
        // among them, take up the new notation.
        ScreenSteps.Raise(GameLanguage.ChangedEvent, Lang.Current);
    }

    private void ChoosePieces(string code)
    {
        // Any code other than that of Letters selects Characters, so an unknown one is not ignored
        // here.
        PieceFaces.Choose(GameContext.Current.Data?.Store, code == PieceFace.Letters.Code() ? PieceFace.Letters : PieceFace.Characters);
        GlyphArt.ShowCurrentFaces(Node.Root);
    }
}
