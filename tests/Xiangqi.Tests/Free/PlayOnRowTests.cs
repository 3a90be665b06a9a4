using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

/// <summary>The replay's 续下 row: its buttons as wide as their captions need in each language, side by side within the row's room.</summary>
public sealed class PlayOnRowTests : IDisposable
{
    private static readonly string[] Row = [PlayOn.RedName, PlayOn.BlackName, PlayOn.TwoName];
    private readonly ScreensScene scene = new();

    public void Dispose()
    {
        Lang.Use(Language.Zh);
        scene.Dispose();
    }

    [Fact]
    public void Each_language_gets_buttons_its_captions_fit_comfortably_and_chinese_keeps_its_row()
    {
        Assert.True(RecordOpener.OpenText(scene.Scene.Stage, "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR w", "clipboard"));
        var replay = ReplayScreen.Find(scene.Scene.Stage)!.Node;
        scene.Host.DrawFrames = true; // the row measures its captions while drawn
        Node Button(string name) => replay.FindChild(name)!;
        scene.Host.RunFrames(2);
        Assert.Equal([-330f, 0, 330], Row.Select(name => Button(name).LocalPosition.X));
        Assert.All(Row, name => Assert.Equal(PlayOnRow.MinWidth, Button(name).Size.X));

        foreach (var language in new[] { Language.En, Language.Vi })
        {
            GameLanguage.Choose(replay, null, language);
            scene.Host.RunFrames(2);
            // As wide as each caption needs with its padding, or, where the room is short, all by the same share of that.
            var shares = Row.Select(name =>
            {
                var art = Button(name).GetComponent<ButtonArt>()!;
                var needed = Math.Max(PlayOnRow.MinWidth, scene.Host.Canvas.MeasureText(art.Caption, art.CaptionSize).X + 2 * PlayOnRow.Padding);
                return Button(name).Size.X / needed;
            }).ToArray();
            Assert.All(shares, share => Assert.Equal(shares[0], share, 0.001f));
            Assert.True(shares[0] <= 1.0001f, $"{language}: buttons wider than their captions need");
            for (var i = 0; i + 1 < Row.Length; i++)
                Assert.True(HitArea.WorldRect(Button(Row[i])).Max.X < HitArea.WorldRect(Button(Row[i + 1])).X, $"{language}: {Row[i]} runs into the next");
            var (left, right) = (HitArea.WorldRect(Button(Row[0])).X, HitArea.WorldRect(Button(Row[^1])).Max.X);
            Assert.True(left >= -PlayOnRow.UprightRoom / 2 - 0.01f && right <= PlayOnRow.UprightRoom / 2 + 0.01f, $"{language}: the row stays in its room");
            if (shares[0] < 0.999f) Assert.Equal(PlayOnRow.UprightRoom, right - left, 0.01f);
        }
    }
}
