/*
 * Turns drawing calls into plain data that FrameRecorder and RecordingCanvas append in call order;
 * being records, most compare by value, which is how FrameCommands.SameAs tells that two frames
 * would look alike.
 */
using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>One call recorded by <see cref="RecordingCanvas"/>.</summary>
public abstract record DrawCommand;

public sealed record ImageCommand(string Path, Vector2 Centre, Vector2 Size, float RotationDegrees, Color Tint) : DrawCommand;

public sealed record TextCommand(string Text, Vector2 TopLeft, float FontSize, Color Color) : DrawCommand;

/// <summary>A rectangle; <paramref name="Thickness"/> is null when it is filled.</summary>
public sealed record RectangleCommand(Rect Rect, Color Color, float CornerRadius, float? Thickness) : DrawCommand;

public sealed record CircleCommand(Vector2 Centre, float Radius, Color Color) : DrawCommand;

public sealed record RingCommand(Vector2 Centre, float InnerRadius, float OuterRadius, Color Color, float StartDegrees, float EndDegrees) : DrawCommand;

public sealed record LineCommand(Vector2 From, Vector2 To, float Thickness, Color Color) : DrawCommand;

/// <summary>
/// The generated equality compares the Points array by reference, so two equal outlines count as
/// different; FrameCommands.Same compares the points one by one instead.
/// </summary>
public sealed record PolygonCommand(Vector2[] Points, Color Color) : DrawCommand;

public sealed record PushClipCommand(Rect Rect) : DrawCommand;

public sealed record PopClipCommand : DrawCommand;
