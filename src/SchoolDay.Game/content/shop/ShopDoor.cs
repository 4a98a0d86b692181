/*
 * Builds the weapon shop button and returns it without binding a destination, which is left to the
 * caller.
 */
using System.Numerics;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Shop;

/// <summary>The level selection's way into the weapon shop: a pill under the cash with a little sword drawn before its caption.</summary>
internal static class ShopDoor
{
    public static Button Build(Component canvas, AudioSource click)
    {
        var door = MenuParts.Pill(canvas, "WeaponShop", "Weapon Shop", new Vector2(340f, 84f), new Vector2(-40f, 146f), Anchors.TopRight, click, ButtonStyle.Secondary);
        door.GetComponent<Image>()!.Shadow = true;
        var caption = door.GetComponentInChildren<Text>(includeInactive: true)!.RectTransform;
        // The icon spans 40 to 80 from the left edge, so starting the caption at 88 leaves a gap
        // of 8.
        caption.OffsetMin = new Vector2(88f, 0f);
        var icon = Ui.Element(door, "Sword", new Vector2(40f, 64f), new Vector2(40f, 0f), Anchors.Left);
        // The parts share the centre line x = 20 of the 40-wide icon, and the guard starts at 38
        // to overlap the blade's end at 40.
        Sketch.Box(icon, "Blade", "#FFFFFF", 14f, 0f, 12f, 40f, 6f);
        Sketch.Box(icon, "Guard", "#FFC94A", 2f, 38f, 36f, 8f, 4f);
        Sketch.Box(icon, "Grip", "#2E4A7D", 16f, 46f, 8f, 12f, 2f);
        Sketch.Disc(icon, "Pommel", "#FFC94A", 20f, 60f, 9f);
        return door;
    }
}
