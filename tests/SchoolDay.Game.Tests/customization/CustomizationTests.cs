/*
 * Tests the clothes shop from opening to restart: what is owned at first, trying on, buying,
 * wearing, closing, and the icons. ShopScreen works the screen, ClothesCatalog gives the expected
 * items and prices, and the store shows what is kept. Wearing is stored per category as the item's
 * child index, under "Equip " and the category; owning is stored per item as 1 or 0, under
 * "Purchased ", the category and the item name with no gap between them. Items of a category are
 * siblings, and exactly one of them is active when the shop is closed.
 */
using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Animation.Humanoid;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Customization;

public sealed class CustomizationTests
{
    /// <summary>
    /// Built from the enum, so a new category is tested without a change here; ForSale below has to
    /// be extended by hand.
    /// </summary>
    public static TheoryData<CustomizableThings> Categories => [.. Enum.GetValues<CustomizableThings>()];

    /// <summary>The first thing of each category that is neither her own nor free, and one that needs the list scrolled.</summary>
    public static TheoryData<CustomizableThings, string> ForSale => new()
    {
        { CustomizableThings.Hair, "LongHair" },
        { CustomizableThings.Shirt, "TealBlouse" },
        { CustomizableThings.Pant, "Jeans" },
        { CustomizableThings.Shoes, "Trainers" },
    };

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_fresh_install_wears_the_default_and_stores_it_and_owns_the_free_extra_without_wearing_it(CustomizableThings category)
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed);
        var catalog = ClothesCatalog.Of(category);
        // Single makes the test fail unless the category has exactly one default item, and the
        // next line asks the same of the free extra.
        var own = ShopScreen.Item(category, catalog.Single(v => v.Default).Name);
        var extra = ShopScreen.Item(category, catalog.Single(v => v.DefaultPurchased).Name);

        // The stored number is the item's place among its siblings, so reordering them would
        // change what a saved game wears.
        Assert.Equal(own.ChildIndex(), game.Stored("Equip " + category));
        Assert.True(own.isEquip && own.isPurchased && own.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Stored($"Purchased {category}{extra.Name}"));
        Assert.True(extra.isPurchased);
        Assert.False(extra.isEquip || extra.SceneObject.ActiveSelf);
        Assert.Single(own.Transform.Parent!.Children, c => c.SceneObject.ActiveSelf);
    }

    /// <summary>Bought with exactly its price in cash, with clicks on the screen; then worn, stored, and worn again after a restart.</summary>
    [Theory]
    [MemberData(nameof(ForSale))]
    public void An_item_of_each_category_is_bought_with_the_last_of_the_cash_and_worn_through_the_screen(CustomizableThings category, string name)
    {
        var cost = ClothesCatalog.Of(category).Single(v => v.Name == name).Cost;
        // Cash equal to the price checks the limit: the purchase must go through and leave 0.
        using var game = new GamePlayHost(ShopScreen.GetDressed, cash: cost);
        var shop = new ShopScreen(game).Open();
        var item = ShopScreen.Item(category, name);

        shop.Tab(category);
        shop.TryOn(item);
        Assert.True(item.SceneObject.ActiveSelf, "tapping the card doesn't show the item on her");
        Assert.Equal("$" + cost, shop.Price);
        shop.Buy();
        Assert.Equal(0, game.Stored("Cash"));
        Assert.Equal(1, game.Stored($"Purchased {category}{name}"));
        // The first child of an item's button is its lock, which has to disappear with the
        // purchase.
        Assert.False(item.itemButtons!.Transform.GetChild(0).SceneObject.ActiveSelf, "the lock stays on a bought item");
        // Buying a hair style also puts it on, so its button already reads Wearing. The other
        // categories are bought first and need a tap on Wear.
        if (category != CustomizableThings.Hair)
        {
            Assert.Equal("Wear", shop.ActionCaption);
            game.Tap(shop.Action);
        }

        Assert.Equal("Wearing", shop.ActionCaption);
        Assert.Equal(item.ChildIndex(), game.Stored("Equip " + category));
        shop.Done();
        Assert.False(shop.Manager.CustomizePanel.ActiveSelf);
        Assert.True(item.SceneObject.ActiveSelf && item.isEquip);

        // Loading the scene again drops the objects but keeps the store, so what she wears
        // afterwards comes from the stored keys. The item is looked up anew because the old one
        // belongs to the old scene.
        game.Host.Load("GamePlay");
        game.Host.RunFrames(2);
        var again = ShopScreen.Item(category, name);
        Assert.True(again.isEquip && again.isPurchased && again.SceneObject.ActiveSelf, "the bought item isn't worn after a restart");
        Assert.Single(again.Transform.Parent!.Children, c => c.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_cash_the_alert_says_so_and_nothing_is_bought()
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed, cash: 119);
        var shop = new ShopScreen(game).Open();
        var blouse = ShopScreen.Item(CustomizableThings.Shirt, "TealBlouse");
        shop.Tab(CustomizableThings.Shirt);
        shop.TryOn(blouse);

        shop.Buy();

        Assert.True(game.Hud.AlertPanel.ActiveSelf);
        Assert.Equal("Not Enough Cash", game.Hud.AlertMsgText.Value);
        Assert.Equal(119, game.Stored("Cash"));
        Assert.Equal(0, game.Stored("Purchased ShirtTealBlouse"));
        Assert.False(blouse.isPurchased);
        Assert.True(blouse.itemButtons!.Transform.GetChild(0).SceneObject.ActiveSelf);
        // Trying the blouse on showed it on her, but the stored choice must stay at index 0.
        Assert.Equal(0, game.Stored("Equip Shirt"));

        // Esc closes the notice on top, not the shop under it, and a second Esc then closes the shop
        game.PressKey(Platform.Input.KeyCode.Escape);
        Assert.False(game.Hud.AlertPanel.ActiveSelf, "Esc leaves the notice up");
        Assert.True(shop.Manager.CustomizePanel.ActiveSelf, "Esc on the notice closed the shop under it");
        game.PressKey(Platform.Input.KeyCode.Escape);
        Assert.False(shop.Manager.CustomizePanel.ActiveSelf);
    }

    /// <summary>On a squarer and a wider window than 16:9 the shop's panels and the help above them keep apart and on screen.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_shops_panels_keep_apart_on_any_window_shape(int width, int height)
    {
        // The shop opens first and the window changes afterwards, so the panels have to follow a
        // resize; two frames let the layout settle. The shapes are 4:3, narrower than 16:9, and
        // about 2.37:1, wider.
        using var game = new GamePlayHost(ShopScreen.GetDressed);
        new ShopScreen(game).Open();
        game.Host.Services.ScreenWidth = width;
        game.Host.Services.ScreenHeight = height;
        game.Host.RunFrames(2);

        var panels = new[] { "InfoPanel", "Categories", "Items", "Shop" }
            .Select(n => (Name: n, Rect: SceneObject.Find(n)!.GetComponent<RectTransform>()!.ScreenRect))
            .ToList();
        // Each panel must lie inside the window and be clear of the others. An intersection with
        // no width or no height passes, so panels may share an edge but not an area.
        foreach (var (name, rect) in panels)
        {
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{name} is cut off at {rect}");
            Assert.All(panels.Where(p => p.Name != name), p => Assert.True(rect.Intersect(p.Rect) is { Width: 0 } or { Height: 0 }, $"{name} overlaps {p.Name}"));
        }
    }

    [Fact]
    public void Buying_again_what_she_owns_costs_nothing()
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed, cash: 500);
        new ShopScreen(game).Open();
        var boots = ShopScreen.Item(CustomizableThings.Shoes, "RainBoots");

        // The method is called directly, past the screen, so the item itself must refuse to charge
        // twice: 500 falls by one price and not by two.
        boots.Purchased();
        boots.Purchased();

        Assert.Equal(500 - boots.Cost, game.Stored("Cash"));
    }

    [Fact]
    public void A_hair_style_is_owned_only_while_worn_so_buying_another_loses_the_first()
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed, cash: 1000);
        var shop = new ShopScreen(game).Open();
        var (longHair, buns) = (ShopScreen.Item(CustomizableThings.Hair, "LongHair"), ShopScreen.Item(CustomizableThings.Hair, "SpaceBuns"));

        // Buying the buns sets the stored mark of the long hair back to 0 and shows its lock
        // again. Her default Ponytail is exempt, and both prices stay paid, so 1000 falls by the
        // sum of the two.
        shop.TryOn(longHair);
        shop.Buy();
        Assert.True(longHair.isEquip && longHair.isPurchased);
        shop.TryOn(buns);
        shop.Buy();

        Assert.True(buns.isEquip && buns.isPurchased);
        Assert.Equal(0, game.Stored("Purchased HairLongHair"));
        Assert.False(longHair.isPurchased);
        Assert.True(longHair.itemButtons!.Transform.GetChild(0).SceneObject.ActiveSelf, "the first style is not locked again");
        Assert.True(ShopScreen.Item(CustomizableThings.Hair, "Ponytail").isPurchased, "her own style is lost");
        Assert.Equal(1000 - longHair.Cost - buns.Cost, game.Stored("Cash"));
    }

    [Theory]
    [InlineData(CustomizableThings.Hair, "Curls", "Ponytail")]
    [InlineData(CustomizableThings.Pant, "LongPinkSkirt", "NavySkirt")]
    public void Closing_after_trying_something_on_puts_back_what_she_wears(CustomizableThings category, string tried, string worn)
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed);
        var shop = new ShopScreen(game).Open();
        var girl = SceneObject.Find("GirlModel")!.GetComponent<CharacterAppearance>()!;
        // The skirt's own renderer is held here because trying on other lower clothes may switch
        // it off; closing must switch it on again as well as restore the worn item.
        var skirt = girl.Renderers(OutfitSlot.Lower)[0];
        shop.Tab(category);
        shop.TryOn(ShopScreen.Item(category, tried));
        Assert.True(ShopScreen.Item(category, tried).SceneObject.ActiveSelf);

        shop.Done();

        Assert.False(ShopScreen.Item(category, tried).SceneObject.ActiveSelf);
        Assert.True(ShopScreen.Item(category, worn).SceneObject.ActiveSelf);
        Assert.True(skirt.Enabled, "her skirt stays hidden");
        // Compares the material by reference, so the character must be wearing the garment's own
        // cloth and not a lookalike.
        Assert.Same(ShopScreen.Item(category, worn).GetComponent<Garment>()!.Cloth, girl.GetMaterial(GirlClothes.SlotOf(category)));
    }

    [Fact]
    public void Trying_on_what_she_wears_says_so_and_sparkles_only_for_something_else()
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed);
        var shop = new ShopScreen(game).Open();
        var buff = shop.Manager.Buff!;
        // Ends any sparkle already running and clears it, so that IsPlaying below speaks for the
        // try-on alone.
        buff.Stop(clear: true);

        shop.TryOn(ShopScreen.Item(CustomizableThings.Hair, "Ponytail"));
        Assert.Equal(("Wearing", "owned", false, false), (shop.ActionCaption, shop.Price, shop.Action.Interactable, buff.IsPlaying));
        // Bob is owned but not worn, so no price is shown, the button offers Wear and can be
        // pressed, and the sparkle plays.
        shop.TryOn(ShopScreen.Item(CustomizableThings.Hair, "Bob"));
        Assert.Equal(("Wear", "owned", true, true), (shop.ActionCaption, shop.Price, shop.Action.Interactable, buff.IsPlaying));
    }

    [Fact]
    public void The_owned_only_screen_lists_only_what_she_owns_and_its_tabs_keep_to_it()
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed);
        var shop = new ShopScreen(game).Open();

        // The second argument asks for owned things only. Changing the tab afterwards must not
        // reset it, which Purchasing and the triggers confirm.
        shop.Manager.Cuztomization((int)CustomizableThings.Hair, true);
        shop.Tab(CustomizableThings.Shoes);

        Assert.True(shop.Manager.Purchasing);
        Assert.All(shop.Manager.DefaultTriggers, t => Assert.True(t.Purchased));
        // Goes through all the siblings of one known item and keeps those whose button is active,
        // since the list hides buttons and not the items themselves.
        var shown = ShopScreen.Item(CustomizableThings.Shoes, "RedShoes").Transform.Parent!.Children
            .Select(c => c.SceneObject.GetComponent<CustomizableItem>()!)
            .Where(i => i.itemButtons!.SceneObject.ActiveSelf)
            .Select(i => i.Name);
        // Sorted before the comparison, so the order of the items in the scene doesn't matter: the
        // default pair and the free extra remain.
        Assert.Equal(["RedShoes", "Sneakers"], shown.Order());
    }

    [Fact]
    public void Every_icon_is_a_picture_taken_of_its_own_item()
    {
        using var game = new GamePlayHost(ShopScreen.GetDressed);
        // Inactive items must be included, because an item that isn't worn is inactive and would
        // be missing from the count against the catalog.
        var items = SceneObject.FindComponents<CustomizableItem>(includeInactive: true);

        Assert.Equal(Enum.GetValues<CustomizableThings>().Sum(c => ClothesCatalog.Of(c).Count), items.Length);
        Assert.All(items, item =>
        {
            var picture = item.ItemImage!.Texture!;
            Assert.Equal(TexturePattern.Snapshot, picture.Pattern);
            // The picture must point at this very item, which would catch icons that were swapped
            // or shared between items.
            Assert.Same(item.SceneObject, picture.Snapshot!.Subject);
            // At least one part in the picture must use the garment's cloth; other parts may have
            // other materials.
            Assert.Contains(picture.Snapshot.Parts, p => p.Material == item.GetComponent<Garment>()!.Cloth);
            // The button must show the same sprite object that was checked above, or the earlier
            // checks would say nothing about the screen.
            Assert.Same(item.ItemImage, item.itemButtons!.GetComponent<Image>()!.Sprite);
        });
        Assert.DoesNotContain(Log.Captured, l => l.Level == LogLevel.Error);
    }
}
