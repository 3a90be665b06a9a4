/*
 * Tests the ordered piece dictionary, whose enumeration order decides the order of generated
 * moves. Removing a key leaves a hole, and the next key added fills the most recently made hole,
 * or goes to the end if there is none. Taking pieces off and putting them back in reverse order
 * therefore restores the sequence exactly, which code that tries a move and undoes it relies on.
 */
namespace Xiangqi.Tests.Rules;

public class PieceDictionaryTests
{
    private const string OpeningOrder =
        "C0 M0 X0 S0 J0 S1 X1 M1 C1 P0 P1 Z0 Z1 Z2 Z3 Z4 z0 z1 z2 z3 z4 p0 p1 c0 m0 x0 s0 j0 s1 x1 m1 c1";

    // Steps: "-K" removes K, "+K" adds K back with its record.
    [Theory]
    [InlineData("-P0 +P0", OpeningOrder)]
    [InlineData("-P0 -Z1 +Z1 +P0", OpeningOrder)]
    [InlineData("-P0 -Z1 +P0", "C0 M0 X0 S0 J0 S1 X1 M1 C1 P1 Z0 P0 Z2 Z3 Z4 z0 z1 z2 z3 z4 p0 p1 c0 m0 x0 s0 j0 s1 x1 m1 c1")]
    [InlineData("-C0 -c1 +c1 -z2 +z2 +C0", OpeningOrder)]
    [InlineData("-C0 -M0 +X9 +Y9 +Z9", "Y9 X9 X0 S0 J0 S1 X1 M1 C1 P0 P1 Z0 Z1 Z2 Z3 Z4 z0 z1 z2 z3 z4 p0 p1 c0 m0 x0 s0 j0 s1 x1 m1 c1 Z9")]
    public void Vacated_slots_are_reused_last_first(string steps, string expectedOrder)
    {
        var dic = TestPositions.NewGame(TestPositions.Opening).dicChessInfos;
        var removed = new Dictionary<string, ChessInfo>();
        foreach (string step in steps.Split(' '))
        {
            string key = step[1..];
            if (step[0] == '-')
            {
                removed[key] = dic[key];
                Assert.True(dic.Remove(key));
            }
            else
            {
                // Keys that were not removed before, such as X9, get a bare record.
                dic.Add(key, removed.GetValueOrDefault(key) ?? new ChessInfo { key = key });
            }
        }
        Assert.Equal(expectedOrder, string.Join(" ", dic.Keys));
        Assert.Equal(expectedOrder.Split(' ').Length, dic.Count);
    }

    [Fact]
    public void Lookups_and_misuse()
    {
        var dic = new PieceDictionary();
        var record = new ChessInfo { key = "a" };
        dic.Add("a", record);
        Assert.Same(record, dic["a"]);
        Assert.True(dic.ContainsKey("a"));
        Assert.False(dic.TryGetValue("b", out _));
        Assert.Throws<KeyNotFoundException>(() => dic["b"]);
        Assert.Throws<ArgumentException>(() => dic.Add("a", new ChessInfo()));
        // Removing an absent key returns false, and the refused duplicate above must have left the
        // first entry in place for the next removal to succeed.
        Assert.False(dic.Remove("b"));
        Assert.True(dic.Remove("a"));
        Assert.False(dic.Remove("a"));
        Assert.Empty(dic);
    }
}
