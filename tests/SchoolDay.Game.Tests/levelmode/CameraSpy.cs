using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Tests.Player;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.LevelMode;

/// <summary>
/// Watches the orbit camera every frame she is walked about (not once a level-up camera has taken
/// over): how often it sees her as it should, and how high above her feet it ever gets.
/// </summary>
internal sealed class CameraSpy : Component
{
    public int Sampled { get; private set; }

    public List<string> Unseen { get; } = [];

    public float Highest { get; private set; }

    public static CameraSpy Watch() => new SceneObject("Camera Spy").AddComponent<CameraSpy>();

    protected override void OnLateUpdate()
    {
        var game = GameManager.instance;
        if (game?.player is not { } body || !body.SceneObject.ActiveInHierarchy || !game.PlayerCam.ActiveInHierarchy
            || game.LevelUpCams.GetChild(game.currentLevel).SceneObject.ActiveSelf || Camera.Main is not { } cam)
        {
            return;
        }

        Sampled++;
        Highest = MathF.Max(Highest, cam.Transform.Position.Y - body.Position.Y);
        if (HerView.Unseen(cam, body.SceneObject.GetComponentInChildren<HumanoidRig>()!.SceneObject) is { } why)
        {
            Unseen.Add($"{why} at {body.Position}");
        }
    }
}
