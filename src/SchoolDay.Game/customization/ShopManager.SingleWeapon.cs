using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

public sealed partial class ShopManager
{
    /// <summary>One weapon: its button in the list, its preview on the stand, and its price.</summary>
    public sealed class SingleWeapon
    {
        public Button _button = null!;

        public SceneObject _weapon = null!;

        public int price;
    }
}
