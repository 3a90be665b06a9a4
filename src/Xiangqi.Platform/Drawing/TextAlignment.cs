/*
 * Gives one placement choice per axis; default values are Left and Top.
 */
namespace Xiangqi.Platform.Drawing;

public enum HorizontalAlignment { Left, Center, Right }

public enum VerticalAlignment { Top, Middle, Bottom }
