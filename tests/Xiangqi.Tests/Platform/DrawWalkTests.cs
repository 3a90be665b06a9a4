/*
 * Each test builds a small node tree on a headless host, calls host.Loop.Record and inspects the
 * frame it returns, often against an earlier one. Medal counts its Draw calls, which tells a
 * reused recording from a new one. The loop carries recordings over from one Record call to the
 * next, so the number and order of those calls are part of each test.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

/// <summary>The draw walk: what cannot show is dropped, static art is recorded once and moved, a still frame is the same as the last.</summary>
public sealed class DrawWalkTests : IDisposable
{
    private readonly HeadlessHost host = new(1080, 2340);

    public void Dispose() => host.Dispose();

    /// <summary>A disc and a caption; counts how often it is really drawn.</summary>
    private sealed class Medal : Component, IStaticArt
    {
        /// <summary>
        /// Part of the recorded settings: assigning another text must lead to a new recording.
        /// </summary>
        public string Caption = "甲";
        public int Draws { get; private set; } // a property: the public fields are the settings the art is recorded by

        public void Draw(ICanvas canvas)
        {
            Draws++;
            var local = new LocalCanvas(canvas, Node);
            // Half transparent on purpose, so that the node's own alpha can be seen to multiply
            // with it.
            local.FillCircle(Vector2.Zero, 50, Color.White.WithAlpha(0.5f));
            local.DrawText(Caption, new Vector2(-20, 20), 40, Color.Black);
        }
    }

    /// <summary>
    /// The node is as wide as the disc, 100 for a radius of 50, and hangs directly under the root,
    /// so its local position is its place on the canvas.
    /// </summary>
    private (Node Node, Medal Art) AddMedal(Vector2 position)
    {
        var node = new Node("medal") { LocalPosition = position, Size = new Vector2(100, 100) };
        host.Root.AddChild(node);
        return (node, node.AddComponent(new Medal()));
    }

    [Fact]
    public void Nothing_outside_the_canvas_or_its_clip_is_drawn_and_no_picture_of_it_is_asked_for()
    {
        // The canvas is centred on the origin and ends at x = 540; this node starts at 8540 - 150
        // = 8390.
        var parked = new Node("parked") { LocalPosition = new Vector2(8540, 0), Size = new Vector2(300, 300) };
        host.Root.AddChild(parked);
        parked.AddComponent(new Image { Picture = "Sprites/renjiHead/3" });
        var clipped = new Node("clip") { LocalPosition = new Vector2(0, 500), Size = new Vector2(200, 200) };
        host.Root.AddChild(clipped);
        clipped.AddComponent(new Mask());
        // Its centre lies at y = 500 + 400 = 900, inside the canvas, which reaches 1170, but
        // outside the mask, which spans 400 to 600. Only the clip can drop it.
        var hidden = new Node("hidden") { LocalPosition = new Vector2(0, 400), Size = new Vector2(50, 50) };
        clipped.AddChild(hidden);
        hidden.AddComponent(new Image());
        var shown = new Node("shown") { Size = new Vector2(100, 100) };
        host.Root.AddChild(shown);
        shown.AddComponent(new Image());

        var frame = host.Loop.Record();

        Assert.Empty(frame.Commands.OfType<ImageCommand>());
        Assert.Single(frame.Commands.OfType<RectangleCommand>()); // only the shown node's plain fill
        // The two are parked and hidden.
        Assert.Equal(2, frame.Culled);
    }

    [Fact]
    public void Static_art_is_recorded_once_then_moved_faded_and_recorded_anew_only_when_its_settings_change()
    {
        var (node, art) = AddMedal(new Vector2(100, 0));
        var first = Assert.IsType<StaticArtCommand>(Assert.Single(host.Loop.Record().Commands));

        node.LocalPosition = new Vector2(300, -50);
        node.Alpha = 0.5f;
        var moved = Assert.IsType<StaticArtCommand>(Assert.Single(host.Loop.Record().Commands));
        Assert.Equal(1, art.Draws);
        Assert.Equal(first.Revision, moved.Revision);
        // An offset has meaning only relative to the recording, so the difference is taken: (200,
        // -50) plus the starting (100, 0) gives (300, -50).
        Assert.Equal(new Vector2(300, -50), moved.Offset - first.Offset + new Vector2(100, 0));
        Assert.Equal(0.5f, moved.Alpha);
        // Played on a plain canvas it lands where the node is now, faded as the node is.
        var canvas = new RecordingCanvas();
        CommandPlayer.Play([moved], canvas);
        var disc = Assert.Single(canvas.Find<CircleCommand>());
        Assert.Equal(new Vector2(300, -50), disc.Centre);
        // The disc's own 0.5 times the node's 0.5.
        Assert.Equal(0.25f, disc.Color.A, 4);

        art.Caption = "乙";
        var changed = Assert.IsType<StaticArtCommand>(Assert.Single(host.Loop.Record().Commands));
        Assert.Equal(2, art.Draws);
        Assert.NotEqual(first.Revision, changed.Revision);
        Assert.Contains(changed.Commands.OfType<TextCommand>(), text => text.Text == "乙");
    }

    [Fact]
    public void A_pulsing_art_is_stretched_while_its_scale_changes_and_recorded_anew_once_it_holds()
    {
        var (node, art) = AddMedal(Vector2.Zero);
        host.Loop.Record();
        // A new scale in each frame counts as movement, so the recording made at scale 1 is
        // stretched instead of drawn again.
        foreach (var scale in new[] { 1.05f, 1.1f, 1.15f })
        {
            node.LocalScale = new Vector2(scale);
            var stretched = Assert.IsType<StaticArtCommand>(Assert.Single(host.Loop.Record().Commands));
            Assert.Equal(new Vector2(scale), stretched.Stretch);
        }
        Assert.Equal(1, art.Draws);

        // The scale is still 1.15, unchanged since the last frame, and that is what brings the new
        // recording. It is made at the current size, so the stretch returns to one.
        var settled = Assert.IsType<StaticArtCommand>(Assert.Single(host.Loop.Record().Commands));
        Assert.Equal(2, art.Draws);
        Assert.Equal(Vector2.One, settled.Stretch);
    }

    [Fact]
    public void A_still_frame_is_the_same_as_the_last_and_a_moved_node_makes_it_differ()
    {
        var (node, _) = AddMedal(Vector2.Zero);
        var plain = new Node("plain") { LocalPosition = new Vector2(0, 300), Size = new Vector2(80, 80) };
        host.Root.AddChild(plain);
        plain.AddComponent(new Image());

        var before = host.Loop.Record();
        Assert.True(host.Loop.Record().SameAs(before));
        node.LocalPosition = new Vector2(1, 0);
        // Kept as the new base for comparison, so the last assertion can fail only over the plain
        // image, which is not static art.
        var moved = host.Loop.Record();
        Assert.False(moved.SameAs(before));
        plain.LocalPosition = new Vector2(0, 301);
        Assert.False(host.Loop.Record().SameAs(moved));
    }

    [Fact]
    public void Static_art_at_rest_for_a_while_is_flattened_into_one_layer()
    {
        AddMedal(Vector2.Zero);
        AddMedal(new Vector2(20, 0));
        FrameCommands frame = host.Loop.Record();
        // Before settling, the two medals are still separate entries.
        Assert.Equal(2, frame.Layered.Count);
        // Nothing may change during these frames, as the layer is expected only after SettleFrames
        // further records at rest.
        for (var i = 0; i < FrameRecorder.SettleFrames; i++) frame = host.Loop.Record();

        var layer = Assert.IsType<StaticLayerCommand>(Assert.Single(frame.Layered));
        Assert.Equal(2, layer.Parts.Count);
    }

    [Fact]
    public void A_frame_at_rest_is_the_last_frame_and_a_change_anywhere_makes_a_new_one()
    {
        AddMedal(Vector2.Zero);
        var label = new Node("label") { LocalPosition = new Vector2(0, 300), Size = new Vector2(400, 80) };
        host.Root.AddChild(label);
        var text = label.AddComponent(new Text { Content = "胜0 负0", FontSize = 40 });

        host.Loop.Record(); // the medal is recorded in the first walk
        var first = host.Loop.Record();
        // Asks for the same object, which is stricter than SameAs: a frame at rest is not rebuilt.
        Assert.Same(first, host.Loop.Record());

        text.Color = Color.White;
        var recoloured = host.Loop.Record();
        Assert.NotSame(first, recoloured);
        Assert.Same(first.Commands[0], recoloured.Commands[0]); // the medal's command, unchanged, is handed on
        // The label was added after the medal, so its text is the last command.
        Assert.Equal(Color.White, Assert.IsType<TextCommand>(recoloured.Commands[^1]).Color);
        Assert.False(recoloured.SameAs(first));

        label.Active = false;
        var hidden = host.Loop.Record();
        // With the label gone, what remains must equal the start of the first frame, which is the
        // medal's command alone.
        Assert.Equal(first.Commands.Take(hidden.Commands.Count), hidden.Commands);
        Assert.Single(hidden.Commands);
        Assert.False(hidden.SameAs(recoloured));
    }
}
