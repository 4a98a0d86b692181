/*
 * Holds one shared CharacterLook for each body HumanoidBuilder makes. Cast.Everyone pairs these
 * looks with homes and idle actions, and PeopleBuilder reads them to build the bodies and size
 * their colliders. Each is created once and handed out by reference, so a change to one reaches
 * everybody who reads it. The names come from Cast's constants and its Classmate method, which
 * need none of Cast's lists; that matters because those lists are themselves built from these
 * looks.
 */
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.People;

/// <summary>How each person of the girl's day looks, kept the same everywhere they appear.</summary>
internal static class PeopleLooks
{
    static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Name does more than label: Person.Name returns it, and it is the key PeopleBuilder files the
    /// body under and routines ask for. Two looks sharing a name would make that dictionary's Add
    /// throw.
    /// </summary>
    public static CharacterLook Mother { get; } = new()
    {
        Name = Cast.Mother, Height = 1.68f, Hair = HairStyle.Bob, HairColor = Hex("#7A4B2A"), Skin = Hex("#F3C9A8"),
        Shirt = Hex("#2BB3A3"), Skirt = false, Lower = Hex("#F6E7C8"), Shoes = Hex("#7A4B2A"), LongSleeves = true,
        Build = 0.25f, Apron = Hex("#FF8FB1"),
    };

    /// <summary>
    /// Height also sets the collision capsule, centred at half of it: 1.8 gives a centre 0.9 above
    /// the floor. Build doesn't widen the capsule, whose radius is the same for everyone.
    /// </summary>
    public static CharacterLook Father { get; } = new()
    {
        Name = Cast.Father, Height = 1.8f, Hair = HairStyle.Short, HairColor = Hex("#1E1E28"), Skin = Hex("#F3C9A8"),
        Shirt = Hex("#2E4A7D"), Skirt = false, Lower = Hex("#8A9099"), Shoes = Hex("#3B2A20"), LongSleeves = true,
        Build = 0.5f, Glasses = true,
    };

    public static CharacterLook Receptionist { get; } = new()
    {
        Name = Cast.Receptionist, Height = 1.66f, Hair = HairStyle.Buns, HairColor = Hex("#E0B96A"), Skin = Hex("#F3C9A8"),
        Shirt = Hex("#D9CFF2"), Lower = Hex("#2E4A7D"), Shoes = Hex("#2E4A7D"), LongSleeves = true, Build = 0.2f,
    };

    public static CharacterLook Teacher { get; } = new()
    {
        Name = Cast.Teacher, Height = 1.72f, Hair = HairStyle.Buns, HairColor = Hex("#1E1E28"), Skin = Hex("#A86F4C"),
        Shirt = Hex("#E2574C"), Lower = Hex("#2E4A7D"), Shoes = Hex("#1E1E28"), LongSleeves = true, Build = 0.2f,
    };

    /// <summary>
    /// Properties left out, here Skirt, LongSleeves and Build, keep CharacterLook's defaults; the
    /// looks that differ set them outright.
    /// </summary>
    public static CharacterLook Mia { get; } = new()
    {
        Name = Cast.Mia, Height = 1.5f, Hair = HairStyle.Buns, HairColor = Hex("#E0B96A"), Skin = Hex("#F3C9A8"),
        Shirt = Hex("#FFC94A"), Lower = Hex("#2E4A7D"), Shoes = Hex("#2BB3A3"),
    };

    public static CharacterLook Leo { get; } = new()
    {
        Name = Cast.Leo, Height = 1.53f, Hair = HairStyle.Short, HairColor = Hex("#7A4B2A"), Skin = Hex("#D9A27E"),
        Shirt = Hex("#2BB3A3"), Skirt = false, Lower = Hex("#2E4A7D"), Shoes = Hex("#E2574C"),
    };

    /// <summary>The rest of the class in school colours, with hair and skin from the whole palette.</summary>
    public static CharacterLook[] Classmates { get; } =
    [
        new()
        {
            // Names count from 1 but the array from 0, so Classmates[0] is "Classmate 1". Keep the
            // order, as Cast seats them by index while the routines call them by name.
            Name = Cast.Classmate(1), Height = 1.48f, Hair = HairStyle.Bob, HairColor = Hex("#1E1E28"), Skin = Hex("#A86F4C"),
            Shirt = Hex("#FFFFFF"), Lower = Hex("#E2574C"), Shoes = Hex("#2E4A7D"),
        },
        new()
        {
            Name = Cast.Classmate(2), Height = 1.56f, Hair = HairStyle.Short, HairColor = Hex("#3B2A20"), Skin = Hex("#F3C9A8"),
            Shirt = Hex("#E2574C"), Skirt = false, Lower = Hex("#2E4A7D"), Shoes = Hex("#FFFFFF"),
        },
        new()
        {
            Name = Cast.Classmate(3), Height = 1.52f, Hair = HairStyle.Long, HairColor = Hex("#7A4B2A"), Skin = Hex("#D9A27E"),
            Shirt = Hex("#2E4A7D"), Lower = Hex("#FFFFFF"), Shoes = Hex("#E2574C"), LongSleeves = true,
        },
    ];

    /// <summary>
    /// The apron's colour belongs to the look, but the cap doesn't: Outfits.ChefHat adds it after
    /// the body is built.
    /// </summary>
    public static CharacterLook Cook { get; } = new()
    {
        Name = Cast.Cook, Height = 1.76f, Hair = HairStyle.Short, HairColor = Hex("#3B2A20"), Skin = Hex("#A86F4C"),
        Shirt = Hex("#FFD9C2"), Skirt = false, Lower = Hex("#2E4A7D"), Shoes = Hex("#3B2A20"), Build = 0.6f,
        Apron = Hex("#FFFFFF"),
    };

    /// <summary>
    /// The name badge is likewise added by Outfits.NameBadge, through the Dress given in Cast.
    /// </summary>
    public static CharacterLook Cashier { get; } = new()
    {
        Name = Cast.Cashier, Height = 1.64f, Hair = HairStyle.Long, HairColor = Hex("#1E1E28"), Skin = Hex("#D9A27E"),
        Shirt = Hex("#2BB3A3"), Skirt = false, Lower = Hex("#2E4A7D"), Shoes = Hex("#1E1E28"), Build = 0.15f,
    };
}
