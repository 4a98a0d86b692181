/*
 * Builds the girl's wardrobe once and finds it again later. Dress makes a container per category
 * through Container, which turns the entries of ClothesCatalog into objects carrying a
 * CustomizableItem for the shop and a Garment for the look. Only when every container is filled
 * does it picture the icons, because each picture leaves out the other variants' pieces.
 * Containers looks the same objects up by name, so it needs a girl that Dress has already been
 * through.
 */
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// Puts the shop's clothes on the girl: under "Clothes" one container per category whose children are
/// the variants, her own outfit shown and the rest hidden, each with its icon pictured from itself.
/// </summary>
public static class GirlClothes
{
    public const string HolderName = "Clothes";

    /// <summary>
    /// The order must match the numeric values of CustomizableThings, as callers such as
    /// WardrobeRail index the returned arrays with the category cast to int.
    /// </summary>
    static readonly CustomizableThings[] Categories = [CustomizableThings.Hair, CustomizableThings.Shirt, CustomizableThings.Pant, CustomizableThings.Shoes];

    /// <summary>The containers, indexed by <see cref="CustomizableThings"/>.</summary>
    public static Transform[] Dress(SceneObject girl)
    {
        var rig = girl.GetComponent<HumanoidRig>()!;
        var appearance = girl.GetComponent<CharacterAppearance>()!;
        var pieces = new GarmentPieces(rig, appearance);
        var holder = new SceneObject(HolderName, girl.Transform).Transform;
        var containers = Categories.Select(c => Container(holder, c, pieces, appearance)).ToArray();
        // Variants not worn are inactive by now, so they are found only with includeInactive.
        var garments = containers.SelectMany(c => c.SceneObject.GetComponentsInChildren<Garment>(includeInactive: true)).ToList();
        // ItemPicture gathers the girl's renderers as it is constructed, so pieces made after this
        // point would be missing from the icons.
        var picture = new ItemPicture(rig, girl.Transform, garments);
        foreach (var garment in garments)
        {
            var item = garment.GetComponent<CustomizableItem>()!;
            item.ItemImage = Sprite.From(Texture.Of(picture.Of(garment, item.ItemType)));
        }

        return containers;
    }

    /// <summary>The containers <see cref="Dress"/> put on <paramref name="girl"/>, indexed by <see cref="CustomizableThings"/>.</summary>
    public static Transform[] Containers(SceneObject girl)
    {
        var holder = girl.Transform.Find(HolderName)!;
        return [.. Categories.Select(c => holder.Find(c.ToString())!)];
    }

    /// <summary>
    /// Pant dresses the Lower slot, which also holds her skirt; a category not named here falls
    /// through to Shoes.
    /// </summary>
    public static OutfitSlot SlotOf(CustomizableThings category) => category switch
    {
        CustomizableThings.Hair => OutfitSlot.Hair,
        CustomizableThings.Shirt => OutfitSlot.Shirt,
        CustomizableThings.Pant => OutfitSlot.Lower,
        _ => OutfitSlot.Shoes,
    };

    static Transform Container(Transform holder, CustomizableThings category, GarmentPieces pieces, CharacterAppearance appearance)
    {
        var container = new SceneObject(category.ToString(), holder).Transform;
        var slot = SlotOf(category);
        // Listed once ahead of the loop, so the variants that replace the skirt share one list of
        // renderers to hide.
        var skirt = pieces.Built(OutfitSlot.Lower, HumanBone.Hips).ToList();
        foreach (var v in ClothesCatalog.Of(category))
        {
            var o = new SceneObject(v.Name, container);
            var item = o.AddComponent<CustomizableItem>();
            item.ItemType = category;
            item.Cost = v.Cost;
            item.Default = v.Default;
            item.DefaultPurchased = v.DefaultPurchased;
            item.MainBody = appearance.Body;
            item.Weight = v.Weight;
            var cloth = new Material($"{category} {v.Name}", Color.FromHex(v.Colour)) { MainTexture = v.Print, Gloss = Gloss(slot) };
            var garment = o.AddComponent<Garment>();
            garment.Appearance = appearance;
            garment.Slot = slot;
            garment.Cloth = cloth;
            // A variant without a piece builder gets an empty list and changes only the slot's
            // material.
            garment.Pieces = v.Pieces?.Invoke(pieces, cloth) ?? [];
            garment.Covers = v.ReplacesSkirt ? skirt : [];
            // Comes last, once the garment's fields are filled, since showing or hiding the object
            // runs Garment's handlers, which read them.
            o.SetActive(v.Default);
        }

        return container;
    }

    static float Gloss(OutfitSlot slot) => slot switch
    {
        OutfitSlot.Hair => 0.35f,
        OutfitSlot.Shoes => 0.25f,
        _ => 0f,
    };
}
