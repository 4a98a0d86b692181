using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Core;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Player;
using SchoolDay.Game.Story;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>
/// The customization screen over the play: the category tabs with the heading at the left, one
/// scrolling list of item cards per category along the bottom, and at the bottom right the price,
/// the Buy / Equip button and Done (Esc). The camera looks at a focus point on the girl for each category.
/// </summary>
internal static class CustomizationScreen
{
    /// <summary>Per category: the tab's caption, the heading, where on her the camera looks and from how far round.</summary>
    static readonly (string Tab, string Heading, float Height, float Yaw, float Out)[] Categories =
    [
        ("Hair", "Hair Styles", 1.22f, 40f, 0.35f),
        ("Tops", "Tops", 0.9f, 16f, 0.8f),
        ("Bottoms", "Skirts & Trousers", 0.42f, 12f, 0.5f),
        ("Shoes", "Shoes", 0.06f, 22f, 0.1f),
    ];

    public static CustomizationManager Build(Canvas canvas, UIManager ui, AudioManager audio, Transform player, Transform[] containers)
    {
        ItemCard.Register();
        var manager = new SceneObject("CustomizationManager").AddComponent<CustomizationManager>();
        manager.SceneObject.AddComponent<EventTriggers>().OnStartEvent.Bind(manager, nameof(CustomizationManager.Init));
        var screen = Ui.Element(canvas, "CustomizePanel");
        screen.SceneObject.AddComponent<HoldStill>().Player = player.SceneObject.GetComponent<PlayerInput>()!;
        manager.CustomizePanel = screen.SceneObject;
        manager.Spacer = Resources.Load(ItemCard.SpacerName)!;
        manager.ItemButton = Resources.Load(ItemCard.TemplateName)!.GetComponent<Button>()!;
        manager.Buff = Sparkles(player);

        var side = Ui.Panel(screen, "Categories", new(360f, 580f), new(24f, 90f), Anchors.Left);
        manager.HeadingText = Ui.Label(side, "Heading", "", UiStyle.Heading * 0.72f, new(320f, 90f), new(0f, 24f), Anchors.Top);
        var tabs = side.SceneObject.AddComponent<CategoryTabs>();
        var shelf = Ui.Panel(screen, "Items", new(1150f, 290f), new(400f, -24f), Anchors.BottomLeft);
        var parts = new Customizable[Categories.Length];
        var tabButtons = new CustomizationTrigger[Categories.Length];
        for (var i = 0; i < Categories.Length; i++)
        {
            var (tab, heading, height, yaw, away) = Categories[i];
            var select = new EventList();
            select.Bind(tabs, nameof(CategoryTabs.Select), i);
            var list = UiControls.ScrollList(shelf, tab + " List", new(1150f, 290f), horizontal: true);
            list.SceneObject.SetActive(false);
            parts[i] = new Customizable
            {
                CustomizableName = heading,
                FocusPoint = Focus(player, tab, height, yaw, away),
                ItemsContainers = containers[i],
                ScrollContianers = list,
                OnSelectEvent = select,
            };
            tabButtons[i] = Tab(side, tab, i, audio);
        }

        tabs.Tabs = [.. tabButtons.Select(t => t.GetComponent<Image>()!)];
        manager.Bodyparts = parts;
        manager.DefaultTriggers = tabButtons;
        Shop(screen, ui, audio, manager);
        screen.SceneObject.SetActive(false);
        return manager;
    }

    static CustomizationTrigger Tab(Image side, string caption, int index, AudioManager audio)
    {
        var button = HudParts.Localized(Ui.Button(side, caption, caption, new(300f, 96f), new(0f, 136f + (index * 112f)), Anchors.Top));
        button.GetComponent<Image>()!.Color = Color.White;
        var trigger = button.SceneObject.AddComponent<CustomizationTrigger>();
        trigger.Things = (CustomizableThings)index;
        button.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        button.OnClick.Bind(trigger, nameof(CustomizationTrigger.SetTrigger));
        return trigger;
    }

    /// <summary>The price, the action button the items set up, and Done, which closes the screen.</summary>
    static void Shop(RectTransform screen, UIManager ui, AudioManager audio, CustomizationManager manager)
    {
        var shop = Ui.Panel(screen, "Shop", new(340f, 290f), new(-24f, -24f), Anchors.BottomRight);
        ui.Pricetxt = Ui.Label(shop, "Price", "", UiStyle.Heading * 0.8f, new(300f, 70f), new(0f, 20f), Anchors.Top);
        var action = Ui.Button(shop, "ShopAction", "Buy", new(290f, 90f), new(0f, 96f), Anchors.Top);
        action.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        action.SceneObject.SetActive(false);
        manager.ShopActionButton = action;
        var done = HudParts.Localized(Ui.Button(shop, "Done", "Done", new(290f, 76f), new(0f, -18f), Anchors.Bottom, ButtonStyle.Secondary));
        HudParts.Key(done, KeyCode.Escape);
        done.OnClick.Bind(audio, nameof(AudioManager.buttonClick));
        done.OnClick.Bind(manager, nameof(CustomizationManager.StopCustomization));
    }

    /// <summary>
    /// What the camera looks at for a category: a point <paramref name="away"/> in front of her at the
    /// category's height, turned a little round. The camera stands a metre further out on the same line,
    /// so she stays in the middle of the view and the point sets how far off the camera is.
    /// </summary>
    static Transform Focus(Transform player, string name, float height, float yaw, float away)
    {
        var focus = new SceneObject(name + " Focus", player).Transform;
        var turn = EulerDegrees.ToQuaternion(0f, yaw, 0f);
        focus.LocalPosition = new Vector3(0f, height, 0f) + Vector3.Transform(new Vector3(0f, 0f, away), turn);
        focus.LocalRotation = turn;
        return focus;
    }

    /// <summary>A puff of warm sparkles round her when she tries something on.</summary>
    static ParticleSystem Sparkles(Transform player)
    {
        var o = new SceneObject("Buff", player);
        o.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.25f;
        p.Emission.RateOverTime = 160f;
        p.StartLifetime = 0.9f;
        p.StartSpeed = 1.3f;
        p.StartSize = 0.06f;
        p.EndSize = 0.01f;
        p.StartColor = UiStyle.Sunflower;
        p.EndColor = UiStyle.Pink.WithAlpha(0f);
        p.GravityModifier = -0.15f;
        p.ConeAngle = 80f;
        p.ShapeRadius = 0.3f;
        p.Additive = true;
        return p;
    }
}
