namespace Xiangqi;

/// <summary>Holds the one hub of the process; every publisher and subscriber uses it.</summary>
public static class ObjectEventDispatcher
{
    public static readonly UEventDispatcher dispatcher = new();
}
