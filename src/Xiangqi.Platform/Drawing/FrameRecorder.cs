using System.Numerics;
using System.Runtime.CompilerServices;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// The canvas the draw walk draws on: it keeps the frame's commands for the backend and drops on
/// the spot every command that cannot show (outside the canvas or its clip), before any picture
/// or glyph is looked up. Static art (<see cref="IStaticArt"/>) is recorded once and handed on as
/// one <see cref="StaticArtCommand"/> for as long as its key holds. Texts are measured by the
/// canvas given to <see cref="Begin"/>. A frame at rest allocates nothing: a command equal to the
/// last frame's at the same place is that very command, and a frame made of the last frame's
/// commands is the last frame.
/// </summary>
public sealed class FrameRecorder : ICanvas
{
    private readonly ConditionalWeakTable<IStaticArt, Recording> recordings = new();
    private readonly Stack<Rect> clips = new();
    private static readonly PopClipCommand PopClipping = new();
    private readonly List<DrawCommand> frame = new();
    private FrameCommands? lastFrame;
    private IReadOnlyList<DrawCommand> lastCommands = [];
    private List<DrawCommand>? recording; // the static art being recorded, if any
    private float unfade = 1;
    private ICanvas? measurer;
    private Rect visible;
    private Vector2 canvasSize;
    private int culled;
    private int recorded;
    private int revisions;
    private readonly List<IStaticArt> recordedThisWalk = new();
    private Dictionary<IStaticArt, (StaticArtCommand Command, int StillFrames)> drawnBefore = new(ReferenceEqualityComparer.Instance);
    private Dictionary<IStaticArt, (StaticArtCommand Command, int StillFrames)> drawnNow = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames a static art must have stayed just so to count as at rest (a breathing glow is not).</summary>
    public const int SettleFrames = 30;

    private sealed record Recording(StaticArtKey Key, int Revision, IReadOnlyList<DrawCommand> Commands, Rect Bounds, Vector2 Position, Vector2 Scale);

    /// <summary>Drop what cannot show (off for measuring what the walk would draw without it).</summary>
    public bool Culling { get; set; } = true;

    /// <summary>Keep static art's recordings between frames (off: it is drawn like any other art).</summary>
    public bool Caching { get; set; } = true;

    /// <summary>Starts a frame on a canvas of this size (origin at its centre).</summary>
    public void Begin(Vector2 canvas, ICanvas? textMeasurer)
    {
        canvasSize = canvas;
        visible = Rect.FromCenter(Vector2.Zero, canvas);
        measurer = textMeasurer;
        frame.Clear();
        clips.Clear();
        culled = recorded = 0;
        recordedThisWalk.Clear();
        drawnNow.Clear();
    }

    /// <summary>Drops the recordings made in the last walk (its texts were measured roughly), so the next walk makes them again.</summary>
    public void ForgetNewRecordings()
    {
        foreach (var art in recordedThisWalk) recordings.Remove(art);
        recordedThisWalk.Clear();
    }

    public FrameCommands End()
    {
        if (lastFrame is null || !RepeatsLastFrame())
        {
            lastFrame = new FrameCommands(frame.ToArray(), culled, recorded);
            lastCommands = lastFrame.Commands;
        }
        (drawnBefore, drawnNow) = (drawnNow, drawnBefore);
        measurer = null;
        return lastFrame;
    }

    private bool RepeatsLastFrame()
    {
        if (lastFrame!.Culled != culled || lastFrame.StaticArtsRecorded != recorded || lastCommands.Count != frame.Count) return false;
        for (var i = 0; i < frame.Count; i++)
            if (!ReferenceEquals(frame[i], lastCommands[i])) return false;
        return true;
    }

    /// <summary>The last frame's command at the place the next one takes, when it is a <typeparamref name="T"/>.</summary>
    private T? LastAtNextPlace<T>() where T : DrawCommand =>
        recording is null && frame.Count < lastCommands.Count ? lastCommands[frame.Count] as T : null;

    /// <summary>Draws a static art of <paramref name="node"/>, from its recording when that is still good.</summary>
    public void DrawStatic(IStaticArt art, Node node)
    {
        var alpha = node.WorldAlpha;
        if (!Caching || recording is not null)
        {
            art.Draw(this);
            return;
        }
        if (alpha <= 0) return;
        var key = StaticArtKey.Of(art, node, canvasSize, MeasureSource.Version);
        var scale = node.WorldScale;
        if (!recordings.TryGetValue(art, out var known) || known.Key != key || known.Scale != scale && !art.Stretches && ScaleSettled(art, scale))
        {
            known = Record(art, node, key, alpha);
            // Art that draws nothing where it stands (some skip their drawing off the canvas) is asked again next frame.
            if (known.Commands.Count == 0)
            {
                recordings.Remove(art);
                return;
            }
            recorded++;
            recordings.AddOrUpdate(art, known);
            recordedThisWalk.Add(art);
        }
        var stretch = known.Scale.X == 0 || known.Scale.Y == 0 ? Vector2.One : scale / known.Scale;
        var offset = node.WorldPosition - known.Position;
        var hadBefore = drawnBefore.TryGetValue(art, out var before);
        var same = hadBefore && ReferenceEquals(before.Command.Commands, known.Commands) && before.Command.Revision == known.Revision
            && before.Command.RecordedBounds == known.Bounds && before.Command.Offset == offset && before.Command.Alpha == alpha
            && before.Command.Stretch == stretch && before.Command.Pivot == node.WorldPosition;
        var still = same ? before.StillFrames + 1 : 0;
        var settled = still >= SettleFrames;
        // At rest the art is drawn by the very command of the last frame.
        var command = same && before.Command.Settled == settled
            ? before.Command
            : new StaticArtCommand(art, known.Revision, known.Commands, known.Bounds, offset, alpha, stretch, node.WorldPosition) { Settled = settled };
        drawnNow[art] = (command, still);
        Add(command, command.Bounds);
    }

    // An art whose scale changes from frame to frame (a pulse, a pop) is stretched; once its scale
    // holds for a frame it is recorded anew at that scale, so that it comes to rest crisp.
    private bool ScaleSettled(IStaticArt art, Vector2 scale) =>
        !drawnBefore.TryGetValue(art, out var before) || before.Command.Stretch * RecordedScale(art) == scale;

    private Vector2 RecordedScale(IStaticArt art) => recordings.TryGetValue(art, out var known) ? known.Scale : Vector2.One;

    private Recording Record(IStaticArt art, Node node, StaticArtKey key, float alpha)
    {
        var commands = new List<DrawCommand>();
        recording = commands;
        unfade = 1 / alpha;
        // Recorded at the canvas centre, where it is surely in view: art that skips its drawing off the
        // canvas (a parked screen's) then draws in full, and the recording is moved to where the node is.
        var placed = node.LocalPosition;
        node.WorldPosition = Vector2.Zero;
        try { art.Draw(this); }
        finally
        {
            node.LocalPosition = placed;
            recording = null;
            unfade = 1;
        }
        Rect? bounds = null;
        foreach (var command in commands)
            if (CommandBounds.Of(command) is { } rect) bounds = bounds is { } sofar ? CommandBounds.Union(sofar, rect) : rect;
        return new Recording(key, ++revisions, commands, bounds ?? default, Vector2.Zero, node.WorldScale);
    }

    private void Add(DrawCommand command, Rect bounds)
    {
        if (recording is not null) recording.Add(command);
        else if (!Culling || CommandBounds.Overlaps(bounds, clips.Count > 0 ? clips.Peek() : visible)) frame.Add(command);
        else culled++;
    }

    // Culled commands are not even made: the test runs on the bounds first.
    private bool Shows(Rect bounds)
    {
        if (recording is not null || !Culling || CommandBounds.Overlaps(bounds, clips.Count > 0 ? clips.Peek() : visible)) return true;
        culled++;
        return false;
    }

    private void Keep(DrawCommand command)
    {
        if (recording is not null) recording.Add(command);
        else frame.Add(command);
    }

    private Color Unfade(Color color) => unfade == 1 ? color : color with { A = Math.Min(1, color.A * unfade) };

    public void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, Color tint)
    {
        if (!Shows(CommandBounds.OfImage(centre, size, rotationDegrees))) return;
        tint = Unfade(tint);
        Keep(LastAtNextPlace<ImageCommand>() is { } last && last.Path == path && last.Centre == centre && last.Size == size
            && last.RotationDegrees == rotationDegrees && last.Tint == tint
            ? last
            : new ImageCommand(path, centre, size, rotationDegrees, tint));
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        if (text.Length == 0 || !Shows(CommandBounds.OfText(text, topLeft, fontSize))) return;
        color = Unfade(color);
        Keep(LastAtNextPlace<TextCommand>() is { } last && last.Text == text && last.TopLeft == topLeft && last.FontSize == fontSize && last.Color == color
            ? last
            : new TextCommand(text, topLeft, fontSize, color));
    }

    public Vector2 MeasureText(string text, float fontSize) =>
        measurer?.MeasureText(text, fontSize) ?? RoughMeasure(text, fontSize);

    public (object Measurer, int Version) MeasureSource => measurer?.MeasureSource ?? (this, 0);

    /// <summary>CJK characters one size wide, the others half of one, as the recording canvas measures.</summary>
    private static Vector2 RoughMeasure(string text, float fontSize)
    {
        var width = 0f;
        foreach (var character in text) width += character >= 0x2E80 ? fontSize : fontSize / 2;
        return new Vector2(width, fontSize);
    }

    public void FillRectangle(Rect rect, Color color, float cornerRadius = 0)
    {
        if (Shows(rect)) KeepRectangle(rect, Unfade(color), cornerRadius, null);
    }

    public void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0)
    {
        var half = thickness / 2;
        if (Shows(new Rect(rect.X - half, rect.Y - half, rect.Width + thickness, rect.Height + thickness)))
            KeepRectangle(rect, Unfade(color), cornerRadius, thickness);
    }

    private void KeepRectangle(Rect rect, Color color, float cornerRadius, float? thickness) =>
        Keep(LastAtNextPlace<RectangleCommand>() is { } last && last.Rect == rect && last.Color == color && last.CornerRadius == cornerRadius
            && last.Thickness == thickness
            ? last
            : new RectangleCommand(rect, color, cornerRadius, thickness));

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        if (!Shows(CommandBounds.OfCircle(centre, radius))) return;
        color = Unfade(color);
        Keep(LastAtNextPlace<CircleCommand>() is { } last && last.Centre == centre && last.Radius == radius && last.Color == color
            ? last
            : new CircleCommand(centre, radius, color));
    }

    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360)
    {
        if (!Shows(CommandBounds.OfCircle(centre, outerRadius))) return;
        color = Unfade(color);
        Keep(LastAtNextPlace<RingCommand>() is { } last && last.Centre == centre && last.InnerRadius == innerRadius && last.OuterRadius == outerRadius
            && last.Color == color && last.StartDegrees == startDegrees && last.EndDegrees == endDegrees
            ? last
            : new RingCommand(centre, innerRadius, outerRadius, color, startDegrees, endDegrees));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!Shows(CommandBounds.OfLine(from, to, thickness))) return;
        color = Unfade(color);
        Keep(LastAtNextPlace<LineCommand>() is { } last && last.From == from && last.To == to && last.Thickness == thickness && last.Color == color
            ? last
            : new LineCommand(from, to, thickness, color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || !Shows(CommandBounds.OfPoints(points))) return;
        color = Unfade(color);
        Keep(LastAtNextPlace<PolygonCommand>() is { } last && last.Color == color && last.Points.AsSpan().SequenceEqual(points)
            ? last
            : new PolygonCommand(points.ToArray(), color));
    }

    public void PushClip(Rect rect)
    {
        if (recording is null) clips.Push((clips.Count > 0 ? clips.Peek() : visible).Intersect(rect));
        Keep(LastAtNextPlace<PushClipCommand>() is { } last && last.Rect == rect ? last : new PushClipCommand(rect));
    }

    public void PopClip()
    {
        if (recording is null && clips.Count > 0) clips.Pop();
        Keep(PopClipping);
    }
}
