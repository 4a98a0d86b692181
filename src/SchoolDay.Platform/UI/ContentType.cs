namespace SchoolDay.Platform.UI;

public enum ContentType
{
    /// <summary>Any character.</summary>
    Standard,

    /// <summary>Digits, with one leading minus sign.</summary>
    IntegerNumber,
}
