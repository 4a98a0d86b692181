using System.Collections;
using SchoolDay.Game.Core;
using SchoolDay.Game.Menus;
using SchoolDay.Platform.Animation;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Sequences;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

/// <summary>
/// The weapon shop: a category at a time, a weapon previewed on the stand with its price or "OWNED",
/// buying with the game's cash (a notice for five seconds when there is not enough), and choosing an
/// owned one, which is stored for the level mode before the shop goes back to the level selection.
/// Ownership is kept per weapon under the category's name and the weapon's index ("Sword3").
/// </summary>
public sealed partial class ShopManager : Component
{
    /// <summary>Where both ways out of the shop lead: there is no scene of its own to play a weapon in.</summary>
    public const string LevelScreen = "LevelSelection";

    public const string Owned = "OWNED";

    public const float NoticeSeconds = 5f;

    public const float LoadDelay = 1f;

    public Sprite[] WeaponImages = [];

    public Image SelectedWeapon = null!;

    public Animator ShopAnimator = null!;

    public Animator ScrollViewAnimator = null!;

    public RectTransform[] ScrollViews = [];

    public SceneObject Scroll = null!;

    public bool isPressed;

    public Image[] SwordsLock = [];

    public int Currentweapon;

    public int WeaponTobuy;

    public int WeaponPrice;

    public SceneObject Loading = null!;

    public Text WeaponPriceText = null!;

    public SceneObject BuyPanel = null!;

    public SceneObject insufficientCash = null!;

    public int CurrentWeaponsType;

    public int PreviousWeaponsType;

    public int WeaponSelected;

    public SceneLoadOperation? operation;

    public Weapons[] _weapons = [];

    public Button SelectButton = null!;

    public Button BuyButton = null!;

    public SceneObject? prev_object;

    /// <summary>The shop's own cash display, refreshed after a purchase when no progress store is in the scene.</summary>
    public Text? CashText;

    /// <summary>The loading panel's percentage, if it shows one.</summary>
    public Text? LoadingText;

    Sequence? notice;
    bool leaving;

    public static ShopManager? instance => SharedInstance<ShopManager>.Current;

    static int Cash => Store.GetInt("Cash");

    protected override void OnCreate()
    {
        if (!SharedInstance<ShopManager>.TryRegister(this))
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnStart()
    {
        // a second shop on its way out sets nothing up
        if (instance != this)
        {
            return;
        }

        Store.SetInt("CurrentSword", 0);
        prev_object = _weapons[0]._single_weapon[0]._weapon;
        Store.SetInt(Key(0, 0), 1);
        SetLock();
        ShowCash();
    }

    /// <summary>A padlock over every sword after the first that is not owned.</summary>
    public void SetLock()
    {
        var swords = _weapons[0]._single_weapon;
        for (var a = 1; a < swords.Length && a - 1 < SwordsLock.Length; a++)
        {
            SwordsLock[a - 1].SceneObject.SetActive(Store.GetInt(Key(0, a)) == 0);
        }
    }

    public void CategorySelect(int i)
    {
        ScrollViewAnimator.Play("Open");
        Scroll.GetComponent<ScrollView>()!.Content = ScrollViews[i];
        SelectedWeapon.Sprite = WeaponImages[i];
        WeaponSelect();
    }

    public void WeaponSelect()
    {
        ShopAnimator.Play(isPressed ? "RevBigButtonAnim" : "BigButtonAnim");
        isPressed = !isPressed;
        HideActions();
        ScrollViewAnimator.Play("Default");
    }

    public void ChangeWeaponType(int WeaponsType)
    {
        foreach (var category in _weapons)
        {
            category.Buttons_Parent.SetActive(false);
        }

        PreviousWeaponsType = CurrentWeaponsType;
        CurrentWeaponsType = WeaponsType;
        _weapons[CurrentWeaponsType].Buttons_Parent.SetActive(true);
    }

    public void ShowWeapon(int i)
    {
        prev_object?.SetActive(false);
        var weapon = _weapons[CurrentWeaponsType]._single_weapon[i];
        weapon._weapon.SetActive(true);
        prev_object = weapon._weapon;
        if (Store.GetInt(Key(CurrentWeaponsType, i)) == 1)
        {
            Currentweapon = i;
        }
        else
        {
            Currentweapon = 0;
            Log.Info("Weapon is " + 0);
        }

        WeaponTobuy = i;
        WeaponSelected = CurrentWeaponsType;
        WeaponPrice = weapon.price;
        WeaponPriceText.Value = "$" + WeaponPrice;
        WeaponPriceText.SceneObject.SetActive(true);
        ButtonCheck(i);
    }

    public void ButtonCheck(int i)
    {
        var owned = Store.GetInt(Key(CurrentWeaponsType, i)) != 0;
        SelectButton.SceneObject.SetActive(owned);
        BuyButton.SceneObject.SetActive(!owned);
        if (owned)
        {
            WeaponPriceText.Value = Translator.GetTranslation(Owned);
        }
        else
        {
            WeaponPriceText.SceneObject.SetActive(true);
        }
    }

    public void Buy() => BuyPanel.SetActive(true);

    public void No() => BuyPanel.SetActive(false);

    /// <summary>
    /// Confirms the purchase. The cash is checked and refreshed through the progress store when the
    /// scene has one; the shop has none, so it reads the stored cash itself and refreshes its own text.
    /// </summary>
    public void Yes()
    {
        var save = SaveManager.Instance;
        if (!(save?.HaveCash(WeaponPrice) ?? Cash >= WeaponPrice))
        {
            StopSequence(notice);
            notice = StartSequence(insufficient());
            return;
        }

        Store.SetInt(Key(WeaponSelected, WeaponTobuy), 1);
        if (WeaponSelected == (int)WeaponType.Sword && WeaponTobuy > 0 && WeaponTobuy - 1 < SwordsLock.Length)
        {
            SwordsLock[WeaponTobuy - 1].SceneObject.SetActive(false);
        }

        Store.SetInt("Cash", Cash - WeaponPrice);
        save?.UpdateCashText();
        ShowCash();
        BuyPanel.SetActive(false);
        BuyButton.SceneObject.SetActive(false);
        WeaponPriceText.SceneObject.SetActive(false);
    }

    public IEnumerator insufficient()
    {
        BuyPanel.SetActive(false);
        insufficientCash.SetActive(true);
        yield return Wait.Seconds(NoticeSeconds);
        insufficientCash.SetActive(false);
    }

    public void Select()
    {
        if (leaving)
        {
            return;
        }

        Log.Info("CurrentWeaponType=" + CurrentWeaponsType);
        Store.SetInt("CurrentWeaponType", WeaponSelected);
        Store.SetInt("Weapon", Currentweapon);
        HideActions();
        ScrollViewAnimator.Play("Default");
        Ready();
    }

    public void Ready() => Leave(LevelScreen);

    public void Back() => Leave(LevelScreen);

    /// <summary>The shop's member of the loading family; a scene that cannot be opened leaves the shop as it was, with a notice.</summary>
    public IEnumerator LoadingScene(string scene)
    {
        Clock.TimeScale = 1f;
        yield return Wait.Seconds(LoadDelay);
        yield return LoadingSteps.Load(scene, Loading, null, LoadingText, begun: o => operation = o, failed: () => leaving = false);
    }

    void Leave(string scene)
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        Loading.SetActive(true);
        StartSequence(LoadingScene(scene));
    }

    void HideActions()
    {
        BuyButton.SceneObject.SetActive(false);
        WeaponPriceText.SceneObject.SetActive(false);
        SelectButton.SceneObject.SetActive(false);
    }

    void ShowCash()
    {
        if (CashText != null)
        {
            CashText.Value = "$" + Cash;
        }
    }

    string Key(int category, int weapon) => _weapons[category].name + weapon;
}
