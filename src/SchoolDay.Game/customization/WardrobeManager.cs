using System.Numerics;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Physics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

/// <summary>While wardrobe selection is on, turns each tap into a ray from the gameplay camera and has the wardrobe it hits change her clothes.</summary>
public sealed class WardrobeManager : Component
{
    /// <summary>The layers the wardrobes' tap volumes are on.</summary>
    public int WardrobeMask;

    public Camera? camera;

    public TapManager? TapManager;

    public bool wardrobe;

    public static WardrobeManager? Instance => SharedInstance<WardrobeManager>.Current;

    protected override void OnCreate() => SharedInstance<WardrobeManager>.TryRegister(this);

    public void Init()
    {
        camera = CameraManager.Instance?.GamePlayCamera;
        TapManager = TapManager.Instance;
    }

    public void WardrobeSelect(bool status) => wardrobe = status;

    protected override void OnUpdate()
    {
        if (wardrobe)
        {
            TapManager?.Tap(SelectWarDrobe);
        }
    }

    public void SelectWarDrobe(Vector3 TapPosition)
    {
        // a click on a button belongs to the button, not to the clothes behind it
        if (camera == null || PointerEvents.IsPointerOverElement())
        {
            return;
        }

        var ray = camera.ScreenPointToRay(new Vector2(TapPosition.X, TapPosition.Y));
        if (PhysicsQuery.Raycast(ray, out var hit, float.PositiveInfinity, WardrobeMask) && hit.Collider.SceneObject.GetComponent<Wardrobe>() is { } chosen)
        {
            chosen.ChangeCloths();
        }
    }
}
