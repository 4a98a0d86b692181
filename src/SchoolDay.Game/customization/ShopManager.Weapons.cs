using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Customization;

public sealed partial class ShopManager
{
    /// <summary>One category: its key prefix ("Sword"), the row of its buttons and its weapons.</summary>
    public sealed class Weapons
    {
        public string name = "";

        public WeaponType weaponType;

        public SceneObject Buttons_Parent = null!;

        public SingleWeapon[] _single_weapon = [];
    }
}
