/*
 * Offers two separate ways into a cutscene: Play passes the number to the shared TimelineManager
 * and does nothing when there is none, while PlayThisTimeline drives the player it is given and
 * remembers it for SkipCutscene.
 */
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Timeline;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Story;

/// <summary>Starts one cutscene through the cutscene player, or plays its own timeline on a given player with its own skip button.</summary>
public sealed class TimelineController : Component
{
    public Cutscene Cutscene;

    public TimelineAsset? OverideThisTimeline;

    public Button? SkipButton;

    public TimelinePlayer? playableDirector;

    public void Play() => TimelineManager.Instance?.PlayFromTimelines(Cutscene);

    public void PlayThisTimeline(TimelinePlayer playable)
    {
        if (OverideThisTimeline != null)
        {
            playable.Play(OverideThisTimeline);
        }

        playableDirector = playable;
        if (SkipButton == null)
        {
            Log.Error("NoSkipButtton");
            return;
        }

        // Clearing first keeps repeated plays from stacking skip handlers on the button.
        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(SkipCutscene);
    }

    public void SkipCutscene()
    {
        if (playableDirector != null)
        {
            // A 10-second timeline jumps to 9.8, so its last moments still play.
            playableDirector.Time = playableDirector.Duration - 0.2;
        }
    }
}
