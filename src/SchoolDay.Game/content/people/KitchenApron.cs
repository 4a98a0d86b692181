using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.People;

/// <summary>
/// Puts a person's apron on or takes it off as the activity of the routine it hangs on shows: mum
/// wears hers at the stove and the dinner table, not at the bedroom door at dawn or at bedtime.
/// </summary>
public sealed class KitchenApron : Component
{
    /// <summary>The apron's pieces on the person's body.</summary>
    public SceneObject[] Pieces { get; set; } = [];

    /// <summary>Whether this activity finds them in a kitchen.</summary>
    public bool Worn { get; set; }

    /// <summary>The areas where an apron is worn: mum's kitchen at home and the cook's cafe.</summary>
    public static readonly string[] Kitchens = ["Kitchen", "Cafe"];

    /// <summary>The names the body builder gives an apron's pieces.</summary>
    public static readonly string[] PieceNames = ["Apron", "Bib"];

    protected override void OnEnabled()
    {
        foreach (var piece in Pieces)
        {
            piece.SetActive(Worn);
        }
    }
}
