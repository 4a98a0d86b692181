namespace SchoolDay.Platform.Ads;

/// <summary>One load request, with the keywords that target it.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];

    public AdRequest AddKeyword(string keyword)
    {
        Keywords.Add(keyword);
        return this;
    }
}
