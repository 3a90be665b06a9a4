namespace Xiangqi;

/// <summary>Reaches the one hub of the current scene (see <see cref="GameContext"/>); every publisher and subscriber of a scene uses it.</summary>
public static class ObjectEventDispatcher
{
    public static UEventDispatcher dispatcher => GameContext.Current.Events;
}
