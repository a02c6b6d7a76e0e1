namespace Quenlore.Equipments;

// A piece's name and picture always come as a pair, almost always one of the base items' rows (or the refine
// stone's), so a piece holds one reference to a shared pair instead of two texts: that keeps it at 40 bytes rather
// than 48, and a late load makes hundreds of pieces. A pair outside the table (a hand-edited save) gets its own.
public sealed partial class Equipment
{
    internal sealed class Look(string nama, string spriteName)
    {
        public readonly string Nama = nama;
        public readonly string SpriteName = spriteName;

        public static readonly Look None = new("", "");
        public static readonly Look RefineStone = new(RefineStoneName, RefineStoneSprite);

        // by name; every base item's name is its own
        private static readonly Dictionary<string, Look> known = MakeKnown();

        private static Dictionary<string, Look> MakeKnown()
        {
            var table = new Dictionary<string, Look>(BaseItems.Length + 1, StringComparer.Ordinal)
            {
                [RefineStone.Nama] = RefineStone,
            };
            foreach (var item in BaseItems) table[item.Nama] = new Look(item.Nama, SpriteFolder + item.SpriteId);
            return table;
        }

        public static Look Of(string nama, string spriteName)
        {
            if (nama is null || spriteName is null) return new Look(nama!, spriteName!);
            if (nama.Length == 0 && spriteName.Length == 0) return None;
            return known.TryGetValue(nama, out var look) && look.SpriteName == spriteName ? look : new Look(nama, spriteName);
        }

        internal static Look OfBaseItem(string baseItemName) => known[baseItemName];
    }

    public string nama
    {
        get => look.Nama;
        set => look = Look.Of(value, look.SpriteName);
    }

    public string SpriteName
    {
        get => look.SpriteName;
        set => look = Look.Of(look.Nama, value);
    }

    /// <summary>Sets the name and the picture together (the save reader's way: one lookup, no pair made between).</summary>
    internal void SetLook(string nama, string spriteName) => look = Look.Of(nama, spriteName);
}
