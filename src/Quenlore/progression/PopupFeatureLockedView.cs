namespace Quenlore.Progression;

/// <summary>Builds the tree of <see cref="PopupFeatureLocked"/>, top to bottom as it looks; the popup keeps what it changes later.</summary>
internal static class PopupFeatureLockedView
{
    public static PopupFeatureLocked Build(SceneObject canvas, Engine engine)
    {
        var o = SceneObject.Create("PopupFeatureLocked", canvas, 0, 0, 760, 460);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupFeatureLocked { engine = engine });
        o.AddComponent(Ui.Panel());
        Ui.Picture("IconLock", o, "UI/icon_lock", 0, -190, 110, 110);
        popup.TextTitle = Ui.Text("TextTitle", o, "", 0, -90, 600, 80, 58, Ui.Ink);
        popup.TextTitle.bold = true;
        popup.TextInfo = Ui.Text("TextInfo", o, "", 0, 70, 640, 200, 42, Ui.Ink);
        o.SetActive(false);
        return popup;
    }
}
