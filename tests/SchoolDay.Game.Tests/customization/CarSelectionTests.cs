/*
 * Plays the pupil showroom through its buttons and keys. Each test calls Open, which seeds the
 * store, loads the scene and returns its CarSelection, and then compares the screen with the
 * stored cash and prices. A stored price of 0 is what marks a pupil as owned, so buying is checked
 * through the price.
 */
using SchoolDay.Game.Content;
using SchoolDay.Game.Content.Levels;
using SchoolDay.Game.Customization;
using SchoolDay.Game.Tests.Minigames;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Customization;

/// <summary>The level mode's showroom, played through its buttons and keys.</summary>
public sealed class CarSelectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the store starts fresh
    /// every time and Dispose ends the host afterwards.
    /// </summary>
    readonly HeadlessHost host = new(GameScenes.Create());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The values must be stored before the scene loads, because prices that are missing by then
    /// are filled in.
    /// </summary>
    CarSelection Open(params (string Key, int Value)[] stored)
    {
        foreach (var (key, value) in stored)
        {
            host.Store.SetInt(key, value);
        }

        Assert.True(host.Load(ShowroomScene.Name));
        host.RunFrames(2);
        return SceneObject.FindComponent<CarSelection>()!;
    }

    /// <summary>
    /// Inactive buttons are searched too. Single throws when no button or more than one has the
    /// name, so a doubled name fails the test at once.
    /// </summary>
    Button Named(string name) => SceneObject.FindComponents<Button>(includeInactive: true).Single(b => b.Name == name);

    int Price(int car) => host.Store.GetInt("CarPrice" + car);

    [Fact]
    public void A_fresh_install_prices_every_pupil_and_owns_only_the_first()
    {
        var room = Open();

        Assert.Equal(LevelLooks.Prices, Enumerable.Range(0, 4).Select(Price));
        Assert.Equal(("Owned", false), (room.CarpriceTxt.Value, room.LockImg.ActiveSelf));
        Assert.True(room.Cars[0].ActiveSelf && room.school.ActiveSelf);
        host.Press(KeyCode.RightArrow);
        Assert.Equal(("$500", true), (room.CarpriceTxt.Value, room.LockImg.ActiveSelf));
        Assert.Equal([false, true, false, false], room.Cars.Select(c => c.ActiveSelf));
        Assert.Equal(room.CamPositions[1].Position, room.Camera.Transform.Position);
    }

    [Fact]
    public void Stored_prices_stay_as_they_are_and_only_the_missing_ones_are_seeded()
    {
        // The stored 0 for pupil 1 means owned and must survive, so the seeding has to go by
        // whether the key exists and not by its value. Pupil 3 has no key and gets 1500.
        Open(("CarPrice1", 0), ("CarPrice2", 700));

        Assert.Equal([0, 0, 700, 1500], Enumerable.Range(0, 4).Select(Price));
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_the_last_pupil_and_hide_there()
    {
        var room = Open();
        Assert.Equal((false, true), (room.Leftbtn.ActiveSelf, room.Rightbtn.ActiveSelf));

        for (var i = 0; i < 3; i++)
        {
            host.Press(KeyCode.D);
        }

        Assert.Equal((3, true, false), (room.CarIndex, room.Leftbtn.ActiveSelf, room.Rightbtn.ActiveSelf));
        // Calling the method directly gets past the hidden arrow, so the index itself must stop at
        // 3. The five steps left from 3 must likewise stop at 0.
        room.RightBtn();
        Assert.Equal(3, room.CarIndex);
        Assert.True(room.Cars[3].ActiveSelf);
        for (var i = 0; i < 5; i++)
        {
            room.LeftBtn();
        }

        Assert.Equal((0, false, true), (room.CarIndex, room.Leftbtn.ActiveSelf, room.Rightbtn.ActiveSelf));
    }

    /// <summary>
    /// The first row has exactly the price of 500 and ends with 0; the second is one short and
    /// keeps both its cash and the price.
    /// </summary>
    [Theory]
    [InlineData(500, 0, true)]
    [InlineData(499, 499, false)]
    public void Buying_takes_the_price_from_the_cash_or_says_there_is_not_enough(int cash, int left, bool bought)
    {
        var room = Open(("Cash", cash));
        // Right moves to pupil 1, who is not owned, so Select opens the buy panel instead of
        // starting play, and Enter then confirms the purchase.
        host.Click(Named("Right"));
        host.Click(Named("Select"));
        Assert.True(room.buypanel.ActiveSelf);

        host.Press(KeyCode.Enter);

        Assert.False(room.buypanel.ActiveSelf);
        Assert.Equal((left, bought ? 0 : 500, !bought), (host.Store.GetInt("Cash"), Price(1), room.NotEnoughPoints.ActiveSelf));
        Assert.Equal(bought ? "Owned" : "$500", room.CarpriceTxt.Value);
        Assert.Equal("$" + left, room.mypoints.Value);
    }

    [Fact]
    public void Each_press_of_free_cash_adds_200_at_once()
    {
        var room = Open(("Cash", 50));

        // Two presses on top of 50 give 50 + 200 + 200 = 450, in the store and in the text.
        host.Click(Named("FreeCash"));
        host.Click(Named("FreeCash"));

        Assert.Equal((450, "$450"), (host.Store.GetInt("Cash"), room.mypoints.Value));
    }

    [Fact]
    public void Playing_with_an_owned_pupil_stores_it_and_opens_the_level_selection_and_back_opens_the_episodes()
    {
        // Pupil 2 is made owned in advance, so Enter plays at once; with an unowned one it would
        // not get past buying.
        Open(("CarPrice2", 0));
        host.Press(KeyCode.RightArrow);
        host.Press(KeyCode.RightArrow);
        host.Press(KeyCode.Enter);

        Assert.True(host.RunUntil(() => host.Runtime.Loader.CurrentName == "LevelSelection", 3f));
        Assert.Equal(2, host.Store.GetInt("Cars"));

        host.Load(ShowroomScene.Name);
        host.RunFrames(2);
        host.Press(KeyCode.Escape);
        Assert.True(host.RunUntil(() => host.Runtime.Loader.CurrentName == "Episodes", 3f));
    }
}
