using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.Timeline;

namespace SchoolDay.Game.Story;

/// <summary>Plays the bus-stop arrival of the stored bus: "SelectedBus" 1 to 5 picks the first to the fifth; any other value, or one past the list, plays none.</summary>
public sealed class BusStopTimeLines : Component
{
    public TimelinePlayer? Station;

    public List<TimelineAsset> Scenes = [];

    public void PlayTimeline()
    {
        var bus = Store.GetInt("SelectedBus");
        if (Station == null || bus < 1 || bus > 5 || bus > Scenes.Count)
        {
            return;
        }

        Station.Play(Scenes[bus - 1]);
    }
}
