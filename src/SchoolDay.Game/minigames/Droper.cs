using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// A jigsaw slot: while a piece is dragged over it, its glow shows white for its own piece and red
/// for any other (or once it is filled); its own piece dropped on it snaps exactly into place and locks.
/// </summary>
public sealed class Droper : Component, IPointerEnter, IPointerExit, IDrop
{
    public static readonly Color RightGlow = Color.White;

    public static readonly Color WrongGlow = Color.FromHex("#FF5A4E");

    public PuzzleManager? manager;

    public SceneObject? target;

    public Image? glow;

    protected override void OnStart()
    {
        glow = Transform.GetChild(0).SceneObject.GetComponent<Image>();
        glow?.SceneObject.SetActive(false);
        manager = PuzzleManager.Instance;
    }

    public void OnPointerEnter(PointerData eventData)
    {
        if (Hovered(eventData) && glow != null)
        {
            glow.SceneObject.SetActive(true);
            glow.Color = eventData.Dragged == target ? RightGlow : WrongGlow;
        }
    }

    public void OnPointerExit(PointerData eventData)
    {
        if (Hovered(eventData))
        {
            glow?.SceneObject.SetActive(false);
        }
    }

    public void OnDrop(PointerData eventData)
    {
        // the pointer is still over the slot as the drag ends, so no exit would put a wrong piece's red glow out
        glow?.SceneObject.SetActive(false);
        if (target == null || eventData.Dragged == null || eventData.Dragged != target || glow == null)
        {
            return;
        }

        var dragger = target.GetComponent<Dragger>()!;
        var piece = target.Transform;
        var rect = target.GetComponent<RectTransform>()!;
        piece.SetParent(glow.Transform, keepWorldPose: true);
        rect.AnchoredPosition = Vector2.Zero;
        piece.LocalRotation = Quaternion.Identity;
        piece.LocalScale = Vector3.One;
        piece.SetParent(dragger.originalParent, keepWorldPose: true);

        target = null;
        dragger.Enabled = false;
        manager?.Draging = false;
        manager?.Result();
    }

    public void SetTarget(SceneObject obj) => target = obj;

    /// <summary>Only a drag in progress lights the slot: one over it, or one that passes its own piece over it.</summary>
    bool Hovered(PointerData eventData) =>
        manager is { Draging: true } && (eventData.IsDragging || target != null) && eventData.Dragged != null;
}
