using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>A short message over a menu (why a screen didn't open) that goes away by itself after a few seconds.</summary>
public sealed class MenuNotice : Component
{
    public SceneObject Panel = null!;

    public Text Message = null!;

    public float ShowFor = 4f;

    public void Show(string term)
    {
        Message.Value = Translator.GetTranslation(term);
        Panel.SetActive(true);
        CancelCall(nameof(Hide));
        ScheduleCall(nameof(Hide), ShowFor);
    }

    public void Hide() => Panel.SetActive(false);
}
