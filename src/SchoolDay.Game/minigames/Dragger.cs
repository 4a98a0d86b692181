using System.Numerics;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// A jigsaw piece the pointer drags: it follows the pointer above the other pieces, lets the slot
/// under it hear the pointer, and goes back to where the drag began unless its own slot takes it.
/// </summary>
public sealed class Dragger : Component, IBeginDrag, IDrag, IEndDrag
{
    public PuzzleManager? manager;

    public Vector2 OriginalPosition;

    public CanvasGroup? canvasGroup;

    public Droper? DropeZone;

    /// <summary>Where the piece lay on its first frame, kept in its parent's layout units so a resized window puts it back in the same place.</summary>
    public Vector3 originalPos;

    public Vector3 defualtSize;

    public Transform? originalParent;

    RectTransform Rect => GetComponent<RectTransform>()!;

    protected override void OnEnabled() => DropeZone?.SetTarget(SceneObject);

    protected override void OnStart()
    {
        var rect = Rect;
        OriginalPosition = rect.ScreenPosition;
        canvasGroup = GetComponent<CanvasGroup>();
        originalPos = new Vector3(rect.AnchoredPosition, 0f);
        defualtSize = Transform.LocalScale;
        originalParent = Transform.Parent;
        manager = PuzzleManager.Instance;
    }

    public void init()
    {
        if (originalPos == Vector3.Zero && defualtSize == Vector3.Zero)
        {
            return;
        }

        Rect.AnchoredPosition = new Vector2(originalPos.X, originalPos.Y);
        Transform.LocalScale = defualtSize;
        canvasGroup?.BlocksRaycasts = true;
    }

    public void OnBeginDrag(PointerData eventData)
    {
        OriginalPosition = Rect.ScreenPosition;
        canvasGroup?.BlocksRaycasts = false;
        manager?.Draging = true;
    }

    public void OnDrag(PointerData eventData)
    {
        Rect.ScreenPosition = eventData.Position;
        Transform.SetAsLastSibling();
    }

    public void OnEndDrag(PointerData eventData)
    {
        Rect.ScreenPosition = OriginalPosition;
        manager?.Draging = false;
        canvasGroup?.BlocksRaycasts = true;
    }
}
