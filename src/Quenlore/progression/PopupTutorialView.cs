using System.Numerics;

namespace Quenlore.Progression;

/// <summary>Builds the tree of <see cref="PopupTutorial"/>, top to bottom as it looks; the popup keeps what it changes later.</summary>
internal static class PopupTutorialView
{
    public static PopupTutorial Build(SceneObject canvas, Engine engine)
    {
        var o = SceneObject.Create("PopupTutorial", canvas, 0, 0, 900, 330);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupTutorial { engine = engine });
        o.AddComponent(Ui.Panel());
        var face = Ui.Picture("Guide", o, "medal/medal_parrot", -360, -150, 150, 150);
        face.gameObject.sortingOrder = 1;
        popup.TextTutorial = Ui.Text("TextTutorial", o, "", 40, -20, 740, 230, 40, Ui.Ink);
        popup.TextTutorial.alignment = TextAlign.Left;
        var left = Ui.Button("ButtonLeft", o, -190, 200, 300, 110, UiKit.Orange, "", 46, popup, UiKit.ButtonOrange);
        var right = Ui.Button("ButtonRight", o, 190, 200, 300, 110, UiKit.Blue, "", 46, popup, UiKit.ButtonBlue);
        popup.ButtonLeft = left.gameObject;
        popup.ButtonRight = right.gameObject;
        popup.TextLeft = Ui.Text("Text", left.gameObject, "", 0, -2, 270, 90, 46, Rgba.White, outline: 3);
        popup.TextRight = Ui.Text("Text", right.gameObject, "", 0, -2, 270, 90, 46, Rgba.White, outline: 3);

        // the pointer lives on the canvas so it can sit over any button
        popup.ThisParticle = SceneObject.Create("TutorialPointer", canvas, 0, 0, 110, 110);
        popup.ThisParticle.AddComponent(new Image("UI/icon_arrow_down") { preserveAspect = true });
        popup.ThisParticle.SetActive(false);
        o.SetActive(false);
        return popup;
    }
}
