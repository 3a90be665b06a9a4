namespace Xiangqi;

/// <summary>
/// The ranges the player record is held to. A damaged or hand-edited store can hold any
/// number; held here on reading, the balance and the counters stay sensible, and adding to
/// them can never wrap around.
/// </summary>
public static class RecordLimits
{
    /// <summary>Far more energy and games than anyone collects, and far from the integer's end.</summary>
    public const int MaxEnergy = 999_999_999;

    public const int MaxCount = 999_999_999;

    public static int Energy(int value) => Math.Clamp(value, 0, MaxEnergy);

    public static int Count(int value) => Math.Clamp(value, 0, MaxCount);

    /// <summary>The balance after a payment in or out, in long arithmetic so it cannot overflow.</summary>
    public static int AddEnergy(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, MaxEnergy);

    public static int AddCount(int count, int amount) => (int)Math.Clamp((long)count + amount, 0, MaxCount);

    /// <summary>A volume from 0 to 1; NaN, which has no place on the slider, gives <paramref name="fallback"/>.</summary>
    public static float Volume(float value, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
}
