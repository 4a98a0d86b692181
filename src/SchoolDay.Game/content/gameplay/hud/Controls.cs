using SchoolDay.Game.Core;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// The on-screen controls, all in one group the camera can fade: the stick at the bottom left, the
/// jump and action buttons at the bottom right, and the driving pedals in place of them while driving.
/// </summary>
internal static class Controls
{
    public static Button Build(Canvas canvas, UIManager ui)
    {
        var all = Ui.Element(canvas, "Controls");
        ui.Controls = Ui.Group(all);

        // where the thumbs rest, not a line to read: the stick stays on the left in every language
        var thumbs = Ui.Element(all, "Thumbs");
        thumbs.KeepContentLeftToRight = true;
        var walking = Ui.Element(thumbs, "PlayerControls");
        UiControls.Joystick(walking, "Joystick", new(300f, 300f), new(70f, -70f), Anchors.BottomLeft);
        HudParts.Localized(UiControls.ControlButton(walking, "Jump", "Jump", new(170f, 170f), new(-70f, -70f), Anchors.BottomRight, tap: true, caption: "Jump"));
        var run = UiControls.ControlButton(walking, "Run", "Run", new(130f, 130f), new(-90f, -270f), Anchors.BottomRight, tap: true, caption: "Run");
        HudParts.Localized(run);
        run.SceneObject.AddComponent<RunToggleLight>().Face = run.GetComponent<Image>();

        var driving = Ui.Element(thumbs, "CarControls");
        HudParts.Localized(UiControls.ControlButton(driving, "Brake", "Brake", new(200f, 200f), new(70f, -70f), Anchors.BottomLeft, caption: "Brake"));
        HudParts.Localized(UiControls.ControlButton(driving, "Accelerate", "Accelerate", new(200f, 200f), new(-70f, -70f), Anchors.BottomRight, caption: "Go"));
        driving.SceneObject.SetActive(false);

        ui.PlayerControls = [walking.SceneObject];
        ui.CarControls = [driving.SceneObject];
        var pictures = ActionPictures();
        ui.ActionButtonSprite = pictures;
        return ActionButton(thumbs, pictures[1]);
    }

    /// <summary>The in-world action button: hidden until a volume offers it, at full strength so it is noticed.</summary>
    static Button ActionButton(Component parent, Sprite hand)
    {
        var button = Ui.Button(parent, "ActionButton", "Use", new(200f, 200f), new(-270f, -250f), Anchors.BottomRight);
        var face = button.GetComponent<Image>()!;
        face.Sprite = hand;
        face.Shadow = true;
        var naming = button.SceneObject.AddComponent<ActionCaption>();
        naming.Face = face;
        naming.Caption = button.SceneObject.GetComponentInChildren<Text>()!;
        naming.Paint = Paints;
        button.SceneObject.AddComponent<KeyShortcut>().Key = KeyCode.E;
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The button's colour for each picture's name, so a door or a car reads apart from a hand.</summary>
    static readonly Dictionary<string, Color> Paints = new()
    {
        ["Use"] = UiStyle.Sunflower,
        ["Open"] = UiStyle.Teal,
        ["Drive"] = UiStyle.Pink,
    };

    /// <summary>
    /// Indexed by the button picture kind: none, hand, door, car. The pictures are plain (no texture) so the
    /// button stays a disc: a picture with a texture would be drawn as its full square.
    /// </summary>
    static Sprite[] ActionPictures() => [new() { Name = "Use" }, new() { Name = "Use" }, new() { Name = "Open" }, new() { Name = "Drive" }];
}
