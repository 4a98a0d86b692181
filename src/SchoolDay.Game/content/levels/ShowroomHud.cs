/*
 * Builds the showroom's canvas and ties it to CarSelection in both directions. Buttons call its
 * methods, bound by name, while the labels, arrows and panels it needs are stored in its fields.
 * Build runs once per scene from ShowroomScene, after the pupils, prices and camera are set, and
 * the helpers each make one piece. The pupil's name and the play button's caption are kept current
 * by small components that look at the room's state every late update.
 */
using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Content.Menus;
using SchoolDay.Game.Customization;
using SchoolDay.Platform.Audio;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Levels;

/// <summary>
/// The showroom's screen: back at the top left, the title, the cash with the free-cash button at the
/// top right, an arrow each side, the pupil's name and price with the play (or buy) button at the
/// bottom, a padlock over a pupil not bought yet, and the buy, not-enough-cash and loading panels.
/// </summary>
internal static class ShowroomHud
{
    public static void Build(CarSelection room, AudioSource click)
    {
        var canvas = Ui.Canvas("Canvas");
        var back = MenuParts.Back(canvas, click);
        // One press runs two operations, bound with BlackPanel ahead of BackFun. The black image
        // is only created further down, which is fine because nothing runs until a press.
        back.OnClick.Bind(room, nameof(CarSelection.BlackPanel));
        back.OnClick.Bind(room, nameof(CarSelection.BackFun));
        MenuParts.TitlePlate(canvas, "Choose your pupil");
        Cash(canvas, room, click);
        // the pupils stand in a row in the room: each arrow points at the next one that way
        var arrows = Ui.Element(canvas, "Arrows");
        arrows.KeepContentLeftToRight = true;
        room.Leftbtn = Arrow(arrows, "Left", "<", -1f, KeyCode.LeftArrow, room, nameof(CarSelection.LeftBtn), click);
        // The left arrow starts hidden and the right one shown, which suits the first pupil, at
        // the left end of the row.
        room.Leftbtn.SetActive(false);
        room.Rightbtn = Arrow(arrows, "Right", ">", 1f, KeyCode.RightArrow, room, nameof(CarSelection.RightBtn), click);
        var play = Footer(canvas, room, click);

        var lockImage = Padlock.Build(canvas, new Vector2(250f, 250f), Anchors.Top, 140f);
        room.LockImg = lockImage.SceneObject;
        // The button was made before the padlock, so its caption is attached here, once LockImg
        // exists. The caption reads "Buy" while the padlock is active and "Play" otherwise.
        play.SceneObject.AddComponent<SelectCaption>().Locked = room.LockImg;
        room.buypanel = BuyPanel(canvas, room, click);
        room.NotEnoughPoints = NotEnough(canvas, room, click);
        MenuParts.Notice(canvas);
        room.blackPanel = Ui.Image(canvas, "Black", Color.Black).SceneObject;
        room.blackPanel.SetActive(false);
        room.Loading = MenuLoadingPanel.Build(canvas, slider: false).Panel;
    }

    static void Cash(Canvas canvas, CarSelection room, AudioSource click)
    {
        room.mypoints = MenuParts.CashBadge(canvas, new Vector2(-40f, 44f));
        var free = MenuParts.Pill(canvas, "FreeCash", "Free cash", new Vector2(300f, 84f), new Vector2(-40f, 144f), Anchors.TopRight, click, ButtonStyle.Primary, MenuIcons.Play);
        free.OnClick.Bind(room, nameof(CarSelection.FreeStars));
        free.GetComponent<Image>()!.Shadow = true;
        var key = free.SceneObject.AddComponent<KeyShortcut>();
        key.Key = KeyCode.F;
        key.OnlyWhenUncovered = true;
    }

    static SceneObject Arrow(Component holder, string name, string glyph, float side, KeyCode key, CarSelection room, string operation, AudioSource click)
    {
        // The offset points inward on both sides: side -1 gives +60 from the left edge, side 1
        // gives -60 from the right. The sign also picks the anchor and the second key, A or D.
        var arrow = MenuParts.Round(holder, name, glyph, 150f, new Vector2(side * -60f, 0f), side < 0 ? Anchors.Left : Anchors.Right, click, ButtonStyle.Primary);
        arrow.OnClick.Bind(room, operation);
        var keys = arrow.SceneObject.AddComponent<KeyShortcut>();
        keys.Key = key;
        keys.AlternativeKey = side < 0 ? KeyCode.A : KeyCode.D;
        keys.OnlyWhenUncovered = true;
        return arrow.SceneObject;
    }

    /// <summary>The name and price of the pupil on show, and the button that plays with it or offers to buy it.</summary>
    static Button Footer(Canvas canvas, CarSelection room, AudioSource click)
    {
        var panel = Ui.Panel(canvas, "Footer", new Vector2(760f, 250f), new Vector2(0f, -40f), Anchors.Bottom);
        // The footer's backing takes no pointer presses itself; the play button on it still does.
        panel.RaycastTarget = false;
        var name = Ui.Label(panel, "Name", "", UiStyle.Heading, new Vector2(420f, 80f), new Vector2(40f, 30f), Anchors.TopLeft, TextAlignment.MiddleLeft);
        // The label starts empty because PupilName fills it; the price below is instead reached
        // through the room's CarpriceTxt.
        name.SceneObject.AddComponent<PupilName>().Room = room;
        var price = Ui.Element(panel, "Price", new Vector2(320f, 70f), new Vector2(40f, 120f), Anchors.TopLeft);
        HudParts.Coin(price, 56f, Vector2.Zero, Anchors.Left);
        // The amount starts at 70, clear of the 56 wide coin, and its 250 width ends exactly at
        // the element's 320.
        room.CarpriceTxt = Ui.Label(price, "Amount", "", UiStyle.Body, new Vector2(250f, 70f), new Vector2(70f, 0f), Anchors.Left, TextAlignment.MiddleLeft);
        var play = MenuParts.Pill(panel, "Select", "Play", new Vector2(280f, 120f), new Vector2(-40f, 0f), Anchors.Right, click, ButtonStyle.Primary, MenuIcons.Play);
        play.OnClick.Bind(room, nameof(CarSelection.SelectBtnFun));
        var enter = play.SceneObject.AddComponent<KeyShortcut>();
        enter.Key = KeyCode.Enter;
        // Enter also answers the not-enough-cash panel, so this shortcut is limited to when the
        // button is uncovered.
        enter.OnlyWhenUncovered = true;
        return play;
    }

    static SceneObject BuyPanel(Canvas canvas, CarSelection room, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "BuyPanel", new Vector2(820f, 460f));
        MenuParts.Heading(panel, "Buy this pupil?", 740f);
        MenuParts.Term(panel, "Message", "Pay with the cash you have won to play with them in every level.", UiStyle.Body, new Vector2(720f, 150f), new Vector2(0f, 140f), Anchors.Top);
        MenuParts.Answers(panel, click, room, nameof(CarSelection.BuyYes), nameof(CarSelection.BuyNo));
        return holder;
    }

    static SceneObject NotEnough(Canvas canvas, CarSelection room, AudioSource click)
    {
        var (holder, panel) = MenuParts.Modal(canvas, "NotEnoughPoints", new Vector2(820f, 460f));
        MenuParts.Heading(panel, "Not Enough Cash", 740f).Color = UiStyle.Danger;
        MenuParts.Term(panel, "Message", "Win levels or get free cash, then come back.", UiStyle.Body, new Vector2(720f, 150f), new Vector2(0f, 140f), Anchors.Top);
        var ok = MenuParts.Pill(panel, "OK", "OK", new Vector2(240f, UiStyle.ButtonHeight), new Vector2(0f, -40f), Anchors.Bottom, click);
        ok.OnClick.Bind(room, nameof(CarSelection.OkBtn));
        MenuParts.Esc(ok);
        // Relies on the button already carrying a KeyShortcut, with no null check, so keep it
        // after the Esc call. Enter is added as a second key beside the first.
        ok.SceneObject.GetComponent<KeyShortcut>()!.AlternativeKey = KeyCode.Enter;
        return holder;
    }
}
