namespace SchoolDay.Game.Content.Menus;

/// <summary>"Episodes": the episode choice after "Main Menu", where the car selection leads back to.</summary>
public static class EpisodesScene
{
    public const string Name = "Episodes";

    public static void Build() => ChoiceScreen.Build(Name, "Choose an episode", HomeMenuScene.Name);
}
