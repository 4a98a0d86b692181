using System.Numerics;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;

namespace SchoolDay.Game.Content.Shop;

/// <summary>The sword chosen in the weapon shop, slung across a level-mode pupil's back, hilt over the right shoulder.</summary>
internal static class SwordOnBack
{
    public const string HolderName = "Sword On Back";

    /// <summary>Hangs the chosen sword on the back of the chest <paramref name="chest"/>; nothing until a sword has been chosen.</summary>
    public static SceneObject? Carry(Transform chest)
    {
        if (!Store.HasKey("Weapon") || Store.GetInt("CurrentWeaponType") != (int)WeaponType.Sword)
        {
            return null;
        }

        var holder = new SceneObject(HolderName, chest);
        holder.Transform.LocalPosition = new Vector3(0.07f, 0.19f, -0.125f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 155f);
        holder.Transform.LocalScale = new Vector3(0.7f);
        Swords.Build(holder.Transform, Store.GetInt("Weapon"));
        return holder;
    }
}
