namespace Xiangqi.Tests.Fixtures;

/// <summary>The singletons of the current context, released in one place before and after each test scene.</summary>
public static class TestGlobals
{
    public static void Release()
    {
        DB.Instance = null;
        Data.Instance = null;
        SoundManager.Instance = null;
        DB.hostActivityFactory = null;
    }
}
