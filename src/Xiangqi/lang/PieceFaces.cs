using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>What the pieces show: their characters, or letters for a player who does not read them.</summary>
public enum PieceFace
{
    Characters,
    Letters,
}

/// <summary>The piece set in use, kept under <see cref="StoreKeys.PieceSet"/>; the characters until the player chooses.</summary>
public static class PieceFaces
{
    public static readonly PieceFace[] All = [PieceFace.Characters, PieceFace.Letters];

    public static PieceFace Current
    {
        get => GameContext.Current.PieceFace;
        private set => GameContext.Current.PieceFace = value;
    }

    /// <summary>
    /// What a piece of that character shows: the character, or in the letter set the letter of its
    /// kind as WXF names it (K general, A advisor, E elephant, H horse, R chariot, C cannon, P soldier),
    /// the same for both sides, whose colours tell them apart.
    /// </summary>
    public static string Shown(string glyph, PieceFace face) => face != PieceFace.Letters ? glyph : glyph switch
    {
        "帥" or "將" or "帅" or "将" => "K",
        "仕" or "士" => "A",
        "相" or "象" => "E",
        "傌" or "馬" or "马" => "H",
        "俥" or "車" or "车" => "R",
        "炮" or "砲" => "C",
        "兵" or "卒" => "P",
        _ => glyph,
    };

    public static string Code(this PieceFace face) => face == PieceFace.Letters ? "letters" : "characters";

    public static void Start(IKeyValueStore store) =>
        Current = store.GetString(StoreKeys.PieceSet) == PieceFace.Letters.Code() ? PieceFace.Letters : PieceFace.Characters;

    public static void Choose(IKeyValueStore? store, PieceFace face)
    {
        Current = face;
        if (store is not null)
        {
            store.SetString(StoreKeys.PieceSet, face.Code());
            store.Flush();
        }
    }
}
