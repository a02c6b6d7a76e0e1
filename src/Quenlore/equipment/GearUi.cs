namespace Quenlore.Equipments;

/// <summary>The pieces every equipment popup shares: the panel, the ribbon title, the close cross and the item frame.</summary>
public static class GearUi
{
    public static readonly Rgba CardColour = new(58, 44, 70);
    public static readonly Rgba NameOutline = new(30, 20, 30, 230);

    public static SceneObject Panel(string name, SceneObject canvas, float width, float height)
    {
        var panel = Ui.Panel(name, canvas, 0, 0, width, height, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        panel.SetActive(false);
        return panel;
    }

    public static Label Ribbon(SceneObject panel, float width, float y)
    {
        var ribbon = Ui.Panel("Ribbon", panel, 0, y, width, 150, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        return Ui.Text("TextTitle", ribbon, "", 0, -14, width - 170, 86, 50, Rgba.White, outline: 4);
    }

    public static void CloseButton(SceneObject panel, ClickableGenericButton owner, float x, float y, string name = "ButtonClose")
    {
        var close = SceneObject.Create(name, panel, x, y, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        close.AddComponent(new GenericButtonBehaviour { clickable = owner });
    }

    /// <summary>A rarity-tinted frame with the item's picture inside; returns (frame, picture).</summary>
    public static (Image frame, Image item) ItemFrame(SceneObject parent, float x, float y, float size, string frameName = "ImageBg", string itemName = "ImageItem")
    {
        var frame = Ui.Panel(frameName, parent, x, y, size, size, Rgba.White, 24, EquipmentTab.SlotBg);
        var item = Ui.Picture(itemName, frame.gameObject, null, 0, 0, size * 0.74f, size * 0.74f);
        return (frame, item);
    }

    /// <summary>A label for an item's name in its rarity colour, outlined so white reads on the light panel.</summary>
    public static Label Name(string name, SceneObject parent, float x, float y, float width, float height, float size)
    {
        var label = Ui.Text(name, parent, "", x, y, width, height, size, Rgba.White, outline: 3.5f);
        label.outlineColor = NameOutline;
        return label;
    }

    /// <summary>A small round "?" button that opens a help text.</summary>
    public static void HelpButton(string name, SceneObject parent, ClickableGenericButton owner, float x, float y, float size = 70)
    {
        var b = Ui.Button(name, parent, x, y, size, size, UiKit.Blue, owner: owner, sprite: UiKit.RoundBlue);
        Ui.Picture("Icon", b.gameObject, "UI/icon_info", 0, 0, size * 0.62f, size * 0.62f);
    }
}
