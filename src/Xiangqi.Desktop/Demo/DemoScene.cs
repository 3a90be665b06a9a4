/*
 * Builds the demo's node tree on a stage: backdrop, title, subtitle, board corner, button with
 * counter, and slider with label. Build adds everything once; after that the button's and slider's
 * event handlers change the texts. Most nodes are placed by a DesignAnchor, which turns a design
 * point into a position measured from the canvas centre.
 */
using System.Globalization;
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Demo;

/// <summary>
/// A small scene built from the platform's nodes and controls: a title in the bundled font,
/// some shapes, a button that counts its clicks and a slider. The window test looks for the
/// title at <see cref="TitlePoint"/>.
/// </summary>
public static class DemoScene
{
    public const string TitleText = "中国象棋";
    public const float TitleFontSize = 120;

    /// <summary>Design point (x from the left of 1080 units, y down from the top) of the title's centre.</summary>
    public static readonly Vector2 TitlePoint = new(540, 300);

    /// <summary>A band of plain paper above the title.</summary>
    public static readonly Vector2 EmptyPoint = new(540, 130);

    public static void Build(Stage stage)
    {
        // The backdrop covers the whole canvas, so it goes in first and the rest is drawn over it.
        stage.AddChild(Make("Backdrop", Vector2.Zero, new PaperBackdrop()));

        var title = Anchored("Title", TitlePoint);
        title.AddComponent(new Text { Content = TitleText, FontSize = TitleFontSize, Color = DemoColors.Ink });
        stage.AddChild(title);

        var subtitle = Anchored("Subtitle", new Vector2(540, 440));
        subtitle.AddComponent(new Text { Content = "Xiangqi · 楚河 汉界", FontSize = 48, Color = DemoColors.Red });
        stage.AddChild(subtitle);

        var board = Anchored("Board", new Vector2(540, 820));
        board.AddComponent(new BoardCornerArt());
        stage.AddChild(board);

        stage.AddChild(MakeButton());
        stage.AddChild(MakeSlider());
    }

    private static Node MakeButton()
    {
        var button = Anchored("Button", new Vector2(540, 1260));
        button.Size = new Vector2(420, 130);
        button.AddComponent(new ButtonFace());
        var control = button.AddComponent(new Button());
        // The label has no anchor: as a child of the button it stays at its centre and scales with
        // it. The counter is a sibling, so the punch leaves it alone.
        var label = new Node("Label");
        var text = label.AddComponent(new Text { Content = "点我", FontSize = 64, Color = DemoColors.PieceFace });
        button.AddChild(label);

        var counter = Anchored("Counter", new Vector2(540, 1410));
        var counterText = counter.AddComponent(new Text { Content = "还没有点过", FontSize = 44, Color = DemoColors.Ink });

        // The handler captures this local, so each scene built keeps its own count.
        var clicks = 0;
        control.Clicked += () =>
        {
            clicks++;
            text.Content = "再点";
            counterText.Content = $"点了 {clicks} 下";
            // The stage is looked up at the click because the button is not yet on one when the
            // handler is attached.
            if (button.Stage is { } stage) stage.Tweens.PunchScale(button, new Vector2(0.12f, 0.12f), 0.3f);
        };
        var group = new Node("ButtonGroup");
        group.AddChild(button);
        group.AddChild(counter);
        return group;
    }

    private static Node MakeSlider()
    {
        var group = new Node("SliderGroup");
        var slider = Anchored("Slider", new Vector2(540, 1580));
        slider.Size = new Vector2(640, 44);
        var control = slider.AddComponent(new Slider());
        // No event is raised for the starting value, so the label's initial text has to state the
        // same 50% itself.
        control.SetValueWithoutNotify(0.5f);
        var label = Anchored("SliderLabel", new Vector2(540, 1660));
        var text = label.AddComponent(new Text { Content = "音量 50%", FontSize = 40, Color = DemoColors.Ink });
        // Rounds to a whole percent, with exact halves going to the even number: 0.337 shows 34%,
        // 0.125 shows 12%.
        control.ValueChanged += value => text.Content = "音量 " + ((int)MathF.Round(value * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        group.AddChild(slider);
        group.AddChild(label);
        return group;
    }

    /// <summary>
    /// The anchor overwrites LocalPosition at the start and on each update, so a position set by
    /// hand does not last. The parent must sit unscaled at the canvas centre, as the group nodes
    /// do. On a canvas 1920 high, design point (540, 300) becomes (0, 660).
    /// </summary>
    private static Node Anchored(string name, Vector2 designPoint)
    {
        var node = new Node(name);
        node.AddComponent(new DesignAnchor { DesignPoint = designPoint });
        return node;
    }

    private static Node Make(string name, Vector2 position, Component component)
    {
        var node = new Node(name) { LocalPosition = position };
        node.AddComponent(component);
        return node;
    }
}
