using System.Collections;
using System.Globalization;
using SchoolDay.Game.Core;
using SchoolDay.Platform.Engine;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Menus;

/// <summary>
/// The steps every loading screen shares: the platform reports progress up to 0.9 while it builds the
/// next scene, so the bar shows progress / 0.9, reaching 100% when the building is done. A load that
/// fails ends the wait: the panel goes, the screen says so, and the player carries on where they were.
/// </summary>
public static class LoadingSteps
{
    public const string CouldNotOpen = UIManager.LoadFailedMessage;

    public static float Shown(float progress) => Math.Clamp(progress / 0.9f, 0f, 1f);

    public static string Percent(float shown) => MathF.Round(shown * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>Shows the progress of <paramref name="operation"/> every frame until it is done (a failed load is done too).</summary>
    public static IEnumerator Follow(SceneLoadOperation operation, Slider? slider, Text? text)
    {
        while (!operation.IsDone)
        {
            var shown = Shown(operation.Progress);
            if (slider != null)
            {
                slider.Value = shown;
            }

            if (text != null)
            {
                text.Value = Percent(shown);
            }

            yield return null;
        }
    }

    /// <summary>
    /// The steps after a member's own set-up: begin loading <paramref name="scene"/> (then
    /// <paramref name="begun"/>), show its progress until it is done, and if it fails take
    /// <paramref name="panel"/> away, tell the player and call <paramref name="failed"/>.
    /// </summary>
    public static IEnumerator Load(string scene, SceneObject? panel, Slider? slider, Text? text, Action<SceneLoadOperation>? begun = null, Action? failed = null)
    {
        var operation = Runtime.Current.Loader.LoadSceneAsync(scene);
        begun?.Invoke(operation);
        yield return Follow(operation, slider, text);
        if (operation.Failed)
        {
            // the loader has logged why
            panel?.SetActive(false);
            SceneObject.FindComponent<MenuNotice>()?.Show(CouldNotOpen);
            failed?.Invoke();
        }
    }
}
