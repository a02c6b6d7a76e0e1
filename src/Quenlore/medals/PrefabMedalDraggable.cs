using System.Globalization;
using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// One medal icon of the reorder screens. Dragging it onto another icon asks its screen to swap them; a tap selects
/// it, a tap on another icon then swaps the two (for mouse players), and a second tap on the selected icon opens the
/// medal's info screen.
/// </summary>
public sealed class PrefabMedalDraggable : Component, IPointerHandler, IDragHandler
{
    public const string EmptySprite = "medal/medal_empty";
    public const float NotOwnedShade = 0.5f;
    public static readonly Rgba SelectedTint = new(255, 226, 120);

    public Engine? engine;
    public Image thisImage = null!;
    public Label? TextStack;
    public Medal? thisMedal;
    public PopupReorder? popupReorder;
    public Vector2 defaultPosition;
    public int thisIndex;
    public bool draggable = true;
    public bool isDrag;
    public SceneObject? m_DraggingPlane;
    public bool canCheckDetails = true;

    /// <summary>The icon stands for an empty squad slot: it shows the empty picture and accepts drops.</summary>
    public bool isEmptySlot;

    public override void Awake()
    {
        thisImage = gameObject.GetComponent<Image>()!;
        TextStack = gameObject.FindChild("TextStack")?.GetComponent<Label>();
    }

    public void ctr(PopupReorder reorder, Engine game, Medal? whatMedal, int index)
    {
        if (!Store(reorder, game, whatMedal, index)) return;
        if (TextStack != null) TextStack.text = "+" + whatMedal!.stack.ToString(CultureInfo.InvariantCulture);
        thisImage.color = Rgba.White;
    }

    public void ctrNull(PopupReorder reorder, Engine game, int index)
    {
        Store(reorder, game, null, index);
        isEmptySlot = true;
        gameObject.SetActive(true);
        thisImage.sprite = EmptySprite;
        thisImage.color = Rgba.White;
        if (TextStack != null) TextStack.text = "";
    }

    public void ctrNotOwned(PopupReorder reorder, Engine game, Medal? whatMedal, int index)
    {
        if (!Store(reorder, game, whatMedal, index)) return;
        if (TextStack != null) TextStack.text = "";
        byte shade = (byte)(255 * NotOwnedShade);
        thisImage.color = new Rgba(shade, shade, shade);
    }

    // none hides the icon; false then
    private bool Store(PopupReorder reorder, Engine game, Medal? whatMedal, int index)
    {
        popupReorder = reorder;
        engine = game;
        thisMedal = whatMedal;
        thisIndex = index;
        isEmptySlot = false;
        isDrag = false;
        defaultPosition = gameObject.localPosition;
        gameObject.SetActive(whatMedal != null);
        if (whatMedal == null) return false;
        gameObject.localScale = Vector2.One;
        thisImage.sprite = whatMedal.imageName;
        return true;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!draggable || thisMedal == null || popupReorder == null) return;
        isDrag = true;
        popupReorder.Deselect();
        thisImage.enabled = false;
        var helper = popupReorder.HelperDrag;
        helper.sprite = thisImage.sprite;
        helper.gameObject.SetActive(true);
        helper.gameObject.SetAsLastSibling();
        MoveHelper(e);
        SoundManager.playAudio("item_drag_start");
    }

    public void OnDrag(PointerEvent e)
    {
        if (isDrag) MoveHelper(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!isDrag || popupReorder == null) return;
        isDrag = false;
        thisImage.enabled = true;
        popupReorder.HelperDrag.gameObject.SetActive(false);
        popupReorder.CheckSwap(this);
        SoundManager.playAudio("item_drag_end");
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.dragging || isDrag || popupReorder == null) return;
        popupReorder.TapIcon(this);
    }

    /// <summary>Opens the info screen on the medal shown, when this icon allows it.</summary>
    public void CheckDetails()
    {
        if (thisMedal != null && canCheckDetails) PopupMedalInfo.sharedPopupMedalInfo?.ShowPopup(thisMedal);
    }

    /// <summary>Marks the icon as the first of a tap-to-swap pair.</summary>
    public void SetSelected(bool selected)
    {
        if (thisMedal == null && !isEmptySlot) return;
        thisImage.color = selected ? SelectedTint : Rgba.White;
        gameObject.localScale = selected ? new Vector2(1.12f, 1.12f) : Vector2.One;
    }

    private void MoveHelper(PointerEvent e)
    {
        var helper = popupReorder!.HelperDrag.gameObject;
        m_DraggingPlane = helper.parent;
        if (m_DraggingPlane != null) helper.localPosition = m_DraggingPlane.CanvasToLocal(e.position);
    }
}
