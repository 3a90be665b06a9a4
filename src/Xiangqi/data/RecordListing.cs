using System.Globalization;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>One line of the record list: a game of a file (its moves checked when it opens), or a file that is no record (<see cref="Error"/>).</summary>
public sealed record RecordListEntry(string FileName, int Game, string Players, string Date, string Result, int Moves, string Error)
{
    public bool Readable => Error == "";

    /// <summary>"2026.12.25  红胜  42步", or that the file cannot be read.</summary>
    public string Details => Readable ? Lang.F("records.details", ("date", Date), ("result", Result), ("moves", Moves)) : RecordListing.UnreadableText;
}

/// <summary>
/// The records of the player's folder as the record list shows them, newest file first, each game
/// of a file on its own line. Only the tags are read here, so that a long list comes up at once;
/// a game's moves are checked when it is opened.
/// </summary>
public static class RecordListing
{
    public const int MaxFiles = 200;
    public static string UnreadableText => Lang.T("records.unreadable");

    public static IReadOnlyList<RecordListEntry> Of(IRecordFolder folder)
    {
        var entries = new List<RecordListEntry>();
        foreach (var file in folder.List().Take(MaxFiles))
        {
            string date = file.Written.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture);
            if (!folder.TryRead(file.Name, out var text, out var error) || PgnRecord.Summaries(text, out error) is not { } games)
            {
                PlatformLog.Write($"records: {file.Name} cannot be read: {error}");
                entries.Add(new RecordListEntry(file.Name, 1, file.Name, date, "", 0, error));
                continue;
            }
            for (int i = 0; i < games.Count; i++)
                entries.Add(new RecordListEntry(file.Name, i + 1, Players(games[i].Tag("Red"), games[i].Tag("Black")), games[i].Tag("Date") is { Length: > 0 } d ? d : date,
                    ResultText(games[i].Tag("Result") ?? "*"), games[i].Moves, ""));
        }
        return entries;
    }

    /// <summary>"甲 对 乙", a missing name written as the side; a long one cut to <see cref="MaxNameLength"/>.</summary>
    public static string Players(string? red, string? black) =>
        Lang.F("records.players", ("red", Name(red, Lang.T("records.red"))), ("black", Name(black, Lang.T("records.black"))));

    public const int MaxNameLength = 16;

    private static string Name(string? tag, string fallback)
    {
        if (string.IsNullOrWhiteSpace(tag)) return fallback;
        string name = tag.Trim();
        return name.Length <= MaxNameLength ? name : name[..MaxNameLength] + "…";
    }

    public static string ResultText(string result) => result switch
    {
        "1-0" => Lang.T("records.redWon"),
        "0-1" => Lang.T("records.blackWon"),
        "1/2-1/2" => Lang.T("records.drawn"),
        _ => Lang.T("records.unfinished"),
    };
}
