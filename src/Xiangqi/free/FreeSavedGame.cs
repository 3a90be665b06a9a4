/*
 * Turns a free game into text and back, and keeps one such game in the key-value store. Parse
 * trusts no line of the text: it splits it into named fields, checks them in turn, then has
 * FreeGameReplay play the moves from the start position, so a record it returns has a move list
 * that is legal throughout. FreeGameStore.Load reads the slot, passes the text to Parse and sets
 * it aside with Parse's reason when that gives null. The replay alternates sides from the first
 * mover and stops at the first move that fails.
 */
using System.Globalization;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>A game beside the described modes as it is kept between runs: its setup, its moves and what is left on each clock.</summary>
public sealed record FreeSavedGame(GameSetup Setup, IReadOnlyList<string> Moves, long ClockRedMs, long ClockBlackMs)
{
    public string Format() => Setup.Format(Moves, ClockRedMs, ClockBlackMs);

    /// <summary>Reads <see cref="Format"/>'s text; null with the reason for anything else.</summary>
    public static FreeSavedGame? Parse(string? text, out string error)
    {
        error = "";
        // Dropping empty entries absorbs the newline that Format puts after its last line; null
        // text counts as empty.
        var lines = (text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != GameSetup.Header)
        {
            error = lines.Length == 0 ? "empty" : "unknown header";
            return null;
        }
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(1))
        {
            int blank = line.IndexOf(' ');
            // Only the first blank splits name from value, so "clock 10+5 598000 600000" keeps its
            // three-part value, and "moves " from a game without moves gives an empty one.
            if (!fields.TryAdd(blank < 0 ? line : line[..blank], blank < 0 ? "" : line[(blank + 1)..]))
            {
                error = "a field twice";
                return null;
            }
        }
        // A missing field reads as "", so one failure path serves both missing and malformed
        // values.
        string Field(string name) => fields.TryGetValue(name, out var value) ? value : "";
        string mode = Field("mode");
        if (!FreeModes.IsFree(mode)) return Fail("mode", out error);
        string start = Field("start");
        if (!PositionText.TryParse(start, out _, out _)) return Fail("start", out error);
        if (Colour(Field("first")) is not { } first) return Fail("first", out error);
        if (Colour(Field("player")) is not { } player) return Fail("player", out error);
        if (Field("two") is not ("0" or "1")) return Fail("two", out error);
        if (Field("turn") is not ("0" or "1")) return Fail("turn", out error);
        // NumberStyles.None refuses signs and blanks, so a parsed step cannot be negative and only
        // the upper bound needs a test.
        if (!int.TryParse(Field("step"), NumberStyles.None, CultureInfo.InvariantCulture, out int step) || step > 99) return Fail("step", out error);
        if (!float.TryParse(Field("think"), NumberStyles.Float, CultureInfo.InvariantCulture, out float think) || think is < 0.05f or > 120) return Fail("think", out error);
        ClockSetting? clock = null;
        long red = 0, black = 0;
        string clockText = Field("clock");
        // "-" is the text for no clock; a missing field is not the same and fails below.
        if (clockText != "-")
        {
            var parts = clockText.Split(' ');
            // For "10+5 598000 600000" this gives "10" and "5". With any other number of parts it
            // is empty, so the length test fails first and parts[1] and parts[2] are never
            // indexed.
            var allowance = parts.Length == 3 ? parts[0].Split('+') : Array.Empty<string>();
            if (allowance.Length != 2
                || !int.TryParse(allowance[0], NumberStyles.None, CultureInfo.InvariantCulture, out int minutes) || minutes is < 1 or > 180
                || !int.TryParse(allowance[1], NumberStyles.None, CultureInfo.InvariantCulture, out int bonus) || bonus > 60
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out red)
                || !long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out black))
                return Fail("clock", out error);
            clock = new ClockSetting(minutes, bonus);
        }
        // Asked by key, because an empty move list is valid while a text cut off before this line
        // is not.
        if (!fields.ContainsKey("moves")) return Fail("moves", out error);
        var moves = Field("moves").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var setup = new GameSetup(mode, start, first, player, Field("two") == "1", Field("turn") == "1", step, think, clock);
        // Only the verdict is used here; the replayed position is dropped, so a caller that needs
        // the board has to replay again.
        if (FreeGameReplay.Replay(setup, moves, out var replayError) is null)
        {
            error = replayError;
            return null;
        }
        return new FreeSavedGame(setup, moves, red, black);
    }

    private static int? Colour(string text) => text switch { "w" => 1, "b" => -1, _ => null };

    /// <summary>
    /// Returns null as well as setting the error, so each check in Parse can leave in one
    /// statement.
    /// </summary>
    private static FreeSavedGame? Fail(string field, out string error)
    {
        error = $"missing or bad \"{field}\"";
        return null;
    }
}

/// <summary>The game in progress of the modes beside the described two, under a store key of its own.</summary>
public static class FreeGameStore
{
    public const string Key = "savedFreeGame";
    public const string DamagedKey = "savedFreeGameDamaged";

    private static readonly StoredGameSlot Slot = new(Key, DamagedKey);

    public static void Save(IKeyValueStore store, FreeSavedGame game) => Slot.Save(store, game.Format());

    public static void Clear(IKeyValueStore store) => Slot.Clear(store);

    /// <summary>The saved game when it reads and replays; otherwise null, and a damaged one is set aside with a log line.</summary>
    public static FreeSavedGame? Load(IKeyValueStore store)
    {
        // Nothing stored is not damage: it returns before SetAside.
        if (Slot.Read(store) is not { } text) return null;
        var game = FreeSavedGame.Parse(text, out var error);
        if (game is not null) return game;
        Slot.SetAside(store, error);
        return null;
    }
}

/// <summary>Replays a free game's moves by the full rules, the two sides in turn from the first mover.</summary>
public static class FreeGameReplay
{
    public static GamePosition? Replay(GameSetup setup, IReadOnlyList<string> moves, out string error)
    {
        error = "";
        if (!PositionText.TryParse(setup.Start, out var grid, out var startError))
        {
            error = "start position: " + startError;
            return null;
        }
        var position = new GamePosition(grid);
        int side = setup.FirstColour;
        foreach (var text in moves)
        {
            // The history grows with each move made, so its count plus one numbers the move being
            // tried: the first is "move 1".
            string which = $"move {position.stepInofs.Count + 1} \"{text}\"";
            if (Move.Parse(text) is not { } move)
            {
                error = which + " is not a move";
                return null;
            }
            var (qx, qy, mx, my) = move;
            // Must come before Make, which applies a move without checking it. A piece of the
            // wrong colour has no destinations here, so a move out of turn fails too.
            if (!SideRules.IsLegal(position, qx, qy, mx, my, side))
            {
                error = which + " is not a legal move of the side to play";
                return null;
            }
            FreeMoves.Make(position, qx, qy, mx, my, side);
            side = -side;
        }
        return position;
    }
}
