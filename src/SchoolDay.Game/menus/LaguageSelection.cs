using System.Collections;
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.Tweens;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The language panel of the main menu, one button per language, and the first-run behaviours: the
/// welcome panel on the very first visit, and the settings button's attention animation until the
/// language panel has been closed once.
/// </summary>
public sealed class LaguageSelection : Component
{
    public SceneObject FirstTimePanel = null!;

    public SceneObject LanguagPanel = null!;

    public SceneObject SettingBtn = null!;

    public Button[] Buttons = [];

    public int LastSelect;

    protected override void OnStart()
    {
        SetButtons(StartingIndex());
        FirstTimeEnter();
        if (Store.GetInt("SettingBtnAnim") != 0)
        {
            // the attention animation stops for good once the panel has been closed
            Tween.Stop(SettingBtn);
        }
    }

    public void SetButtons(int index)
    {
        foreach (var button in Buttons)
        {
            button.Interactable = true;
            Marker(button).SetActive(false);
        }

        var chosen = Buttons[index];
        chosen.Interactable = false;
        Tween.Restart(chosen.SceneObject, "Select");
        Marker(chosen).SetActive(true);
        chosen.GetComponent<SetLanguage>()?.ApplyLanguage();
        Google_Analytics(chosen.Name);
    }

    public void SaveLangues(int index)
    {
        Store.SetInt("language", index);
        SetButtons(index);
    }

    public void FirstTimeEnter()
    {
        if (Store.GetInt("FirstTime") != 0)
        {
            FirstTimePanel.SetActive(false);
            return;
        }

        FirstTimePanel.SetActive(true);
        Store.SetInt("FirstTime", 1);
    }

    public void ClosePanel(float time)
    {
        if (Store.GetInt("SettingBtnAnim") == 0)
        {
            Tween.Stop(SettingBtn);
            Store.SetInt("SettingBtnAnim", 1);
        }

        StartSequence(WaitForCloseLanguagePanel(time));
    }

    public IEnumerator WaitForCloseLanguagePanel(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        LanguagPanel.SetActive(false);
    }

    public void Google_Analytics(string str)
    {
        try
        {
            GoogleAnalytics.instance?.LogScreen(str);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(str);
            Log.Warning("Analytics error");
        }
    }

    static SceneObject Marker(Button button) => button.Transform.GetChild(0).SceneObject;

    /// <summary>
    /// A language asked for at launch wins for this run; otherwise the stored choice, and a stored index
    /// that names no button (an older build offered fewer languages) falls back to the first.
    /// </summary>
    int StartingIndex()
    {
        if (LaunchSettings.Language is { } asked && Translator.LanguageNamed(asked) is { } name)
        {
            var launched = Array.FindIndex(Buttons, b => b.GetComponent<SetLanguage>()?.Language == name);
            if (launched >= 0)
            {
                return launched;
            }
        }

        var stored = Store.GetInt("language");
        if (stored >= 0 && stored < Buttons.Length)
        {
            return stored;
        }

        Log.Warning($"Stored language {stored} is not on the language panel; using {Buttons[0].Name}");
        return 0;
    }
}
