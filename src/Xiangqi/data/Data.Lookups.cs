namespace Xiangqi;

public partial class Data
{
    public Info? getRenjiInfo(int id) => renjiData.FirstOrDefault(info => info.id == id);

    public Info? getCanjuInfo(int id) => canjuData.FirstOrDefault(info => info.id == id);

    /// <summary>The current opponent's record for the mode being played; none outside the two modes.</summary>
    public Info? getPcInfo(int id) => gameType switch
    {
        "renji" => getRenjiInfo(id),
        "canju" => getCanjuInfo(id),
        _ => null,
    };

    /// <summary>A line for the current opponent: one of its own, or a generic one when it has none.</summary>
    public string getInfoTalk()
    {
        var own = getPcInfo(levelId)?.talks;
        return PickAtRandom(own is { Count: > 0 } ? own : talk);
    }

    /// <summary>One of the generic talk lines.</summary>
    public string getTalk() => PickAtRandom(talk);

    private string PickAtRandom(List<string> lines)
    {
        if (lines.Count == 0) return "";
        // Detached from a scene (a tool, say) there is no random source: the first line serves.
        var random = IsAttached ? Node.Stage?.Services.Random : null;
        int index = random?.Range(0, lines.Count) ?? 0;
        return lines[Math.Clamp(index, 0, lines.Count - 1)];
    }
}
