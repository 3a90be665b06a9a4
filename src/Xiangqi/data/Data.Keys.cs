namespace Xiangqi;

/// <summary>The keys of the player store, exactly as they are written on the device.</summary>
public static class StoreKeys
{
    public const string BendiInt = "bendiInt";
    public const string Gold = "gold";
    public const string BgSoundNum = "bgSoundNum";
    public const string UiSoundNum = "uiSoundNum";
    public const string RenjiData = "renjiData";
    public const string CanjuData = "canjuData";

    /// <summary>The language the player chose: "zh", "en" or "vi"; absent until one is chosen.</summary>
    public const string Language = "language";

    /// <summary>The move notation the player chose: "chinese", "wxf", "vietnamese" or "iccs"; absent while it follows the language.</summary>
    public const string Notation = "notation";

    /// <summary>The pieces' faces: "characters" (absent) or "letters".</summary>
    public const string PieceSet = "pieceSet";

    /// <summary>Every key the record keeper writes: a store holding none of them is a first run.</summary>
    public static readonly string[] Records = [BendiInt, Gold, BgSoundNum, UiSoundNum, RenjiData, CanjuData];

    /// <summary>The value of "bendiInt" once the first run has filled the store.</summary>
    public const int FilledMarker = 1000;
}
