using SchoolDay.Game.Player;
using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Customization;

/// <summary>
/// The customization screen: one list of buttons per category, the heading and the action button. It
/// restores what she owns and wears at start, previews a tapped variant with the camera on the
/// category's focus point, and on closing puts back what she wears.
/// </summary>
public sealed class CustomizationManager : Component
{
    /// <summary>The open screen's mode: true lists only what she owns, false is the shop.</summary>
    public bool Purchasing;

    public Text HeadingText = null!;

    public SceneObject CustomizePanel = null!;

    public ParticleSystem? Buff;

    /// <summary>Put before the first and after the last button of each list.</summary>
    public SceneObject Spacer = null!;

    /// <summary>Its first child is the lock overlay; it holds a text child.</summary>
    public Button ItemButton = null!;

    public Button ShopActionButton = null!;

    /// <summary>The category tabs inside the screen.</summary>
    public CustomizationTrigger[] DefaultTriggers = [];

    /// <summary>Indexed by <see cref="CustomizableThings"/>.</summary>
    public Customizable[] Bodyparts = [];

    public CameraManager? cameramanager;

    public static CustomizationManager? Instance => SharedInstance<CustomizationManager>.Current;

    protected override void OnCreate() => SharedInstance<CustomizationManager>.TryRegister(this);

    public void Init()
    {
        GetRefferences();
        PurchasedAndEqip();
        InitializedCustomizable();
    }

    public void GetRefferences() => cameramanager = CameraManager.Instance;

    public void PurchasedAndEqip()
    {
        foreach (var part in Bodyparts)
        {
            foreach (var item in Items(part))
            {
                item.Init();
                item.CheckPurchased();
                item.CheckEquip();
            }
        }
    }

    public void InitializedCustomizable()
    {
        foreach (var part in Bodyparts)
        {
            var content = part.ScrollContianers.Content!.Transform;
            SceneObject.Instantiate(Spacer, content).SetActive(true);
            foreach (var item in Items(part))
            {
                var button = SceneObject.Instantiate(ItemButton, content);
                button.SceneObject.SetActive(true);
                if (item.ItemImage != null && button.GetComponent<Image>() is { } face)
                {
                    face.Sprite = item.ItemImage;
                }

                if (button.GetComponentInChildren<Text>(includeInactive: true) is { } price)
                {
                    price.Value = "$" + item.Cost;
                }

                item.itemButtons = button;
                part.itemButtons = button;
                button.OnClick.AddListener(item.Show);
            }

            SceneObject.Instantiate(Spacer, content).SetActive(true);
        }
    }

    public void Cuztomization(int BodyPart, bool purchased)
    {
        Purchasing = purchased;
        CustomizePanel.SetActive(true);
        ShopActionButton.SceneObject.SetActive(false);
        foreach (var tab in DefaultTriggers)
        {
            tab.Purchased = purchased;
        }

        foreach (var part in Bodyparts)
        {
            part.ScrollContianers.SceneObject.SetActive(false);
            foreach (var item in Items(part))
            {
                List(item, purchased);
            }
        }

        var opened = Bodyparts[BodyPart];
        if (cameramanager != null)
        {
            cameramanager.MoveSpeed = 5f;
            cameramanager.RotationSpeed = 3f;
            cameramanager.Target = opened.FocusPoint;
            cameramanager.Focus(true);
        }

        opened.ScrollContianers.SceneObject.SetActive(true);
        CustomizableItem.ScrollToStart(opened.ScrollContianers.Content?.Transform);
        HeadingText.Value = Translator.GetTranslation(opened.CustomizableName);
        opened.OnSelectEvent?.Invoke();
    }

    public void StopCustomization()
    {
        foreach (var part in Bodyparts)
        {
            foreach (var item in Items(part))
            {
                item.CheckEquip();
            }
        }

        CustomizePanel.SetActive(false);
        if (cameramanager != null)
        {
            cameramanager.Target = null;
            cameramanager.MoveSpeed = cameramanager.DefaultCameraMoveSpeed;
            cameramanager.RotationSpeed = cameramanager.DefaultCameraRotationSpeed;
            cameramanager.Focus(false);
        }
    }

    /// <summary>Puts a variant's button in the list for the mode: the worn one first, locks on what isn't owned in the shop.</summary>
    static void List(CustomizableItem item, bool ownedOnly)
    {
        var button = item.itemButtons;
        if (button == null)
        {
            return;
        }

        if (ownedOnly)
        {
            button.SceneObject.SetActive(item.isPurchased);
        }
        else
        {
            button.Transform.GetChild(0).SceneObject.SetActive(!item.isPurchased);
        }

        if (item.isEquip)
        {
            item.Show();
            button.Transform.SiblingIndex = 1;
        }

        if (!ownedOnly)
        {
            button.SceneObject.SetActive(true);
        }
    }

    static IEnumerable<CustomizableItem> Items(Customizable part)
    {
        var container = part.ItemsContainers;
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i).SceneObject.GetComponent<CustomizableItem>() is { } item)
            {
                yield return item;
            }
        }
    }
}
