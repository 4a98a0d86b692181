using SchoolDay.Platform.Events;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Minigames;

/// <summary>
/// The jigsaw panel: starting it shows one of its puzzles, chosen at random, with its preview and its
/// pieces back where they began; each piece dropped on its own slot counts, and the last one reports
/// the puzzle complete through <see cref="OnComplete"/>.
/// </summary>
public sealed class PuzzleManager : Component
{
    public SceneObject? PuzzleContainer;

    public Image? ViewImage;

    public Sprite[] PreviewSprite = [];

    public int TotalPuzzlePieces;

    public bool Draging;

    public EventList OnComplete = new();

    public int solvedCount;

    /// <summary>The placements that complete the puzzle being played: never more than it has pieces.</summary>
    int needed;

    public static PuzzleManager? Instance => SharedInstance<PuzzleManager>.Current;

    protected override void OnCreate() => SharedInstance<PuzzleManager>.TryRegister(this);

    public void StartPuzzle()
    {
        if (PuzzleContainer is not { Transform.ChildCount: > 0 } container)
        {
            Log.Error("No puzzle to start: the puzzle container is empty");
            return;
        }

        SceneObject.SetActive(true);
        solvedCount = 0;
        var r = RandomGenerator.Range(0, container.Transform.ChildCount);
        foreach (var puzzle in container.Transform.Children)
        {
            puzzle.SceneObject.SetActive(false);
        }

        var chosen = container.Transform.GetChild(r);
        chosen.SceneObject.SetActive(true);
        ViewImage?.Sprite = PreviewSprite[r];
        needed = Needed(chosen);
        foreach (var piece in chosen.Children)
        {
            var dragger = piece.SceneObject.GetComponent<Dragger>()!;
            dragger.Enabled = true;
            dragger.init();
        }
    }

    public void Result()
    {
        solvedCount++;
        if (solvedCount == needed)
        {
            Complete();
        }
    }

    public void Complete()
    {
        Log.Info("puzzle Complete");
        OnComplete?.Invoke();
    }

    int Needed(Transform puzzle)
    {
        if (TotalPuzzlePieces <= puzzle.ChildCount)
        {
            return TotalPuzzlePieces;
        }

        Log.Warning($"Puzzle '{puzzle.SceneObject.Name}' has {puzzle.ChildCount} pieces, fewer than the {TotalPuzzlePieces} set to complete it: all of its pieces complete it");
        return puzzle.ChildCount;
    }
}
