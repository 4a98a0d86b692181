namespace SchoolDay.Game.Minigames;

/// <summary>The picture on the in-world action button; the value indexes the HUD's picture table.</summary>
public enum ButtonSpriteType
{
    None = 0,
    Hand = 1,
    Door = 2,
    Car = 3,
}
