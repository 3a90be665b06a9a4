using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Input;

public static class HitArea
{
    /// <summary>The node's rectangle (its <see cref="Node.Size"/>, or <paramref name="size"/>) on the canvas.</summary>
    public static Rect WorldRect(Node node, Vector2? size = null) =>
        Rect.FromCenter(node.WorldPosition, (size ?? node.Size) * node.WorldScale);
}
