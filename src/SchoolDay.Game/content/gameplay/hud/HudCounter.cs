using SchoolDay.Platform.Localization;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Gameplay.Hud;

/// <summary>
/// A badge under the clock counting towards a goal ("Found 3/8"), shown while a step needs it. It
/// counts its own <see cref="Add"/> calls, or follows <see cref="Reads"/> when that is set.
/// </summary>
public sealed class HudCounter : Component
{
    public Text Label = null!;

    public string Term = "";

    public int Goal;

    public int Count;

    /// <summary>A count kept elsewhere that the badge shows as it changes.</summary>
    public Func<int>? Reads;

    public void Add()
    {
        Count++;
        Refresh();
    }

    public void Restart()
    {
        Count = Reads?.Invoke() ?? 0;
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate()
    {
        if (Reads != null && Reads() != Count)
        {
            Count = Reads();
            Refresh();
        }
    }

    void Refresh() => Label.Value = Translator.ForDrawing($"{Translator.GetTranslation(Term, fixForRightToLeft: false)} {Math.Min(Count, Goal)}/{Goal}");

    /// <summary>Builds the badge hidden on the HUD's canvas.</summary>
    public static HudCounter Build(Canvas canvas, string name, string term, int goal, Platform.Rendering.Color dot)
    {
        var badge = Ui.Panel(canvas, name, new(340f, 72f), new(0f, 120f), Anchors.Top);
        badge.CornerRadius = 36f;
        var mark = Ui.Image(badge, "Dot", dot, new(40f, 40f), new(22f, 0f), Anchors.Left);
        mark.CornerRadius = 20f;
        mark.RaycastTarget = false;
        var counter = badge.SceneObject.AddComponent<HudCounter>();
        counter.Label = Ui.Label(badge, "Count", "", UiStyle.Body, new(248f, 64f), new(70f, 0f), Anchors.Left, TextAlignment.MiddleLeft);

        // one line in every language: a long word ("Yakalandın 3/3") steps down a little rather than
        // break the count onto a second line out of the badge
        counter.Label.Wrap = false;
        counter.Label.BestFit = true;
        counter.Label.MaxSize = UiStyle.Body;
        counter.Label.MinSize = UiStyle.Small * 0.75f;
        counter.Term = term;
        counter.Goal = goal;
        badge.SceneObject.SetActive(false);
        return counter;
    }
}
