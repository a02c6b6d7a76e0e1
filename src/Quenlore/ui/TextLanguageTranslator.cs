namespace Quenlore.UI;

/// <summary>A fixed caption of a screen: its text is looked up by key once, when the object starts.</summary>
public sealed class TextLanguageTranslator : Component
{
    public TextLanguageTranslator(string textKeyword) => TextKeyword = textKeyword;

    public string TextKeyword;

    public override void Start()
    {
        var label = gameObject.GetComponent<Label>();
        if (label != null) label.text = LanguageManager.GetStringUI(TextKeyword);
    }
}
