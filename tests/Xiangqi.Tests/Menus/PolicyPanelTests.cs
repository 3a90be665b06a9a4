/*
 * Follows the policy panel from a tap on a home screen link to its close button, and checks the
 * texts it shows. The panel holds both documents and moves between a parked place beside the
 * canvas and the centre, so the tests read its state from its position and from which document
 * node is active. Taps go through the host by node path, as a player's would, and ScreensScene
 * records the events and sounds that follow.
 */
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Controls;

namespace Xiangqi.Tests.Menus;

public sealed class PolicyPanelTests : IDisposable
{
    private readonly ScreensScene scene = new();
    private Node panel => scene.Policy.Node;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("yhxy", "yszc", EventTypeName.ShowYHXY, "用户协议")]
    [InlineData("yszc", "yhxy", EventTypeName.ShowYSZC, "隐私政策")]
    public void A_link_opens_its_document_alone_and_its_close_button_parks_the_panel(string link, string other, string eventName, string title)
    {
        Assert.Equal(ScreensScene.Parked(10040), panel.LocalPosition);

        scene.Host.Tap($"Canvas/GameHome/qt/{link}");

        // The whole list of events is compared, so a tap that raised a second event would fail
        // too.
        Assert.Equal(new[] { eventName }, scene.EventNames);
        Assert.Equal(ScreensScene.Centre, panel.LocalPosition);
        Assert.True(panel.FindChild(link)!.Active);
        Assert.False(panel.FindChild(other)!.Active);
        Assert.Equal(title, scene.TextAt(panel, $"{link}/title"));
        // Unlike the buttons of the lists, the links open the panel without a click sound or a
        // fade.
        Assert.Empty(scene.Sounds);
        Assert.False(scene.Fade.changebool);

        scene.Host.Tap($"Canvas/{PolicyPanelScene.NodeName}/{link}/Button");

        Assert.Equal(ScreensScene.Parked(10040), panel.LocalPosition);
        Assert.Equal(EventTypeName.ShowZcOver, scene.EventNames.Last());
        Assert.Empty(scene.Sounds);
        Assert.False(scene.Home.Node.FindChild(GameHome.GlowNodeName)!.Active);
        Assert.False(scene.Home.Node.FindChild(GameHome.LightningNodeName)!.Active);
    }

    [Fact]
    public void The_open_panel_keeps_taps_from_the_home_screen_beneath_it()
    {
        // Loading is finished first so that the mode button is in place. Otherwise the tap could
        // miss it for a reason other than the panel on top.
        scene.FinishLoading();
        scene.Raise(EventTypeName.ShowYSZC);

        scene.Host.Tap("Canvas/GameHome/RenJiBtn");

        Assert.Empty(scene.Sounds);
        Assert.DoesNotContain(EventTypeName.ShowRenJiPanel, scene.EventNames);
    }

    [Theory]
    [InlineData(PolicyDocuments.PrivacyPolicy, "隐私政策")]
    [InlineData(PolicyDocuments.UserAgreement, "用户协议")]
    public void Each_document_says_what_the_program_keeps_and_fits_its_card(string name, string title)
    {
        var (readTitle, body) = PolicyDocuments.Read(name, "?");

        Assert.Equal(title, readTitle);
        Assert.Contains("只保存在这台电脑上", body);
        Assert.Contains("广告", body);
        var text = panel.Find(name == PolicyDocuments.PrivacyPolicy ? "yszc/body" : "yhxy/body")!;
        var content = text.GetComponent<Text>()!;
        Assert.Equal(body, content.Content);
        // Wraps the text to the width of its box, measured at the font size the panel uses.
        var lines = TextLayout.Lines(body, text.Size.X, line => scene.Host.Canvas.MeasureText(line, content.FontSize).X);
        // The first line takes the font size and each further line the font size times the
        // spacing. At size 30 and spacing 1.5, ten lines take 30 + 9 * 45 = 435 units.
        var height = content.FontSize + content.FontSize * content.LineSpacing * (lines.Count - 1);
        Assert.True(height <= text.Size.Y, $"{lines.Count} lines, {height} units tall, in a box {text.Size.Y} tall");
    }
}
