namespace Xiangqi.Tools;

/// <summary>What a portrait wears on its head.</summary>
public enum Headwear { Helmet, PlumedHelmet, Headband, Crown, OfficialCap, ScholarScarf, Buns, HighBun }

/// <summary>Facial hair of a male portrait.</summary>
public enum Beard { None, Moustache, Goatee, Long, Full }

/// <summary>Everything that tells one portrait from another.</summary>
public sealed record PortraitStyle(
    string Name,
    bool Woman,
    Headwear Headwear,
    Beard Beard,
    string Robe,
    string Trim,
    string Backdrop,
    string Skin,
    string HairColour,
    bool Armour,
    bool Fierce,
    bool Fan,
    int Seed)
{
    /// <summary>The seal shows the first character of the name.</summary>
    public string SealCharacter => Name[..1];
}
