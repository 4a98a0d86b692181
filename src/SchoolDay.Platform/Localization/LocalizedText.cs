/*
 * Writes the translation of a term into the Text on the same object when enabled, when the
 * language changes, and when the term is set while active.
 */
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Localization;

/// <summary>Shows <see cref="Term"/>'s translation in the text on its object, and again whenever the language changes.</summary>
public sealed class LocalizedText : Component
{
    string term = "";

    public string Term
    {
        get => term;
        set
        {
            term = value;
            if (IsActiveAndEnabled)
            {
                Refresh();
            }
        }
    }

    public void Refresh()
    {
        var text = GetComponent<Text>();
        if (text != null && term.Length > 0)
        {
            text.Value = Translator.GetTranslation(term);
        }
    }

    protected internal override void OnEnabled()
    {
        // The event is static, so without the matching removal in OnDisabled it would keep
        // refreshing a disabled component.
        Translator.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDisabled() => Translator.LanguageChanged -= Refresh;
}
