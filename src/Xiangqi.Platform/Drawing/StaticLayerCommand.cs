namespace Xiangqi.Platform.Drawing;

/// <summary>
/// Static arts that follow one another in the frame (with the clips between them), flattened
/// into one picture over <paramref name="Bounds"/>: a backend draws them once into it and then
/// only that picture while the parts stay the same.
/// </summary>
public sealed record StaticLayerCommand(IReadOnlyList<DrawCommand> Parts, Rect Bounds) : DrawCommand;
