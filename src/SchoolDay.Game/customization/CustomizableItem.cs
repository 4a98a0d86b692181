using SchoolDay.Game.Core;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

/// <summary>
/// One variant of a category on the girl (a hair style, a shirt...): whether she owns it and wears it,
/// kept under "Purchased {category}{name}" and "Equip {category}", and what its button does in the screen.
/// </summary>
public sealed class CustomizableItem : Component
{
    public const string OwnedTerm = "owned";
    public const string ConfirmTerm = "Are You Sure..??";

    /// <summary>The free starter: owned from the start, worn when nothing is stored, never lost.</summary>
    public bool Default;

    /// <summary>Owned from the start at no cost, otherwise like any other.</summary>
    public bool DefaultPurchased;

    public int Cost = 100;

    public Sprite? ItemImage;

    public CustomizableThings ItemType;

    /// <summary>The body mesh whose blend shape 0 takes <see cref="Weight"/> while this variant is shown.</summary>
    public MeshRenderer? MainBody;

    public float Weight;

    public Button? itemButtons;

    public CustomizationManager? Cmanager;

    public UIManager? UiManager;

    public SaveManager? saveManager;

    public bool isEquip { get; set; }

    public bool isPurchased { get; set; }

    string OwnershipKey => "Purchased " + ItemType + SceneObject.Name;

    string EquipKey => "Equip " + ItemType;

    public void Init()
    {
        Cmanager = CustomizationManager.Instance;
        UiManager = UIManager.Instance;
        saveManager = SaveManager.Instance;
    }

    public void CheckPurchased()
    {
        if (Default || DefaultPurchased)
        {
            Purchased();
            return;
        }

        isPurchased = Store.GetInt(OwnershipKey) == 1;
    }

    public void CheckEquip()
    {
        if (!Store.HasKey(EquipKey))
        {
            if (Default)
            {
                Equip(false);
            }

            return;
        }

        if (Store.GetInt(EquipKey) == ChildIndex())
        {
            Equip(false);
        }
        else
        {
            isEquip = false;
        }
    }

    /// <summary>Previews this variant on the girl and sets the action button for it.</summary>
    public void Show()
    {
        foreach (var sibling in Siblings())
        {
            sibling.SceneObject.SetActive(false);
            sibling.itemButtons?.Interactable = true;
        }

        itemButtons?.Interactable = false;
        SceneObject.SetActive(true);
        var action = Cmanager!.ShopActionButton;
        action.SceneObject.SetActive(true);
        action.OnClick.RemoveAllListeners();
        if (isPurchased && isEquip)
        {
            Paint(action, Color.White, "Equiped", interactable: false);
            Price(OwnedTerm);
            return;
        }

        if (isPurchased)
        {
            Paint(action, Color.White, "Equip", interactable: true);
            action.OnClick.AddListener(() => Equip(true));
            Price(OwnedTerm);
        }
        else
        {
            Paint(action, UiStyle.Danger, "Buy", interactable: true);
            action.OnClick.AddListener(ConfirmPurchase);
            Price("$" + Cost);
        }

        Cmanager.Buff?.Play();
    }

    public void ConfirmPurchase() => UiManager!.Msg(ConfirmTerm, Color.White, false, Purchased);

    /// <summary>Buys the variant; one already owned costs nothing again, however often the button is pressed.</summary>
    public void Purchased()
    {
        if (!Default && !DefaultPurchased && !isPurchased)
        {
            if (!saveManager!.HaveCash(Cost))
            {
                return;
            }

            saveManager.Cash = -Cost;
        }

        Store.SetInt(OwnershipKey, 1);
        isPurchased = true;
        if (itemButtons == null)
        {
            return;
        }

        itemButtons.Transform.SiblingIndex = 1;
        itemButtons.Transform.GetChild(0).SceneObject.SetActive(false);
        ScrollToStart(itemButtons.Transform.Parent);
        var action = Cmanager!.ShopActionButton;
        Paint(action, Color.White, "Equip", interactable: true);
        action.OnClick.RemoveAllListeners();
        action.OnClick.AddListener(() => Equip(true));
        Price(OwnedTerm);
        if (!Default)
        {
            GameManager2.Instance?.GoogleAnalytic(SceneObject.Name + " Item Purchased");
        }

        if (ItemType == CustomizableThings.Hair)
        {
            Equip(true);
        }
    }

    public void Equip(bool Refresh)
    {
        Store.SetInt(EquipKey, ChildIndex());
        foreach (var sibling in Siblings())
        {
            sibling.isEquip = false;
            sibling.SceneObject.SetActive(false);
        }

        SceneObject.SetActive(true);
        isEquip = true;
        if (ItemType == CustomizableThings.Hair)
        {
            // a hair style is owned only while it is worn: another one must be bought again
            foreach (var sibling in Siblings())
            {
                if (sibling != this && !sibling.Default)
                {
                    Store.SetInt(sibling.OwnershipKey, 0);
                    sibling.isPurchased = false;
                }
            }
        }

        if (Refresh)
        {
            Cmanager!.Cuztomization((int)ItemType, Cmanager.Purchasing);
        }
    }

    public int ChildIndex() => Transform.Parent == null ? 0 : Math.Max(0, Transform.SiblingIndex);

    /// <summary>A list's content held at x = 50000 is pulled back to its start by the list itself.</summary>
    public static void ScrollToStart(Transform? content)
    {
        var rect = content?.SceneObject.GetComponent<RectTransform>();
        rect?.AnchoredPosition = rect.AnchoredPosition with { X = 50000f };
    }

    protected override void OnEnabled()
    {
        MainBody?.SetBlendShapeWeight(0, Weight);
    }

    IEnumerable<CustomizableItem> Siblings()
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            yield return this;
            yield break;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.GetComponent<CustomizableItem>() is { } item)
            {
                yield return item;
            }
        }
    }

    void Price(string value)
    {
        var price = UiManager?.Pricetxt;
        price?.Value = value == OwnedTerm ? Translator.GetTranslation(value) : value;
    }

    static void Paint(Button action, Color colour, string term, bool interactable)
    {
        action.Interactable = interactable;
        if (action.GetComponent<Image>() is { } face)
        {
            face.Color = colour;
        }

        if (action.GetComponentInChildren<Text>() is { } caption)
        {
            caption.Value = Translator.GetTranslation(term);
            caption.Color = colour == Color.White ? UiStyle.Navy : Color.White;
        }
    }
}
