/*
 * Drives a whole TestGame by tapping nodes by their paths, then compares what the scene, the game
 * data and the store hold. Labels takes a snapshot of the scene's texts and Caption reads a single
 * button. The starting language is checked without a game, by calling GameLanguage.Start on an
 * in-memory store. The home screen test replaces the static LanguageSwitch.SystemLocale and has to
 * put it back.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Texts;

/// <summary>
/// Choosing the language: Chinese at first whatever the system says, a switch in the settings
/// panel that relabels the running game at once and keeps the game, the choice kept in the store.
/// </summary>
public sealed class LanguageChoiceTests
{
    [Fact]
    public void A_switch_in_a_game_relabels_it_at_once_keeps_the_game_and_switching_back_restores_every_text()
    {
        var store = KeyValueStore.InMemory();
        using var game = new TestGame(store);
        game.StartLevel("renji", 0);
        game.PlayerMoves("7747");
        // Two steps are the player's move and the answer to it. Waiting until the player may move
        // again keeps a late move from changing the count or the labels after the snapshot.
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer");
        game.Run(1);
        // Labels also walks inactive nodes, so the snapshot can be compared with one taken later
        // while the settings panel is open.
        var chinese = Labels(game.Scene.Stage);
        var moves = game.Db.stepInofs.Count;

        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/shezhiBtn");
        game.Tap("Canvas/Ui/setPanel/languageRow/en");
        game.Run(0.5);

        Assert.Equal(Language.En, Lang.Current);
        Assert.Equal("en", store.GetString(StoreKeys.Language));
        Assert.Equal("Take back", Caption(game, "Canvas/Ui/huiqiBtn"));
        Assert.Equal("Settings", game.Node("Canvas/Ui/setPanel").GetComponent<WoodPanelArt>()!.Title);
        // The questions' panel has a title of its own, not the hint's name (提示 says both in Chinese, not in English).
        Assert.Equal("Please confirm", game.Node("Canvas/Ui/panetishi").GetComponent<WoodPanelArt>()!.Title);
        Assert.Equal("Hint", Caption(game, "Canvas/Ui/hintBtn"));
        // The opponent's name is read from the game data, so the switch has to reach the data as
        // well as the nodes on screen.
        Assert.Equal("Liao Hua", game.Data.renjiData[0].nam);
        Assert.Contains(Labels(game.Scene.Stage), label => label.EndsWith(": Energy 0", StringComparison.Ordinal));
        Assert.StartsWith("Xiangqi — ", game.Session.Title);
        Assert.Equal(moves, game.Db.stepInofs.Count);
        Assert.Equal(ScreenKind.Game, game.Screen);
        Assert.Equal(NotationKind.Wxf, GameNotation.Current); // the notation follows until one is chosen

        game.Tap("Canvas/Ui/setPanel/languageRow/zh");
        game.Run(0.5);
        var back = Labels(game.Scene.Stage);
        // Except works in one direction: this line finds texts that were lost, the next one texts
        // that are new. Together they demand equal sets, and a failure lists the entries that
        // differ.
        Assert.Equal([], chinese.Except(back));
        Assert.Equal([], back.Except(chinese));
    }

    [Fact]
    public void The_game_starts_in_the_stored_language_else_the_command_lines_else_Chinese()
    {
        var store = KeyValueStore.InMemory();
        // With nothing stored and nothing given on the command line, the result is Chinese.
        Assert.Equal(Language.Zh, GameLanguage.Start(store, null));
        Assert.Equal(Language.En, GameLanguage.Start(store, Language.En));
        store.SetString(StoreKeys.Language, "vi");
        Assert.Equal(Language.Vi, GameLanguage.Start(store, null));
        // A language given on the command line wins over the stored one: "vi" is stored, En is
        // passed, and the result is En. The stored one counts when null is passed, as in the call
        // before.
        Assert.Equal(Language.En, GameLanguage.Start(store, Language.En));
        // A stored code that names no known language is passed over, not an error.
        store.SetString(StoreKeys.Language, "klingon");
        Assert.Equal(Language.Zh, GameLanguage.Start(store, null));
    }

    [Theory]
    [InlineData("vi_VN.UTF-8", false, "Có cả tiếng Việt")]
    [InlineData("en_US.UTF-8", false, "Also in English")]
    [InlineData("zh_CN.UTF-8", false, "")]
    [InlineData("C", false, "")]
    [InlineData("vi_VN.UTF-8", true, "")] // a language was chosen once
    public void The_home_screen_offers_the_systems_language_until_one_is_chosen(string locale, bool chosen, string offer)
    {
        var store = KeyValueStore.InMemory();
        if (chosen) store.SetString(StoreKeys.Language, "zh");
        // The locale source is shared static state. It is saved here and restored in the finally
        // block, so a failed assertion cannot pass a false locale on to other tests.
        var before = LanguageSwitch.SystemLocale;
        // Set before the game is built, so that the home screen sees this locale from its first
        // frame.
        LanguageSwitch.SystemLocale = () => locale;
        try
        {
            using var game = new TestGame(store);
            game.Run(0.2);
            // The title is Chinese in each case, "vi_VN.UTF-8" included: the system's locale
            // brings an offer but does not switch the language.
            Assert.Equal("中国象棋", HomeScreenScene.Title);
            Assert.Equal(offer, game.Node("Canvas/GameHome/langSwitch/offer").GetComponent<Text>()!.Content);
            // Without an offer there is nothing to accept, so these cases end here.
            if (offer == "") return;
            game.Run(4);
            // The row follows the locale: "vi_VN.UTF-8" taps row/vi and "en_US.UTF-8" taps row/en.
            // Choosing must clear the offer and relabel the buttons.
            game.Tap("Canvas/GameHome/langSwitch/row/" + (locale.StartsWith("vi") ? "vi" : "en"));
            Assert.Equal("", game.Node("Canvas/GameHome/langSwitch/offer").GetComponent<Text>()!.Content);
            Assert.NotEqual("人机对战", Caption(game, "Canvas/GameHome/RenJiBtn"));
        }
        finally
        {
            LanguageSwitch.SystemLocale = before;
        }
    }

    private static string Caption(TestGame game, string path) => game.Node(path).GetComponent<ButtonArt>()!.Caption;

    /// <summary>Every text, caption and title of the scene, by node path.</summary>
    private static List<string> Labels(Node root)
    {
        var labels = new List<string>();
        void Walk(Node node)
        {
            foreach (var component in node.Components)
            {
                var text = component switch
                {
                    Text t => t.Content,
                    ButtonArt b => b.Caption,
                    WoodPanelArt p => p.Title,
                    _ => null,
                };
                // The pattern drops null and empty texts alike. The path in front keeps the same
                // text on two nodes apart, so a comparison also notices a text that moved.
                if (text is { Length: > 0 }) labels.Add($"{node.Path}: {text}");
            }
            foreach (var child in node.Children) Walk(child);
        }
        Walk(root);
        return labels;
    }
}
