namespace Quenlore.UI;

/// <summary>The look of the keys overlay: a title and one row per key, its cap beside what it does.</summary>
public static class PopupKeysView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupKeys Build(SceneObject canvas, Engine engine)
    {
        int count = GameKeys.All.Length;
        float height = 200f + count * PopupKeys.RowHeight;
        var o = SceneObject.Create("PopupKeys", canvas, 0, 0, 860, height);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupKeys { engine = engine });
        o.AddComponent(Ui.Panel());
        popup.TextTitle = Ui.Text("TextTitle", o, "", 0, -height / 2f + 70f, 700, 80, 54, Ui.Ink);
        popup.TextTitle.bold = true;
        for (int i = 0; i < count; i++)
        {
            float y = -height / 2f + 150f + i * PopupKeys.RowHeight;
            var cap = Ui.Panel("KeyCap " + i, o, -290, y, 190, 50, new Rgba(60, 44, 70), 12).gameObject;
            var key = Ui.Text("Key", cap, "", 0, -1, 180, 46, 32, Rgba.White);
            key.bold = true;
            var text = Ui.Text("Text " + i, o, "", 110, y, 560, 56, 32, Ui.Ink, TextAlign.Left);
            popup.rows.Add((key, text));
        }
        o.SetActive(false);
        // the overlay answers F1 even while it is hidden, so the key lives on an object that is always active
        SceneObject.Create("PopupKeys.KeysHotkey", canvas).AddComponent(new PopupKeys.KeysHotkey { popup = popup });
        return popup;
    }
}
