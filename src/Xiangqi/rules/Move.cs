namespace Xiangqi;

/// <summary>
/// One move: the square it leaves and the square it reaches (square = y * 9 + x, row 0 at the
/// top). Its forms: <see cref="Text"/>, the four digits qx, qy, mx, my of the history, the book
/// and the log ("7747"); <see cref="Iccs"/>, the coordinates of record files ("h2e2"); and
/// <see cref="Code"/>, the int the search and the solver keep in their move lists
/// (from * 256 + to).
/// </summary>
public readonly struct Move : IEquatable<Move>
{
    public const int Squares = 90;

    public readonly int From;
    public readonly int To;

    public Move(int from, int to)
    {
        From = from;
        To = to;
    }

    public static Move Of(int qx, int qy, int mx, int my) => new(qy * 9 + qx, my * 9 + mx);

    public int FromX => From % 9;
    public int FromY => From / 9;
    public int ToX => To % 9;
    public int ToY => To / 9;

    /// <summary>qx, qy, mx, my written one after another, e.g. "7747".</summary>
    public string Text => $"{FromX}{FromY}{ToX}{ToY}";

    /// <summary>ICCS coordinates: file a to i from red's left, rank 0 to 9 from red's side ("h2e2").</summary>
    public string Iccs => $"{(char)('a' + FromX)}{9 - FromY}{(char)('a' + ToX)}{9 - ToY}";

    /// <summary>The int form, from * 256 + to: what move lists hold.</summary>
    public int Code => From * 256 + To;

    public static Move FromCode(int code) => new(code >> 8, code & 0xFF);

    /// <summary>Both squares on the board.</summary>
    public bool IsOnBoard => From is >= 0 and < Squares && To is >= 0 and < Squares;

    /// <summary>Reads the four-digit text form; false for anything but four digits naming cells on the board.</summary>
    public static bool TryParse(string? text, out Move move)
    {
        move = default;
        if (text is null || text.Length != 4) return false;
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        int qx = text[0] - '0', qy = text[1] - '0', mx = text[2] - '0', my = text[3] - '0';
        if (qx > 8 || mx > 8) return false;
        move = Of(qx, qy, mx, my);
        return true;
    }

    /// <summary>The move of a four-digit text, or null when it is none.</summary>
    public static Move? Parse(string? text) => TryParse(text, out var move) ? move : null;

    /// <summary>Reads "h2e2" (also "H2-E2"); false for anything else or a cell off the board.</summary>
    public static bool TryParseIccs(string? text, out Move move)
    {
        move = default;
        if (text is null) return false;
        string t = text.Trim().ToLowerInvariant();
        if (t.Length == 5 && t[2] == '-') t = t.Remove(2, 1);
        if (t.Length != 4) return false;
        if (!IccsCell(t[0], t[1], out int qx, out int qy) || !IccsCell(t[2], t[3], out int mx, out int my)) return false;
        move = Of(qx, qy, mx, my);
        return true;
    }

    private static bool IccsCell(char file, char rank, out int x, out int y)
    {
        x = file - 'a';
        y = 9 - (rank - '0');
        return file is >= 'a' and <= 'i' && rank is >= '0' and <= '9';
    }

    /// <summary>The cells: (qx, qy) the move leaves, (mx, my) it reaches.</summary>
    public void Deconstruct(out int qx, out int qy, out int mx, out int my)
    {
        qx = FromX;
        qy = FromY;
        mx = ToX;
        my = ToY;
    }

    public bool Equals(Move other) => From == other.From && To == other.To;
    public override bool Equals(object? obj) => obj is Move other && Equals(other);
    public override int GetHashCode() => Code;
    public static bool operator ==(Move a, Move b) => a.Equals(b);
    public static bool operator !=(Move a, Move b) => !a.Equals(b);

    public override string ToString() => Text;
}
