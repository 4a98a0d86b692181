using SchoolDay.Game.Content.Dressing;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Customization;

/// <summary>The customization screen as a player works it: opened at the wardrobe in Get Dressed, tabs, cards, Buy or Equip and the alert's confirm, all by taps.</summary>
internal sealed class ShopScreen(GamePlayHost game)
{
    public const int GetDressed = 2;

    public static readonly string[] Tabs = ["Hair", "Tops", "Bottoms", "Shoes"];

    public CustomizationManager Manager => CustomizationManager.Instance!;

    public Button Action => game.ButtonNamed("ShopAction");

    public string ActionCaption => Action.GetComponentInChildren<Text>()!.Value;

    public string Price => game.Hud.Pricetxt.Value;

    /// <summary>Sets her down in the wardrobe's spot and waits for the screen to open.</summary>
    public ShopScreen Open()
    {
        var goal = game.Day.currentActivity!.Transform.Find("Step 1/Goal")!;
        Assert.True(game.Host.RunUntil(() => goal.SceneObject.ActiveSelf, 5f), "Get Dressed never leads to the wardrobe");
        game.Controller.Player.Transform.Position = goal.Position;
        Assert.True(game.Host.RunUntil(() => Manager.CustomizePanel.ActiveSelf, 5f), "the screen never opens at the wardrobe");
        game.Host.RunSeconds(0.5f);
        return this;
    }

    public static CustomizableItem Item(CustomizableThings category, string name) =>
        GirlClothes.Containers(SceneObject.Find("GirlModel")!)[(int)category].Find(name)!.SceneObject.GetComponent<CustomizableItem>()!;

    public void Tab(CustomizableThings category) => game.Tap(game.ButtonNamed(Tabs[(int)category]));

    /// <summary>Turns the wheel over the list until the item's card is in view, then taps it.</summary>
    public void TryOn(CustomizableItem item)
    {
        var card = item.itemButtons!.GetComponent<RectTransform>()!;
        var view = Manager.Bodyparts[(int)item.ItemType].ScrollContianers.Viewport!;
        for (var turns = 0; card.ScreenRect.Right > view.ScreenRect.Right + 1f; turns++)
        {
            Assert.True(turns < 20, $"the wheel never brings {item.Name} into view");
            InputState.Current.SetMousePosition(view.ScreenRect.Center);
            InputState.Current.AddWheel(-1f);
            game.Host.RunFrames(1);
        }

        game.Tap(item.itemButtons!);
    }

    /// <summary>Taps Buy and says yes in the alert.</summary>
    public void Buy()
    {
        Assert.Equal("Buy", ActionCaption);
        game.Tap(Action);
        Assert.True(game.Hud.AlertPanel.ActiveSelf, "no confirmation before buying");
        Assert.Equal("Are you sure?", game.Hud.AlertMsgText.Value);
        game.Tap(game.Hud.AlertPanelActionButton);
    }

    public void Done() => game.Tap(game.ButtonNamed("Done"));
}
