using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>An alert without its action button is a plain notice: the panel gives up the button's row instead of showing it empty.</summary>
public sealed class AlertFit : Component
{
    public const float WithAction = 440f;

    public const float NoticeOnly = 330f;

    public RectTransform Panel = null!;

    public SceneObject Action = null!;

    protected override void OnLateUpdate() =>
        Panel.SizeDelta = new Vector2(Panel.SizeDelta.X, Action.ActiveSelf ? WithAction : NoticeOnly);
}
