using System.Globalization;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// The ladder's results per step in the store, under a key of their own ("step won lost drawn"
/// a line); a line that does not read is dropped with a log line, the others are kept.
/// </summary>
public static class LadderRecords
{
    public const string Key = "ladderRecords";

    /// <summary>A win on the ladder pays as a win against an opponent does.</summary>
    public const int WinReward = 10;

    public static Dictionary<int, (int Won, int Lost, int Drawn)> Read(IKeyValueStore store)
    {
        var records = new Dictionary<int, (int, int, int)>();
        foreach (var line in store.GetString(Key, "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(' ');
            var numbers = parts.Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1).ToArray();
            if (numbers.Length != 4 || numbers.Any(n => n < 0) || numbers[0] >= LadderSteps.All.Count || records.ContainsKey(numbers[0]))
            {
                Debuger.Log("天梯战绩: 无法读取的一行，已略过", line);
                continue;
            }
            records[numbers[0]] = (numbers[1], numbers[2], numbers[3]);
        }
        return records;
    }

    public static (int Won, int Lost, int Drawn) Of(IKeyValueStore store, int step) =>
        Read(store).TryGetValue(step, out var record) ? record : (0, 0, 0);

    /// <summary>Counts a result ("sheng", "fu", "he") for the step and writes the records back.</summary>
    public static void Count(IKeyValueStore store, int step, string result)
    {
        var records = Read(store);
        var (won, lost, drawn) = records.TryGetValue(step, out var record) ? record : (0, 0, 0);
        records[step] = result switch
        {
            "sheng" => (RecordLimits.AddCount(won, 1), lost, drawn),
            "fu" => (won, RecordLimits.AddCount(lost, 1), drawn),
            "he" => (won, lost, RecordLimits.AddCount(drawn, 1)),
            _ => (won, lost, drawn),
        };
        store.SetString(Key, string.Join('\n', records.OrderBy(pair => pair.Key)
            .Select(pair => $"{pair.Key} {pair.Value.Item1} {pair.Value.Item2} {pair.Value.Item3}")));
    }
}
