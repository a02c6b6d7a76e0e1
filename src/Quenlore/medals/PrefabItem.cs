namespace Quenlore.Medals;

/// <summary>One inventory cell of the medal info screen: an item's picture and count; tapping it selects the item.</summary>
public sealed class PrefabItem : ClickableGenericButton
{
    public PopupMedalInfo? tempPopupMedalInfo;
    public ItemMedal? thisItemMedal;
    public Image ImageIcon = null!;
    public Label? TextQuantity;
    public SceneObject? ImageSelected;

    public override void Awake()
    {
        ImageIcon = gameObject.FindChild("ImageIcon")!.GetComponent<Image>()!;
        TextQuantity = gameObject.FindChild("TextQuantity")?.GetComponent<Label>();
        ImageSelected = gameObject.FindChild("ImageSelected");
        if (gameObject.GetComponent<GenericButtonBehaviour>() is { } button) button.clickable = this;
    }

    /// <summary>Shows the item, or hides the cell for none or an empty stack; the marker stays as it was when asked to.</summary>
    public void ctr(PopupMedalInfo popup, ItemMedal? item, bool keepSelection)
    {
        if (item == null || item.quantity <= 0)
        {
            thisItemMedal = item;
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        tempPopupMedalInfo = popup;
        thisItemMedal = item;
        ImageIcon.sprite = item.SpriteName;
        TextQuantity?.SetText(item.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!keepSelection) ImageSelected?.SetActive(false);
    }

    public void toggleSelected(bool what)
    {
        if (ImageSelected == null) return;
        ImageSelected.SetActive(what);
        if (!what) return;
        ImageSelected.alpha = 0f;
        ImageSelected.FadeTo(1f, 0.2f);
    }

    public override void ButtonClick(string what) => tempPopupMedalInfo?.SelectItem(this);
}
