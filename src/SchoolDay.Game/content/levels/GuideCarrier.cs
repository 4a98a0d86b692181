using System.Numerics;
using SchoolDay.Game.LevelMode;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Levels;

/// <summary>Carries the guide arrow over the playing character's head, or over the car being driven; it goes when they are gone.</summary>
public sealed class GuideCarrier : Component
{
    public Transform? Carrier;

    public SceneObject Arrow = null!;

    public float Height = 1.9f;

    protected override void OnLateUpdate()
    {
        var who = Carrier ?? GameManager.instance?.player;
        var shown = who != null && who.SceneObject.ActiveInHierarchy && !(GameManager.instance?.Won ?? false);
        Arrow.SetActive(shown);
        if (shown)
        {
            Transform.Position = who!.Position + new Vector3(0f, Height, 0f);
        }
    }
}
