namespace SchoolDay.Game.Content.Menus;

/// <summary>The symbols the menus draw as icons, from the game's font; the font's glyph atlas takes them all.</summary>
public static class MenuIcons
{
    public const string Play = "\u25B6";
    public const string Back = "\u25C0";
    public const string Close = "\u2715";
    public const string Check = "\u2713";
    public const string Music = "\u266A";
    public const string Settings = "\u2699";
    public const string Star = "\u2605";
    public const string Home = "\u2302";
    public const string Sun = "\u2600";
    public const string Moon = "\u263E";
    public const string Heart = "\u2665";
    public const string Flower = "\u273F";
    public const string Notes = "\u266B";
    public const string Pencil = "\u270E";

    public static IReadOnlyList<string> All { get; } = [Play, Back, Close, Check, Music, Settings, Star, Home, Sun, Moon, Heart, Flower, Notes, Pencil];
}
