/*
 * Builds a parked, dimmed panel with two document cards at its centre, one over the other. Build
 * reads each text once through PolicyDocuments, and AddDocument turns it into a card; neither card
 * is hidden here. The NewBehaviourScript component is attached after both cards exist.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the policy panel `NewBehaviourScript`: a dimmed backdrop that takes every tap, and the
/// two documents "yszc" (privacy policy) and "yhxy" (user agreement), each on a paper card with its
/// close button "Button".
/// </summary>
public static class PolicyPanelScene
{
    public const string NodeName = "PolicyPanel";
    public static readonly Vector2 CardSize = new(960, 1500);

    public static NewBehaviourScript Build(Node canvas)
    {
        // At least the design width, plus 40, so the dimming reaches 20 units past each edge even
        // on a wider canvas.
        var panel = ScreenNodes.Add(canvas, NodeName, ScreenSteps.Parked(NewBehaviourScript.ParkingX),
            new Vector2(Math.Max(ObjtUtils.getCanvastScreenWidth, ObjtUtils.DesignWidth) + 40, ObjtUtils.getCanvastScreenHeight + 40));
        panel.AddComponent(new Image { Color = new Color(0, 0, 0, 0.62f) });
        panel.AddComponent<PointerBlocker>();
        // The second argument is the title used, with an empty body, when the text table lacks the
        // document.
        AddDocument(panel, "yszc", PolicyDocuments.Read(PolicyDocuments.PrivacyPolicy, Lang.T("home.privacy")));
        AddDocument(panel, "yhxy", PolicyDocuments.Read(PolicyDocuments.UserAgreement, Lang.T("home.agreement")));
        return panel.AddComponent<NewBehaviourScript>();
    }

    private static void AddDocument(Node panel, string name, (string Title, string Body) document)
    {
        var card = ScreenNodes.Add(panel, name, Vector2.Zero, CardSize, new CardArt());
        ScreenNodes.AddText(card, "title", new Vector2(0, 668), new Vector2(800, 90), 68, Palette.RedInk, document.Title);
        // The paper runs from -580 to 600 around the card's centre, between the close button's top
        // at -600 and the title's lower edge at 623.
        ScreenNodes.Add(card, "paper", new Vector2(0, 10), CardSize - new Vector2(90, 320), new PaperArt());
        var body = ScreenNodes.AddText(card, "body", new Vector2(0, 10), CardSize - new Vector2(150, 380), 40, Palette.Ink,
            document.Body, HorizontalAlignment.Left, wrap: true);
        body.VerticalAlignment = VerticalAlignment.Top;
        body.LineSpacing = 1.45f;
        ScreenNodes.Button(card, "Button", Lang.T("common.close"), new Vector2(0, -655), new Vector2(300, 110), ButtonStyle.Lacquer, 52);
    }
}
