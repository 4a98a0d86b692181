using System.Text;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Web;

namespace SchoolDay.Game.Ads;

/// <summary>Logs named events with the analytics service; names are filtered to the characters it takes.</summary>
public sealed class FB_Analytics : Component
{
    public static FB_Analytics? instance => SharedInstance<FB_Analytics>.Current;

    protected override void OnCreate() => SharedInstance<FB_Analytics>.TryRegister(this);

    public void LogScreen(string name) => AnalyticsEvents.Log(Filter(name));

    /// <summary>Leading dots and digits go; spaces become "_"; every run of other characters becomes one "_".</summary>
    public static string Filter(string s)
    {
        var start = 0;
        while (start < s.Length && (s[start] == '.' || char.IsAsciiDigit(s[start])))
        {
            start++;
        }

        var result = new StringBuilder();
        var inRun = false;
        foreach (var c in s.AsSpan(start))
        {
            var kept = c == ' ' ? '_' : c;
            if (char.IsAsciiLetterOrDigit(kept) || kept == '_')
            {
                result.Append(kept);
                inRun = false;
            }
            else if (!inRun)
            {
                result.Append('_');
                inRun = true;
            }
        }

        return result.ToString();
    }
}
