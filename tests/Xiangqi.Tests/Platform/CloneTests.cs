/*
 * Checks what Node.Clone copies, what it redirects and what it leaves behind. MakeTemplate builds
 * a small piece-like tree whose CellView refers to nodes and a component inside the tree and to a
 * board outside it. The tests clone such a template and compare both sides; one also puts the copy
 * on a stage and taps it, to show that the two live apart.
 */
using System.Numerics;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public class CloneTests
{
    /// <summary>A piece-view like component: it keeps references to parts of its own template and to an outside node.</summary>
    private sealed class CellView : Component
    {
        public string key = "";
        public int xx;
        public Node? marker;
        public Button? button;
        public Node? board;
        public List<string> created = new();
        public List<Node> parts = new();
        public int clicks;

        /// <summary>
        /// The key is set in the object initialiser, before AddComponent triggers this call, so the
        /// template's list starts as "j0".
        /// </summary>
        protected override void OnCreate() => created.Add(key);
        /// <summary>
        /// Subscribing waits for the first frame on a stage. A view whose button field still
        /// pointed at another tree would listen to that tree's button and miss its own clicks.
        /// </summary>
        protected override void OnStart() => button!.Clicked += () => clicks++;
    }

    /// <summary>
    /// The board is returned apart because it is not a child of the template: it stands for a
    /// reference that leads out of the copied tree.
    /// </summary>
    private static (Node Template, Node Board) MakeTemplate()
    {
        var board = new Node("qipan");
        var template = new Node("Chess") { LocalScale = new Vector2(0.5f, 0.5f), Size = new Vector2(116, 116) };
        var buttonNode = new Node("Button") { Size = new Vector2(116, 116) };
        var marker = new Node("Imagecango") { Active = false };
        template.AddChild(buttonNode);
        template.AddChild(marker);
        var button = buttonNode.AddComponent(new Button());
        marker.AddComponent(new Image { Picture = "Sprites/cango", Color = new(1, 0, 0, 0.5f) });
        var view = template.AddComponent(new CellView { key = "j0", xx = 4, board = board });
        view.marker = marker;
        view.button = button;
        // The list mixes an inside and an outside node, so a clone must decide element by element
        // which ones to redirect.
        view.parts.Add(marker);
        view.parts.Add(board);
        return (template, board);
    }

    [Fact]
    public void A_copy_has_the_whole_tree_with_settings_and_copied_component_fields()
    {
        var (template, _) = MakeTemplate();
        var copy = template.Clone();

        Assert.NotSame(template, copy);
        Assert.Null(copy.Parent);
        Assert.Equal("Chess", copy.Name);
        Assert.Equal(new Vector2(0.5f, 0.5f), copy.LocalScale);
        Assert.Equal(new Vector2(116, 116), copy.Size);
        Assert.Equal(new[] { "Button", "Imagecango" }, copy.Children.Select(child => child.Name));
        Assert.False(copy.Find("Imagecango")!.Active);

        var image = copy.Find("Imagecango")!.GetComponent<Image>()!;
        Assert.Equal("Sprites/cango", image.Picture);
        Assert.Equal(new Xiangqi.Platform.Drawing.Color(1, 0, 0, 0.5f), image.Color);
        var view = copy.GetComponent<CellView>()!;
        Assert.Equal(("j0", 4), (view.key, view.xx));
        Assert.Same(copy, view.Node);
    }

    [Fact]
    public void References_inside_the_template_point_at_the_copies_and_references_outside_stay()
    {
        var (template, board) = MakeTemplate();
        var copy = template.Clone();
        var view = copy.GetComponent<CellView>()!;

        Assert.Same(copy.Find("Imagecango"), view.marker);
        Assert.Same(copy.Find("Button")!.GetComponent<Button>(), view.button);
        Assert.Same(board, view.board);
        // Redirecting must write to the copy's fields alone; the template's marker still has to be
        // its own.
        Assert.Same(template.Find("Imagecango"), template.GetComponent<CellView>()!.marker);
        Assert.NotSame(template.GetComponent<CellView>()!.parts, view.parts);
        // The copied list is a new object whose first element is the copy's marker, while the
        // second is still the shared board.
        Assert.Equal(new[] { copy.Find("Imagecango"), board }, view.parts);
    }

    [Fact]
    public void A_copy_runs_its_own_creation_and_first_frame_and_its_button_clicks_only_the_copy()
    {
        using var host = new HeadlessHost();
        var (template, board) = MakeTemplate();
        host.Root.AddChild(board);
        host.RunFrames(1);

        var copy = template.Clone();
        copy.LocalPosition = new Vector2(200, 100);
        board.AddChild(copy);
        // The copy needs this frame before the tap: its OnStart attaches the click handler.
        host.RunFrames(1);
        host.Tap(copy.Find("Button")!);

        var view = copy.GetComponent<CellView>()!;
        Assert.Equal(1, view.clicks);
        Assert.Equal(0, template.GetComponent<CellView>()!.clicks);
        // A list shared between the two views would hold "j0" twice here, because the copy's own
        // OnCreate adds to the list it was given.
        Assert.Equal(new[] { "j0" }, template.GetComponent<CellView>()!.created);
    }

    [Fact]
    public void Click_handlers_and_slider_handlers_of_the_template_are_not_carried_over()
    {
        var template = new Node("t");
        var button = template.AddComponent(new Button());
        var slider = template.AddComponent(new Slider());
        var calls = new List<string>();
        // Both handlers are attached before Clone, so an event field copied along with the
        // settings would make the calls below reach the template's list.
        button.Clicked += () => calls.Add("template click");
        slider.ValueChanged += _ => calls.Add("template slider");

        var copy = template.Clone();
        copy.GetComponent<Button>()!.Click();
        copy.GetComponent<Slider>()!.Value = 0.5f;

        Assert.Empty(calls);
    }

    [Fact]
    public void A_copied_animator_has_its_own_states_and_plays_them_on_the_copy()
    {
        var template = new Node("zi");
        var animator = template.AddComponent(new Animator());
        animator.AddState("rise", new AnimationClip(0.2f, (node, t) => node.LocalScale = new Vector2(1 + 0.2f * t)));

        var copy = template.Clone();
        var copyAnimator = copy.GetComponent<Animator>()!;
        // Added after cloning: if both animators shared one state table, the template would now
        // know this state too.
        copyAnimator.AddState("only on the copy", new AnimationClip(1, (_, _) => { }));
        copyAnimator.Play("rise");

        Assert.False(animator.HasState("only on the copy"));
        Assert.Equal("rise", copyAnimator.CurrentState);
        Assert.Null(animator.CurrentState);
    }
}
