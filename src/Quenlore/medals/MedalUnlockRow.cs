using System.Globalization;

namespace Quenlore.Medals;

/// <summary>One result of opening every loot at once: a medal kind, how many came, and whether it was new.</summary>
public sealed class MedalUnlockRow : Component
{
    public const string NewTag = "NEW";
    public const string DoubleTag = "DOUBLE";

    public const float Width = 276f;
    public const float Height = 112f;

    public Image medalIcon = null!;
    public Label medalName = null!;
    public Label medalQtyTag = null!;
    public Image medalQtyBadge = null!;
    public int quantity;

    /// <summary>The localised name, kept so the quantity can be written again.</summary>
    public string medalname = "";

    /// <summary>The kind this row counts (the medal's name key).</summary>
    public string nama = "";

    public bool isNewMedal;

    /// <summary>Builds a hidden row under <paramref name="parent"/> (a grid cell of the popup's list).</summary>
    public static MedalUnlockRow Build(SceneObject parent, int index)
    {
        var o = Ui.Panel("MedalUnlockRow " + (index + 1), parent, 0, 0, Width, Height, UiKit.RowColour, 22, UiKit.PanelInset).gameObject;
        var row = new MedalUnlockRow();
        row.medalIcon = Ui.Picture("medalIcon", o, null, -82, 2, 96, 96);
        row.medalName = Ui.Text("medalName", o, "", 52, 8, 156, 88, 26, UiKit.TextDark);
        row.medalName.lineSpacing = 1f;
        row.medalQtyBadge = Ui.Panel("medalQtyBadge", o, 72, -44, 118, 36, PopupGetMedal.NewColour, 18);
        row.medalQtyTag = Ui.Text("medalQtyTag", row.medalQtyBadge.gameObject, "", 0, -1, 112, 32, 22, Rgba.White, outline: 1.5f);
        o.AddComponent(row);
        o.SetActive(false);
        return row;
    }

    /// <summary>Fills the row with the first copy of a kind in the batch; whether it was new decides the tag.</summary>
    public MedalUnlockRow Init(Medal medal, bool isNewMedal)
    {
        medalIcon.sprite = PopupGetMedal.LargeArt(medal);
        quantity = 1;
        nama = medal.nama;
        medalname = LanguageManager.GetStringUI(medal.nama);
        this.isNewMedal = isNewMedal;
        medalName.text = NameWithQuantity();
        medalQtyTag.text = isNewMedal ? NewTag : DoubleTag;
        medalQtyBadge.color = isNewMedal ? PopupGetMedal.NewColour : PopupGetMedal.DoubleColour;
        return this;
    }

    /// <summary>Another <paramref name="qty"/> copies of the same kind came in the batch.</summary>
    public MedalUnlockRow AddQty(int qty)
    {
        quantity += qty;
        medalName.text = NameWithQuantity();
        return this;
    }

    private string NameWithQuantity() => string.Format(CultureInfo.InvariantCulture, "{0} x{1}", medalname, quantity);
}
