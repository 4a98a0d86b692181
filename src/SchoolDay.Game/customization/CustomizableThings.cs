namespace SchoolDay.Game.Customization;

/// <summary>The girl's clothing categories; a value is also the index of its entry in the screen's body parts.</summary>
public enum CustomizableThings
{
    Hair = 0,
    Shirt = 1,
    Pant = 2,
    Shoes = 3,
}
