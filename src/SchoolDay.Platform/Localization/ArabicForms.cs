namespace SchoolDay.Platform.Localization;

/// <summary>One Arabic letter's contextual presentation forms; 0 where the letter has no such form.</summary>
public readonly record struct ArabicForms(char Isolated, char Final, char Initial, char Medial)
{
    /// <summary>Joins the letter after it (dual-joining); right-joining letters only join the one before.</summary>
    public bool JoinsNext => Initial != 0;

    /// <summary>Joins the letter before it; the hamza joins nothing.</summary>
    public bool JoinsPrevious => Final != 0;
}
