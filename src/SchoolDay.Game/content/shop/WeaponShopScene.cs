using System.Numerics;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Core;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Props;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Shop;

/// <summary>
/// "WeaponShop", reached from the level selection: a cosy toy-sword shop with the sword being looked at
/// turning over a lit stand, the list of swords at the left, and the way back to the level selection.
/// </summary>
public static class WeaponShopScene
{
    public const string Name = "WeaponShop";

    /// <summary>The sword the category button pictures.</summary>
    const int CategorySword = 1;

    public static void Build()
    {
        var time = new SceneObject("Light").AddComponent<TimeManager>();
        time.MainLight = GamePlayScene.Sun();
        time.SetTime(DayLight.Afternoon);
        MenuParts.Analytics();
        var root = new SceneObject("ShopManager");
        var shop = root.AddComponent<ShopManager>();
        var click = MenuParts.ClickSound(root);
        MenuParts.Music(root.Transform);

        var stand = ShopRoom.Build(new SceneObject("Shop Room").Transform);
        var previews = Previews(stand);
        var (category, cards) = Pictures();
        Eye(stand);
        WeaponShopHud.Build(shop, click, previews, category, cards);
    }

    /// <summary>Every sword over the stand, turning slowly as a display does, the first shown; a little larger than life, as on a shop's stand.</summary>
    static SceneObject[] Previews(Transform stand)
    {
        var turning = new SceneObject("Turning", stand);
        turning.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        turning.AddComponent<RotateObject>();
        var previews = new SceneObject[Swords.Count];
        for (var i = 0; i < Swords.Count; i++)
        {
            previews[i] = Swords.Build(turning.Transform, i);
            previews[i].Transform.LocalScale = new Vector3(1.5f);
            previews[i].SetActive(i == 0);
        }

        return previews;
    }

    /// <summary>
    /// The cards' pictures, taken from a row of the swords laid corner to corner, kept hidden out of
    /// sight; the category button shows one of them.
    /// </summary>
    static (Sprite Category, Sprite[] Cards) Pictures()
    {
        var row = new SceneObject("Sword Pictures");
        row.Transform.Position = new Vector3(0f, -30f, 0f);
        var cards = new Sprite[Swords.Count];
        for (var i = 0; i < Swords.Count; i++)
        {
            var sword = Swords.Build(row.Transform, i);
            sword.Transform.LocalPosition = new Vector3(i * 2f, 0f, 0f);
            sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, -45f);
            var parts = sword.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => (r, r.Material)).ToList();
            cards[i] = Sprite.From(Texture.Of(new Snapshot { Subject = sword, Parts = parts, Facing = row.Transform }));
        }

        row.SetActive(false);
        return (cards[CategorySword], cards);
    }

    /// <summary>In front of the stand and a little to its left, so the stand stands between the list at the left and the sword's card at the right.</summary>
    static void Eye(Transform stand)
    {
        var eye = new SceneObject("Shop Camera") { Tag = Camera.MainTag };
        eye.AddComponent<Camera>().FieldOfView = 45f;
        var look = stand.TransformPoint(new Vector3(-0.4f, 0.4f, 0f));
        eye.Transform.Position = look + new Vector3(0f, 0.25f, -4.4f);
        eye.Transform.LookAt(look);
    }
}
