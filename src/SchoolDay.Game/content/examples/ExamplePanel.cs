/*
 * Builds the example room's corner panel and turns its controls into changes in the scene. Build
 * wires the slider to SetSun and the button to Cheer by method name, so both must keep the
 * parameters those events supply. SetSun re-aims and tints the sun and rewrites the hour, while
 * Cheer starts an animator action that a scheduled EndCheer stops.
 */
using System.Numerics;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Examples;

/// <summary>The example room's panel: the sun's height on a slider and a button that makes the girl cheer.</summary>
public sealed class ExamplePanel : Component
{
    public Light? Sun;

    public Animator? Girl;

    public Text? Hour;

    /// <summary>0 is early morning light, 1 the midday sun.</summary>
    public void SetSun(float value)
    {
        if (Sun == null)
        {
            return;
        }

        // At 0 the sun stands 12° high with a heading of 62°; at 1 it is 70° and 42°. At the
        // starting 0.6 it is 46.8° and 50°, and the hour reads 7 + 3, so 10:00.
        var height = (12f + (value * 58f)) * MathF.PI / 180f;
        var heading = (62f - (value * 20f)) * MathF.PI / 180f;
        var direction = new Vector3(-MathF.Sin(heading) * MathF.Cos(height), -MathF.Sin(height), MathF.Cos(heading) * MathF.Cos(height));
        Sun.Transform.LookAt(Sun.Transform.Position + direction);
        Sun.Color = Color.Lerp(Color.FromHex("#FFC9A0"), Color.FromHex("#FFF4E4"), value);
        Hour?.Value = $"{7 + (int)MathF.Round(value * 5f)}:00";
    }

    public void Cheer()
    {
        if (Girl == null)
        {
            return;
        }

        Girl.SetInteger("ActionType", 4);
        Girl.SetBool("Action", true);
        // EndCheer clears the flag after 2.4 seconds; without it Action would stay true.
        ScheduleCall(nameof(EndCheer), 2.4f);
    }

    public void EndCheer() => Girl?.SetBool("Action", false);

    public static ExamplePanel Build(Light sun, Animator girl)
    {
        var canvas = Ui.Canvas("Canvas");
        var panel = canvas.SceneObject.AddComponent<ExamplePanel>();
        panel.Sun = sun;
        panel.Girl = girl;
        var box = Ui.Panel(canvas, "Panel", new Vector2(600, 430), new Vector2(-40, 40), Anchors.TopRight);
        Ui.Label(box, "Title", "Lily's Room", UiStyle.Heading, new Vector2(540, 70), new Vector2(0, 32), Anchors.Top);
        Ui.Label(box, "Hint", "Walk onto the glowing pad!", UiStyle.Small, new Vector2(540, 50), new Vector2(0, 108), Anchors.Top);
        Ui.Label(box, "Sun label", "Sun", UiStyle.Body, new Vector2(120, 60), new Vector2(36, 178), Anchors.TopLeft, TextAlignment.MiddleLeft);
        panel.Hour = Ui.Label(box, "Hour", "12:00", UiStyle.Small, new Vector2(120, 60), new Vector2(-36, 178), Anchors.TopRight, TextAlignment.MiddleRight);
        var slider = UiControls.Slider(box, "Sun", new Vector2(270, 30), new Vector2(0, 193), Anchors.Top, handle: true);
        slider.OnValueChanged.BindDynamic(panel, nameof(SetSun));
        var cheer = Ui.Button(box, "Cheer", "Cheer!", new Vector2(320, UiStyle.ButtonHeight), new Vector2(0, -40), Anchors.Bottom);
        cheer.OnClick.Bind(panel, nameof(Cheer));
        // Assigned after the binding and after Hour is set, so a change it raises finds SetSun
        // ready to replace the 12:00 text.
        slider.Value = 0.6f;
        return panel;
    }
}
