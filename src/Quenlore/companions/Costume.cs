using System.Text.Json.Serialization;

namespace Quenlore.Companions;

/// <summary>
/// One owned costume. The worn one is the very record in the player's costume list (worn-ness is identity), which
/// the save keeps by storing its position in that list.
/// </summary>
public sealed class Costume
{
    public string nama = "";
    public string SpriteName = "";
    public string heroSpriteName = "";
    public string desc = "";
    // saved, though the rest of the game reads only the catalogue fields above
    [JsonInclude] internal enumCostumeName costumeName;

    public const int CostumeCount = 12;

    private readonly record struct Row(string Nama, string HeroSprite, string Sprite, string Desc);

    // indexed by enumCostumeName
    private static readonly Row[] Catalogue =
    [
        new("Pink Tolva", "hero", "costume/costume_pinktolva", "Pink Tolva Desc"),
        new("Beater", "beater", "costume/costume_beater", "Beater Desc"),
        new("Blue Jacket", "jacket", "costume/costume_bluejacket", "Blue Jacket Desc"),
        new("LastGirlsCostume", "soldier", "costume/costume_soldier", "LastGirlsCostume Desc"),
        new("YamabukiCostume", "yamabuki", "costume/costume_yamabuki", "YamabukiCostume Desc"),
        new("Pinky Soldier", "ggo", "costume/costume_ggo", "Pinky Soldier Desc"),
        new("RedCell", "redcell", "costume/costume_redcell", "RedCell Desc"),
        new("LittleWitchCostume", "witch", "costume/costume_witch", "LittleWitchCostume Desc"),
        new("RedSanta", "santa", "costume/costume_santa", "RedSanta Desc"),
        new("SnowWinter", "snow", "costume/costume_snow", "SnowWinter Desc"),
        new("SmallNinja", "shinzo", "costume/costume_shinzo", "SmallNinja Desc"),
        new("LuckyFighterCostume", "chinese", "costume/costume_chinese", "LuckyFighterCostume Desc"),
    ];

    /// <summary>For the save loader: an empty record whose fields the file fills.</summary>
    public Costume() { }

    /// <summary>A costume of that kind, filled from the catalogue.</summary>
    public Costume(enumCostumeName what) => ctr(what);

    /// <summary>Makes this record the costume <paramref name="what"/>; a value outside the catalogue leaves it empty.</summary>
    public void ctr(enumCostumeName what)
    {
        costumeName = what;
        if ((uint)what >= (uint)Catalogue.Length) return;
        var row = Catalogue[(int)what];
        nama = row.Nama;
        SpriteName = row.Sprite;
        heroSpriteName = row.HeroSprite;
        desc = row.Desc;
    }

    /// <summary>Which costume this record is.</summary>
    [JsonIgnore] public enumCostumeName CostumeName => costumeName;
}
