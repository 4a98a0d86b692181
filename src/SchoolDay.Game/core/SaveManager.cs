using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Storage;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Core;

/// <summary>The activity scene's view of the stored cash and activity index, and the cash texts that show it.</summary>
public sealed class SaveManager : Component
{
    public Text[] Cashtxt = [];

    public static SaveManager? Instance => SharedInstance<SaveManager>.Current;

    public int Activity
    {
        get => Store.GetInt("Activity");
        set => Store.SetInt("Activity", value);
    }

    /// <summary>Writing adds to the stored amount: rewards are positive, prices negative.</summary>
    public int Cash
    {
        get => Store.GetInt("Cash");
        set
        {
            Store.SetInt("Cash", Store.GetInt("Cash") + value);
            UpdateCashText();
        }
    }

    protected override void OnCreate() => SharedInstance<SaveManager>.TryRegister(this);

    public void Init() => UpdateCashText();

    public void UpdateCashText()
    {
        foreach (var text in Cashtxt)
        {
            text.Value = "$" + Cash;
        }
    }

    public void AddCash(int cash) => Cash = cash;

    public void deductCash(int money) => Cash = -money;

    public bool HaveCash(int cost)
    {
        if (Cash >= cost)
        {
            return true;
        }

        UIManager.Instance?.Msg("Not Enough Cash", new Color(1f, 0f, 0f, 1f), true, null);
        return false;
    }
}
