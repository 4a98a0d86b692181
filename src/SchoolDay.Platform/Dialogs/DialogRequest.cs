namespace SchoolDay.Platform.Dialogs;

/// <summary>A rating or message pop-up: yes opens <see cref="Url"/> when one is given; <see cref="OnAnswer"/> hears true for yes.</summary>
public sealed record DialogRequest(string Title, string Message, string YesButton = "Yes", string NoButton = "No", string Url = "")
{
    public Action<bool>? OnAnswer { get; init; }
}
