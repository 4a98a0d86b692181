using SchoolDay.Platform.Dialogs;

namespace SchoolDay.Game.Ads;

/// <summary>A message pop-up of the platform, with an address the yes button opens.</summary>
public sealed class NativeDialog(string title, string message, string yesButton = "Yes", string noButton = "No", string urlString = "")
{
    public string title = title;
    public string message = message;
    public string yesButton = yesButton;
    public string noButton = noButton;
    public string urlString = urlString;

    public void init() => DialogService.Show(new DialogRequest(title, message, yesButton, noButton, urlString));
}
