/*
 * Puts a message on the canvas as a temporary node that a delayed tween on the stage destroys.
 * ShowSaved only picks the wording and hands it to Show, which builds the plate and its text
 * afresh for each message, so no state is kept between calls.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A short message over every screen for a few seconds, such as where a record was saved.</summary>
public static class NoticeBanner
{
    public const string NodeName = "notice";
    public const float Seconds = 3f;
    public static string SavedText => Lang.T("notice.saved");
    public static string NotSavedText => Lang.T("notice.notSaved");

    /// <summary>The outcome of a save: the path, or that it failed.</summary>
    public static void ShowSaved(Node anywhere, string? path) =>
        Show(anywhere, path is null ? NotSavedText : SavedText + "\n" + path);

    /// <summary>
    /// Any node on the stage will do, since it only leads to the canvas; without a stage or canvas
    /// the message is dropped silently.
    /// </summary>
    public static void Show(Node anywhere, string message)
    {
        var stage = anywhere.Stage;
        var canvas = stage?.FindChild(Assets.CanvasNodeName);
        if (stage is null || canvas is null) return;
        // A new message replaces the one still showing, found by its name, instead of piling up
        // over it.
        canvas.FindChild(NodeName)?.Destroy();

        var notice = new Node(NodeName) { LocalPosition = new Vector2(0, ObjtUtils.getCanvastScreenHeight * 0.3f), Size = new Vector2(1000, 200) };
        canvas.AddChild(notice);
        notice.AddComponent<NoticeArt>();
        var text = new Node("Text") { Size = new Vector2(950, 180) };
        notice.AddChild(text);
        text.AddComponent(new Text { Content = message, FontSize = 40, Color = Palette.BannerText, Wrap = true });
        stage.Tweens.Delay(Seconds, notice.Destroy, notice);
    }

    private sealed class NoticeArt : Component, IDrawable
    {
        public void Draw(ICanvas canvas)
        {
            var local = new LocalCanvas(canvas, Node);
            var plate = Rect.FromCenter(Vector2.Zero, Node.Size);
            local.FillRectangle(plate, new Color(0.12f, 0.08f, 0.05f, 0.9f), 24);
            local.StrokeRectangle(Rect.FromCenter(Vector2.Zero, Node.Size - new Vector2(14, 14)), 3, Palette.BannerGold, 18);
        }
    }
}
