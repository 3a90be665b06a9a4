using System.Numerics;

namespace Xiangqi.Platform.Input;

public enum PointerEventKind { Press, Release, Move }

/// <summary>One change of the pointer as the backend saw it: where (screen pixels) and when (seconds).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, double Time);
