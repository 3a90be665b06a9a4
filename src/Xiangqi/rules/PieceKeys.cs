namespace Xiangqi;

/// <summary>The piece kinds that the 32 keys name.</summary>
public enum PieceKind
{
    None,
    Rook,
    Horse,
    Elephant,
    Advisor,
    General,
    Cannon,
    Soldier,
}

/// <summary>The 32 piece keys the rules, the evaluation and the piece view know.</summary>
public static class PieceKeys
{
    /// <summary>The highest index each key letter may carry (rook, horse ... soldier).</summary>
    public static int MaxIndex(char letter) => char.ToLowerInvariant(letter) switch
    {
        'c' or 'm' or 'x' or 's' or 'p' => 1,
        'j' => 0,
        'z' => 4,
        _ => -1,
    };

    /// <summary>True for the 32 keys of the table: a key letter and an index it may carry.</summary>
    public static bool IsKnown(string? key) =>
        key is { Length: 2 } && key[1] >= '0' && key[1] - '0' <= MaxIndex(key[0]);

    public static PieceKind KindOf(string? key)
    {
        if (!IsKnown(key))
            return PieceKind.None;
        return char.ToLowerInvariant(key![0]) switch
        {
            'c' => PieceKind.Rook,
            'm' => PieceKind.Horse,
            'x' => PieceKind.Elephant,
            's' => PieceKind.Advisor,
            'j' => PieceKind.General,
            'p' => PieceKind.Cannon,
            _ => PieceKind.Soldier,
        };
    }

    /// <summary>-1 for the upper-case keys of the table, 1 for the lower-case ones, 0 otherwise.</summary>
    public static int SideOf(string? key)
    {
        if (!IsKnown(key))
            return 0;
        return char.IsUpper(key![0]) ? -1 : 1;
    }

    /// <summary>The shared piece-square table a key uses; none for a key outside the table.</summary>
    public static int[,]? TableOf(string? key)
    {
        if (!IsKnown(key))
            return null;
        return key![0] switch
        {
            'c' => Utils.c,
            'C' => Utils.C,
            'm' => Utils.m,
            'M' => Utils.M,
            'x' or 'X' => Utils.x,
            's' or 'S' => Utils.s,
            'j' or 'J' => Utils.j,
            'p' => Utils.p,
            'P' => Utils.P,
            'z' => Utils.z,
            _ => Utils.Z,
        };
    }
}
