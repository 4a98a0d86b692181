using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Props;

/// <summary>Hands the door's animator which way to open ("TypeOpen"): 0 closed, 1 open.</summary>
public sealed class Door : Component
{
    public const string TypeOpen = "TypeOpen";

    public Animator? DoorAnim;

    protected override void OnStart() => DoorAnim = GetComponentInParent<Animator>();

    public void TypeDoor(int value) => DoorAnim?.SetInteger(TypeOpen, value);
}
