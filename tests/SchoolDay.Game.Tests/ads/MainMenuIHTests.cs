/*
 * Checks which ads show as the player enters and leaves menus, and that the ad settings are
 * written only once in a run. Each test builds its own fixture, whose ads load without delay, then
 * opens a menu, steps frames and reads scene objects and stored values.
 */
using SchoolDay.Game.Ads;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Tests.Ads;

public sealed class MainMenuIHTests
{
    [Fact]
    public void Without_a_network_banner_the_in_house_one_shows_on_the_main_menu_and_goes_with_it()
    {
        using var ads = new AdsFixture();
        // Stored before the menu component exists, so its start-up already finds the network
        // banner switched off.
        ads.Host.Store.SetInt("banner", 0);
        var menu = new SceneObject("MainMenu").AddComponent<MainMenuIH>();
        ads.Host.RunFrames(3);

        Assert.True(InHouse.Child(InHouse.Banner, 0)!.ActiveSelf);
        Assert.True(InHouse.Child(InHouse.Panels, 2)!.ActiveSelf);
        Assert.False(InHouse.Child(InHouse.Panels, 0)!.ActiveSelf);
        Assert.NotNull(AdmobScript.instance);

        menu.SceneObject.SetActive(false);
        ads.Host.RunFrames(1);

        Assert.False(InHouse.Child(InHouse.Banner, 0)!.ActiveSelf);
        Assert.False(InHouse.Exists(InHouse.Big));
        Assert.False(InHouse.Exists(InHouse.Container));
        Assert.Equal(1, ads.Host.Store.GetInt("POP"));
    }

    [Fact]
    public void Every_menu_a_run_can_open_carries_the_bootstrap_and_only_the_first_writes_the_settings()
    {
        using var ads = new AdsFixture();
        Assert.True(ads.Host.Load("MainMenu"));
        ads.Host.RunFrames(2);
        Assert.Equal(2, ads.Host.Store.GetInt("banner"));
        // A marker written after the first menu has stored its settings; it is still 7 later only
        // if opening Modes leaves the key alone.
        ads.Host.Store.SetInt("2ads", 7);

        Assert.True(ads.Host.Load("Modes"));
        ads.Host.RunFrames(2);

        // a second bootstrap would have written its settings again
        Assert.Equal(7, ads.Host.Store.GetInt("2ads"));
        Assert.Equal(1, ads.Host.Store.GetInt("Hbanner"));
        Assert.Single(SceneObject.FindComponents<Adds>());
    }

    [Fact]
    public void The_banner_asked_for_on_leaving_the_menu_never_shows_over_the_activity_and_comes_back_after_it()
    {
        using var ads = new AdsFixture();
        Assert.True(ads.Host.Load("MainMenu"));
        ads.Host.RunFrames(3);

        Assert.True(ads.Host.Load("GamePlay"));
        // Two seconds give a banner requested on the way out time to arrive, so its absence is not
        // just a matter of looking too early.
        ads.Host.RunSeconds(2f);
        Assert.Null(SceneObject.Find("House Banner Top"));

        Assert.True(ads.Host.Load("Modes"));
        ads.Host.RunSeconds(2f);
        Assert.NotNull(SceneObject.Find("House Banner Top"));
    }
}
