namespace SchoolDay.Game.Content.Menus;

/// <summary>"Modes": the mode choice after "MainMenu", where the activity selection leads back to.</summary>
public static class ModesScene
{
    public const string Name = "Modes";

    public static void Build() => ChoiceScreen.Build(Name, "Choose a mode", MainMenuScene.Name);
}
