namespace Xiangqi.Platform.Drawing;

/// <summary>
/// A component that draws. Each frame the tree is drawn in order (parents before children, earlier
/// siblings first, so later siblings lie on top), and every drawable component of an active node draws.
/// </summary>
public interface IDrawable
{
    void Draw(ICanvas canvas);
}
