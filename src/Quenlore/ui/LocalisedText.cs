namespace Quenlore.UI;

/// <summary>Keeps its object's label showing a text key in the current language, also after the language changes.</summary>
public sealed class LocalisedText : Component
{
    public LocalisedText(string key) => this.key = key;

    public string key;

    public override void OnEnable()
    {
        LanguageManager.LanguageChanged += OnLanguageChanged;
        Apply();
    }

    public override void OnDisable() => LanguageManager.LanguageChanged -= OnLanguageChanged;

    public override void OnDestroy() => LanguageManager.LanguageChanged -= OnLanguageChanged;

    public void Apply()
    {
        if (gameObject.GetComponent<Label>() is { } label) label.text = LanguageManager.GetStringUI(key);
    }

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => Apply();
}
