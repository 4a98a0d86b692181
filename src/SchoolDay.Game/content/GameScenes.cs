/*
 * Pairs each scene name with the method that builds it. Create registers the ad templates, then
 * fills a new table in a fixed order and returns it. The builders are handed over as method
 * references, not called here.
 */
using SchoolDay.Game.Ads;
using SchoolDay.Game.Content.Ads;
using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Content.Examples;
using SchoolDay.Game.Content.Riding;
using SchoolDay.Game.Content.Shop;
using SchoolDay.Game.Content.Gameplay;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Content.World;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content;

/// <summary>
/// The one scene table of the game. The first entry is the scene the game opens with; build
/// positions are the order of the entries, and some content loads scenes by position.
/// </summary>
public static class GameScenes
{
    public static SceneTable Create()
    {
        // Has to come before any scene is built: AdsBootstrap.PlaceWithClient loads "Admob" by
        // name and places no client when the lookup gives null.
        AdTemplates.Register();
        var table = new SceneTable();
        // Counting from 0, this is position 0, GamePlayScene is 6 and LevelScene is 9. An entry
        // inserted in between shifts all that follow, so appending at the end keeps the existing
        // positions.
        table.Add(SplashScene.Name, SplashScene.Build);
        table.Add(MainMenuScene.Name, MainMenuScene.Build);
        table.Add(HomeMenuScene.Name, HomeMenuScene.Build);
        table.Add(ModesScene.Name, ModesScene.Build);
        table.Add(EpisodesScene.Name, EpisodesScene.Build);
        table.Add(ActivitySelectionScene.Name, ActivitySelectionScene.Build);
        table.Add(GamePlayScene.Name, GamePlayScene.Build);
        table.Add(ShowroomScene.Name, ShowroomScene.Build);
        table.Add(LevelSelectionScene.Name, LevelSelectionScene.Build);
        table.Add(LevelScene.Name, LevelScene.Build);
        table.Add(WeaponShopScene.Name, WeaponShopScene.Build);
        table.Add(ExampleRoom.SceneName, ExampleRoom.Build);
        table.Add(WorldPreview.SceneName, WorldPreview.Build);
        table.Add(UiExample.SceneName, UiExample.Build);
        table.Add(StaticField.SceneName, StaticField.Build);
        table.Add(CharacterLineup.SceneName, CharacterLineup.Build);
        table.Add(CharacterLineup.PortraitSceneName, CharacterLineup.BuildPortrait);
        table.Add(PictureQuizExample.SceneName, PictureQuizExample.Build);
        table.Add(ClothesLineup.SceneName, ClothesLineup.Build);
        table.Add(BicyclePreview.SceneName, BicyclePreview.Build);
        // The scene names come from AdTestScreens, which the runtime code also uses, while the
        // builders are in AdTestScenes.
        table.Add(AdTestScreens.TestScene, AdTestScenes.BuildTest);
        table.Add(AdTestScreens.NativeAdScene, AdTestScenes.BuildNative);
        return table;
    }
}
