/*
 * Plays the shop scene on a headless host, with Open writing stored values before the scene loads.
 * Tests click buttons found by name, then read the result from the store, the shop manager and the
 * name of the current scene. Leaving the shop takes about a second, so tests of the way out run
 * the host on before they look at the scene. The last tests load a level and search the player's
 * transforms for the sword.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Content.Shop;
using SchoolDay.Game.Customization;
using SchoolDay.Game.LevelMode;
using SchoolDay.Game.Menus;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Customization;

/// <summary>The weapon shop played through its cards and buttons, and the sword it sells carried into a level.</summary>
public sealed class WeaponShopTests : IDisposable
{
    readonly HeadlessHost host;

    public WeaponShopTests() : this(GameScenes.Create())
    {
    }

    /// <summary>
    /// Lets a test build a second instance around a scene table of its own; the public constructor
    /// passes the game's real table.
    /// </summary>
    WeaponShopTests(SceneTable scenes) => host = new HeadlessHost(scenes);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Values are stored before the load so that the shop finds them when it starts. Two frames
    /// then run before the manager is handed out.
    /// </summary>
    ShopManager Open(params (string Key, int Value)[] stored)
    {
        foreach (var (key, value) in stored)
        {
            host.Store.SetInt(key, value);
        }

        Assert.True(host.Load(WeaponShopScene.Name));
        host.RunFrames(2);
        return ShopManager.instance!;
    }

    /// <summary>
    /// Inactive buttons are searched as well, so a hidden one can be found and checked. Single
    /// throws when no button or more than one has the name, so names used here must be unique in
    /// the scene.
    /// </summary>
    static Button Named(string name) => SceneObject.FindComponents<Button>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// Looks at the whole hierarchy, so a component under a hidden parent counts as not shown even
    /// if its own object is active.
    /// </summary>
    static bool Shown(Component c) => c.SceneObject.ActiveInHierarchy;

    string Scene => host.Runtime.Loader.CurrentName;

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2, 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void The_first_sword_is_owned_on_every_visit_and_only_the_swords_not_owned_are_locked(int[] owned)
    {
        // Sword0 is stored as 0 and CurrentSword as 3, so the 1 and 0 expected below can only have
        // been written by the shop as it opened.
        var stored = owned.Select(i => ("Sword" + i, 1)).Append(("Sword0", 0)).Append(("CurrentSword", 3)).ToArray();
        var shop = Open(stored);

        Assert.Equal((1, 0), (host.Store.GetInt("Sword0"), host.Store.GetInt("CurrentSword")));
        // The lock list starts at sword 1, so lock i - 1 belongs to sword i. With swords 2 and 5
        // owned, the locks at indexes 1 and 4 are hidden and the other five shown.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => !owned.Contains(i)), shop.SwordsLock.Select(Shown));
        host.Click(Named("Sword 0"));
        Assert.Equal((ShopManager.Owned, true, false), (shop.WeaponPriceText.Value, Shown(shop.SelectButton), Shown(shop.BuyButton)));
    }

    /// <summary>Sword 3 is owned; whatever was looked at last decides what is stored.</summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 0)]
    public void Select_stores_the_sword_looked_at_last_if_owned_else_the_first_and_goes_back_to_the_level_selection(int last, int stored)
    {
        var shop = Open(("Sword3", 1));
        host.Click(Named("Sword 3"));
        host.Click(Named("Sword " + last));

        // Called directly because the Select button is hidden while a sword not owned is looked
        // at. In the second row sword 5 is not owned, so 0 is stored and logged, although sword 3
        // was looked at before it.
        shop.Select();

        Assert.Equal((stored, 0), (host.Store.GetInt("Weapon"), host.Store.GetInt("CurrentWeaponType")));
        Assert.Equal(last != stored, Log.Contains("Weapon is 0"));
        Assert.True(shop.Loading.ActiveSelf);
        Assert.False(Shown(shop.SelectButton) || Shown(shop.BuyButton) || Shown(shop.WeaponPriceText));
        // Still in the shop after 0.9 seconds and gone within one more: the change of scene waits
        // behind the loading screen instead of happening at once.
        host.RunSeconds(0.9f);
        Assert.Equal(WeaponShopScene.Name, Scene);
        Assert.True(host.RunUntil(() => Scene == LevelSelectionScene.Name, 1f));
    }

    /// <summary>The candy sword costs 400.</summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(399, false)]
    public void Buying_takes_exactly_the_price_or_shows_the_notice_for_five_seconds_and_stores_nothing(int cash, bool bought)
    {
        var shop = Open(("Cash", cash));
        host.Click(Named("Sword 2"));
        Assert.Equal("$400", shop.WeaponPriceText.Value);
        host.Click(Named("Buy"));
        Assert.True(shop.BuyPanel.ActiveSelf);

        host.Click(Named("Yes"));

        // With 400 the purchase leaves 0; with 399, one short, all 399 stay, Sword2 remains 0 and
        // its lock, at index 1, is still shown.
        var left = bought ? 0 : cash;
        Assert.Equal((left, bought ? 1 : 0), (host.Store.GetInt("Cash"), host.Store.GetInt("Sword2")));
        Assert.Equal(("$" + left, !bought), (shop.CashText!.Value, Shown(shop.SwordsLock[1])));
        Assert.False(shop.BuyPanel.ActiveSelf);
        Assert.Equal(!bought, shop.insufficientCash.ActiveSelf);
        // The checks at 4.9 and 5.1 seconds bracket the five-second notice. After a purchase it
        // must be hidden at both.
        host.RunSeconds(4.9f);
        Assert.Equal(!bought, shop.insufficientCash.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(shop.insufficientCash.ActiveSelf);

        // Looking at the card again shows what is now stored: Select for a sword that was bought,
        // Buy for one that was not.
        host.Click(Named("Sword 2"));
        Assert.Equal((bought, !bought), (Shown(shop.SelectButton), Shown(shop.BuyButton)));
    }

    [Fact]
    public void A_second_shop_manager_destroys_itself_and_the_first_keeps_running()
    {
        var first = Open();
        // Opening the shop sets CurrentSword to 0, so a 4 that survives shows that the second
        // manager did not repeat that step before destroying itself.
        host.Store.SetInt("CurrentSword", 4);

        var second = new SceneObject("Second Shop").AddComponent<ShopManager>();
        host.RunFrames(2);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, ShopManager.instance);
        Assert.Equal(4, host.Store.GetInt("CurrentSword"));
        host.Click(Named("Sword 6"));
        Assert.Equal((6, 1200), (first.WeaponTobuy, first.WeaponPrice));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_category_button_unfolds_the_picker_and_choosing_a_category_folds_it_and_shows_that_categorys_list()
    {
        var shop = Open();
        host.Click(Named("Sword 4"));
        // The category button has no name to search by here; it is reached as the parent of the
        // picture of the selected weapon.
        host.Click(shop.SelectedWeapon.Transform.Parent!.SceneObject.GetComponent<Button>()!);
        Assert.Equal(("BigButtonAnim", true), (shop.ShopAnimator.CurrentState.Name, shop.isPressed));
        Assert.False(Shown(shop.BuyButton) || Shown(shop.WeaponPriceText));
        // The picker unfolds by scaling its height, so the animation needs time to reach 1 here,
        // and the same time to get back to 0 after a choice.
        host.RunSeconds(0.4f);
        var entry = Named("Sword Category");
        Assert.Equal(1f, entry.Transform.Parent!.LocalScale.Y, 3);

        host.Click(entry);

        Assert.Equal(("RevBigButtonAnim", false), (shop.ShopAnimator.CurrentState.Name, shop.isPressed));
        Assert.Equal((0, 0), (shop.CurrentWeaponsType, shop.PreviousWeaponsType));
        Assert.Same(shop.ScrollViews[0], shop.Scroll.GetComponent<ScrollView>()!.Content);
        Assert.Same(shop.WeaponImages[0], shop.SelectedWeapon.Sprite);
        Assert.True(shop._weapons[0].Buttons_Parent.ActiveSelf);
        host.RunSeconds(0.4f);
        Assert.Equal(0f, entry.Transform.Parent!.LocalScale.Y, 3);
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Esc_goes_back_to_the_level_selection_a_second_later_even_when_the_clock_was_stopped()
    {
        var shop = Open();
        // A stopped clock is the hard case for a delayed exit. The scale must be back at 1 right
        // after the key press, and the second is measured from there.
        Clock.TimeScale = 0f;

        host.Press(KeyCode.Escape);

        Assert.True(shop.Loading.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        host.RunSeconds(0.9f);
        Assert.Equal(WeaponShopScene.Name, Scene);
        Assert.True(host.RunUntil(() => Scene == LevelSelectionScene.Name, 1f));
    }

    [Fact]
    public void A_way_out_that_cannot_be_opened_leaves_the_shop_working_with_a_notice()
    {
        var scenes = new SceneTable();
        foreach (var entry in GameScenes.Create().Entries)
        {
            // Copies each scene but swaps the level selection's builder for one that throws, so
            // the shop itself loads normally and only the way out fails.
            scenes.Add(entry.Name, entry.Name == LevelSelectionScene.Name ? () => throw new InvalidOperationException("a broken scene") : entry.Build);
        }

        // This instance has its own host, so clicks and time must go through broken.host; the host
        // of the outer test never loads a scene.
        using var broken = new WeaponShopTests(scenes);
        var shop = broken.Open();
        broken.host.Click(Named("Back"));
        // Runs past the one-second exit delay, so the failed load has already happened when the
        // checks below are made.
        broken.host.RunSeconds(1.5f);

        Assert.False(shop.Loading.ActiveSelf);
        Assert.True(SceneObject.FindComponent<MenuNotice>()!.Panel.ActiveSelf);
        Assert.Equal(WeaponShopScene.Name, broken.Scene);
        // Leaving once more must bring the loading screen back, which shows that the failed
        // attempt does not block later ones.
        broken.host.Click(Named("Sword 0"));
        broken.host.Click(Named("Select"));
        Assert.True(shop.Loading.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(7, "Ice Sword")]
    public void A_level_player_carries_the_sword_chosen_in_the_shop_on_her_back_and_none_before_one_is_chosen(int weapon, string? sword)
    {
        // A weapon of -1 leaves both keys unwritten. Zero could not stand for "none chosen", since
        // it is the number of the first sword.
        if (weapon >= 0)
        {
            host.Store.SetInt("Weapon", weapon);
            host.Store.SetInt("CurrentWeaponType", 0);
        }

        Assert.True(host.Load(GameManager.SceneName));
        host.RunFrames(2);

        Assert.Equal(sword, OnBack(GameManager.instance!.player));
    }

    [Fact]
    public void The_road_from_the_level_selection_through_the_shop_puts_the_sword_bought_on_her_back_in_level_1()
    {
        host.Store.SetInt("Cash", 500);
        Assert.True(host.Load(LevelSelectionScene.Name));
        host.RunFrames(2);

        host.Click(Named("WeaponShop"));
        Arrive(WeaponShopScene.Name);
        host.Click(Named("Sword 2"));
        host.Click(Named("Buy"));
        host.Click(Named("Yes"));
        // The card is clicked again after the purchase because that is what brings up the Select
        // button for the sword just bought.
        host.Click(Named("Sword 2"));
        host.Click(Named("Select"));
        Arrive(LevelSelectionScene.Name);
        host.Click(Named("Level 1"));
        Arrive(GameManager.SceneName);

        // 500 less the candy sword's 400 leaves 100.
        Assert.Equal((100, 2), (host.Store.GetInt("Cash"), host.Store.GetInt("Weapon")));
        Assert.Equal("Candy Sword", OnBack(GameManager.instance!.player));
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error || l.Text.StartsWith("Missing translation", StringComparison.Ordinal));
    }

    /// <summary>The name of the sword shown on the player's back, or null.</summary>
    static string? OnBack(Transform player)
    {
        // SingleOrDefault gives null when she has no holder but throws on two, so a doubled holder
        // fails the test instead of going unnoticed.
        var holder = Below(player).SingleOrDefault(t => t.SceneObject.Name == SwordOnBack.HolderName);
        return holder is { SceneObject.ActiveInHierarchy: true } ? holder.GetChild(0).SceneObject.Name : null;
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own descendants. The starting transform is
    /// left out, and inactive objects are included because children are taken by index.
    /// </summary>
    static IEnumerable<Transform> Below(Transform t) =>
        Enumerable.Range(0, t.ChildCount).Select(t.GetChild).SelectMany(c => Below(c).Prepend(c));

    /// <summary>
    /// Allows six seconds for the loading wait, then runs two frames so that the new scene has
    /// started before anything in it is clicked.
    /// </summary>
    void Arrive(string scene)
    {
        Assert.True(host.RunUntil(() => Scene == scene, 6f), $"still in {Scene}, not {scene}");
        host.RunFrames(2);
    }
}
