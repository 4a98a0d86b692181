using System.Numerics;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.World;

/// <summary>
/// The school car park east of the gate, in its own frame (origin at its south-west corner): a row
/// of nose-in bays along each long side, a lane between them that leaves by the east exit, and
/// parked cars in some of the bays. Each bay is a place "CarParkBay n", facing into the bay.
/// </summary>
internal static class SchoolCarPark
{
    public const float Length = 18f;
    public const float Width = 12f;
    public const float Top = 0.02f;
    public const float BayWidth = 2.75f;
    public const int BaysPerRow = 6;

    public static readonly Vector3 Corner = new(4f, 0f, -7f);

    /// <summary>Which bays have a car standing in them: the south row first, then the north.</summary>
    static readonly bool[] Taken = [true, true, false, true, false, true, true, false, true, true, false, true];

    static readonly string[] Colours = [Palette.Sunflower, Palette.Navy, Palette.Pink, Palette.Teal, Palette.SchoolRed, Palette.Lavender];

    public static void Build(Transform parent, PlaceBook places)
    {
        var g = Parts.Group(parent, "Car Park", Corner);
        Parts.Slab(g, "Car Park", Palette.Of(Palette.Road), new(0f, 0f), new(Length, Width), Top);
        Parts.Slab(g, "Exit Road", Palette.Of(Palette.Road), new(Length, 4.5f), new(Length + 40f, 7.5f), Top);
        for (var i = 0; i < BaysPerRow * 2; i++)
        {
            Bay(g, places, i);
        }

        for (var x = Length + 2f; x < Length + 40f; x += 5f)
        {
            Parts.Block(g, "Lane Mark", Palette.Of(Palette.White), new Vector3(x, Top + 0.004f, 6f), new Vector3(2f, 0.008f, 0.14f));
        }

        Parts.Block(g, "Exit Arrow", Palette.Of(Palette.White), new Vector3(Length - 2f, Top + 0.004f, 6f), new Vector3(1.4f, 0.008f, 0.3f));
        StreetProps.Lamp(g, new Vector3(0.4f, Top, 0.4f), 45f);
        StreetProps.Lamp(g, new Vector3(0.4f, Top, Width - 0.4f), 135f);
        Sign(g, new Vector3(Length - 0.5f, Top, 8.2f));
        places.Mark(g, "CarParkExit", new Vector3(Length - 1.5f, Top, 6f), 90f);
        places.Mark(g, "CarParkLane", new Vector3(4f, Top, 6f), 90f);
    }

    /// <summary>Bays 1 to 6 along the south edge face south, 7 to 12 along the north edge face north.</summary>
    static void Bay(Transform g, PlaceBook places, int i)
    {
        var south = i < BaysPerRow;
        var x = 1.5f + ((i % BaysPerRow) * BayWidth) + (BayWidth / 2f);
        var z = south ? 2.3f : Width - 2.3f;
        var white = Palette.Of(Palette.White);
        Parts.Block(g, "Bay Line", white, new Vector3(x - (BayWidth / 2f), Top + 0.004f, z), new Vector3(0.12f, 0.008f, 4.6f));
        if (i % BaysPerRow == BaysPerRow - 1)
        {
            Parts.Block(g, "Bay Line", white, new Vector3(x + (BayWidth / 2f), Top + 0.004f, z), new Vector3(0.12f, 0.008f, 4.6f));
        }

        var facing = south ? 180f : 0f;
        if (Taken[i])
        {
            StreetProps.Car(g, new Vector3(x, Top, z), facing, Colours[i % Colours.Length]);
        }

        places.Mark(g, $"CarParkBay {i + 1}", new Vector3(x, Top, z), facing);
    }

    static void Sign(Transform g, Vector3 foot)
    {
        Parts.Post(g, "Sign Pole", Palette.Of(Palette.Steel), foot, 2.2f, 0.07f);
        Parts.Block(g, "Parking Sign", Palette.Of(Palette.Navy), foot + new Vector3(0f, 2.2f, 0f), new Vector3(0.06f, 0.6f, 0.6f));
        Parts.Block(g, "Parking Sign P", Palette.Of(Palette.White), foot + new Vector3(-0.035f, 2.2f, 0f), new Vector3(0.01f, 0.36f, 0.1f));
    }
}
