namespace SchoolDay.Game.Customization;

/// <summary>The weapon shop's categories; the value is the category's index in the shop.</summary>
public enum WeaponType
{
    Sword = 0,
}
