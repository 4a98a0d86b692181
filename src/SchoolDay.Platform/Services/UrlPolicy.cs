namespace SchoolDay.Platform.Services;

/// <summary>Only web and store links may be opened, and never through a shell.</summary>
public static class UrlPolicy
{
    static readonly string[] Allowed = ["http", "https", "market", "amzn"];

    public static bool IsAllowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && Allowed.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
}
