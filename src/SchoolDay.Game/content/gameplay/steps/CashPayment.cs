using SchoolDay.Game.Core;
using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Game.Content.Gameplay.Steps;

/// <summary>
/// Pays <see cref="Price"/> from the stored cash when there is enough and fires <see cref="OnPaid"/>;
/// short of it, the progress store's red alert says so, nothing is taken and <see cref="OnShort"/>
/// fires, so the step can offer the payment again.
/// </summary>
public sealed class CashPayment : Component
{
    public int Price;

    public EventList OnPaid = new();

    public EventList OnShort = new();

    public void Pay()
    {
        var save = SaveManager.Instance;
        if (save == null)
        {
            Log.Error($"No progress store to pay {Price} from");
            return;
        }

        if (!save.HaveCash(Price))
        {
            OnShort.Invoke();
            return;
        }

        save.deductCash(Price);
        OnPaid.Invoke();
    }
}
