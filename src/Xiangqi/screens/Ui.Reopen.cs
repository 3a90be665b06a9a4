using System.Numerics;

namespace Xiangqi;

/// <summary>
/// What is open over the game: the panels up (the menu, a question with its text, the undo or hint
/// offer, the settings with the volumes as moved and as they were when it opened, the move list),
/// and which bars have slid in.
/// </summary>
public sealed record OpenOverGame(IReadOnlyList<string> Panels, string Question, bool PlayerBar, bool OpponentBar,
    (float Music, float Effects) Volumes, (float Music, float Effects)? VolumesOpenedWith, bool VolumesMoved);

public partial class Ui
{
    private static readonly string[] Popups = ["panelmenu", "panetishi", "panehuiqi", "panehint", "setPanel", MoveListPopup.NodeName];

    /// <summary>
    /// True unless a panel shrinks away after an answer, a bar is sliding or the player is leaving
    /// the game (an exit, a restart or a resignation on its way): what is open is then at rest.
    /// </summary>
    public bool PopupsAtRest =>
        !leaving && closingPanels.Count == 0 && BarAtRest("myBar", myBarRestX, +1) && BarAtRest("pcBar", pcBarRestX, -1);

    private bool BarAtRest(string name, float restX, int inwards) =>
        Child(name) is not { } bar || bar.LocalPosition.X == restX || bar.LocalPosition.X == restX + inwards * BarTravel;

    /// <summary>What is open over the game now, or null when nothing is.</summary>
    public OpenOverGame? OpenNow()
    {
        if (!IsOn("backGround")) return null;
        var sound = Context.Sound;
        return new OpenOverGame(Popups.Where(IsOn).ToList(), TextAt("panetishi/Text")?.Content ?? "", myBarbool, pcBarbool,
            (sound?.bgSoundNum ?? 0, sound?.uiSoundNum ?? 0), volumesOpenedWith, soundBool);
    }

    /// <summary>
    /// Opens again what was open over the game of a layer built before (screens laid out again),
    /// as it stood once opened: no sound, no pop. The move list opens only in the upright layout:
    /// a wide window shows it beside the board.
    /// </summary>
    public void Reopen(OpenOverGame open)
    {
        SetActive("backGround", true);
        foreach (var panel in open.Panels)
        {
            if (panel == MoveListPopup.NodeName && Node.Stage is { } stage && WideWindowLayout.Fits(stage.CanvasWidth, stage.CanvasHeight)) continue;
            SetActive(panel, true);
            if (Child(panel) is not { } node) continue;
            node.LocalScale = Vector2.One;
            if (panel != "panelmenu") node.LocalPosition = CentrePosition;
        }
        if (TextAt("panetishi/Text") is { } question) question.Content = open.Question;
        int gold = Context.Data?.gold ?? 0;
        foreach (var (panel, cost, ask, shortOf) in new[] { ("panehuiqi", UndoCost, UndoAskText, UndoShortText), ("panehint", HintCost, HintAskText, HintShortText) })
        {
            if (TextAt(panel + "/goldText") is { } goldText) goldText.Content = gold.ToString();
            if (TextAt(panel + "/Text") is { } text) text.Content = gold >= cost ? ask : shortOf;
        }
        if (open.Panels.Contains("setPanel")) ReopenSettings(open);
        if (open.PlayerBar) ReopenBar("myBar", myBarRestX + BarTravel, "myBar/Text", PlayerRecordText(CurrentRecord()), () => myBarbool = true);
        if (open.OpponentBar)
            ReopenBar("pcBar", pcBarRestX - BarTravel, "pcBar/Text",
                OpponentText(Context.Data?.gameType ?? "", Context.Data?.levelId ?? 0, CurrentRecord()), () => pcBarbool = true);
    }

    // The volumes stay as the sliders had moved them, unsaved; 取消 still puts back those the panel opened with.
    private void ReopenSettings(OpenOverGame open)
    {
        volumesOpenedWith = open.VolumesOpenedWith;
        soundBool = open.VolumesMoved;
        if (Context.Sound is { } sound && (sound.bgSoundNum, sound.uiSoundNum) != open.Volumes)
        {
            (sound.bgSoundNum, sound.uiSoundNum) = open.Volumes;
            sound.brus();
        }
        SliderAt("setPanel/Slider0")?.SetValue(open.Volumes.Music, notify: false);
        SliderAt("setPanel/Slider1")?.SetValue(open.Volumes.Effects, notify: false);
    }

    private void ReopenBar(string name, float shownX, string textPath, string text, Action markShown)
    {
        if (Child(name) is { } bar) bar.LocalPosition = bar.LocalPosition with { X = shownX };
        if (TextAt(textPath) is { } label) label.Content = text;
        markShown();
    }
}
