namespace Xiangqi.Tools.Render;

/// <summary>The real window's measures (filled in once the window side exists).</summary>
public static class WindowBench
{
    public static int Run(int width, int height, int seconds)
    {
        Console.WriteLine("(window measures not available)");
        return 0;
    }
}
