using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Localization;

/// <summary>On a language button: <see cref="ApplyLanguage"/> makes <see cref="Language"/> the current language.</summary>
public sealed class SetLanguage : Component
{
    public string Language { get; set; } = "English";

    public void ApplyLanguage() => Translator.CurrentLanguage = Language;
}
