using System.Numerics;
using SchoolDay.Platform.Ads;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Ads;

/// <summary>
/// What the ad network's ads look like on the desktop: the game promotes its own modes and shops.
/// An interstitial is a card over everything that closes at once (its close button, Esc, or a
/// click beside it); a banner is a slim strip of the same promotion (the play scenes hide it, so it
/// never covers a running activity's controls); a rewarded request gets a short thank-you.
/// </summary>
public sealed class HouseAds : Component, IAdPresenter
{
    public const float ThanksFor = 1.5f;

    readonly Dictionary<BannerView, SceneObject> strips = [];
    SceneObject? card;
    Action? closeCard;
    SceneObject? thanks;
    float thanksLeft;
    bool thanksWaiting;
    int turn;

    /// <summary>The card shown now, if any; tests and the close controls use it.</summary>
    public SceneObject? Card => card;

    public SceneObject? ThanksCard => thanks;

    /// <summary>Thanks the player for a rewarded request, after any card it brought up.</summary>
    public static void Thanks() => AdmobScript.instance?.GetComponent<HouseAds>()?.ShowThanks();

    public void ShowFullScreen(FullScreenKind kind, Action closed)
    {
        CloseCard();
        var promotion = HousePromotion.All[turn++ % HousePromotion.All.Count];
        closeCard = closed;
        card = HouseAdCard.Build(Transform, promotion, CloseCard);
    }

    public void ShowBanner(BannerView banner)
    {
        if (!strips.ContainsKey(banner))
        {
            strips[banner] = HouseAdCard.Strip(Transform, HousePromotion.All[turn++ % HousePromotion.All.Count], banner.Position, banner.Click);
        }
    }

    public void HideBanner(BannerView banner)
    {
        if (strips.Remove(banner, out var strip))
        {
            SceneObject.Destroy(strip);
        }
    }

    public void CloseCard()
    {
        if (card == null)
        {
            return;
        }

        SceneObject.Destroy(card);
        card = null;
        var closed = closeCard;
        closeCard = null;
        closed?.Invoke();
    }

    void ShowThanks() => thanksWaiting = true;

    protected override void OnUpdate()
    {
        // the card is on top of everything: its Esc is taken so the screen under it doesn't go back too
        if (card != null && GameInput.TakeKeyDown(KeyCode.Escape))
        {
            CloseCard();
        }

        UpdateThanks();
    }

    void UpdateThanks()
    {
        if (thanksWaiting && card == null && thanks == null)
        {
            thanksWaiting = false;
            thanks = HouseAdCard.Thanks(Transform);
            thanksLeft = ThanksFor;
        }

        if (thanks != null && (thanksLeft -= Platform.Sequences.Clock.UnscaledDeltaTime) <= 0f)
        {
            SceneObject.Destroy(thanks);
            thanks = null;
        }
    }
}
