using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>Clips the node's children to its rectangle (<see cref="Node.Size"/>), for drawing and for the pointer.</summary>
public sealed class Mask : Component;
