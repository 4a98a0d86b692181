/*
 * Plays the jigsaw with a real mouse in the game scene: pieces are dragged to slots, and the tests
 * read the slot's glow and target, the piece's state and the manager's count. Start seeds the
 * random source and opens a puzzle, after which Pieces finds the draggable parts of the one that
 * is active. Whole drags go through Fingers, while Hold, MoveTo and LetGo split a drag so that a
 * test can look at it halfway. Completions are counted by a listener added in the constructor.
 */
using System.Numerics;
using SchoolDay.Game.Minigames;
using SchoolDay.Game.Player;
using SchoolDay.Platform.Input;
using SchoolDay.Platform.Logging;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Tests.Minigames;

public sealed class JigsawTests : IDisposable
{
    readonly GamePlayHost game = new();
    /// <summary>
    /// Searched for with includeInactive because the manager's object may be inactive until a
    /// puzzle starts. It also needs the game host above it to have loaded the scene.
    /// </summary>
    readonly PuzzleManager puzzle = SceneObject.FindComponent<PuzzleManager>(includeInactive: true)!;
    int completions;

    public JigsawTests()
    {
        puzzle.OnComplete.AddListener(() => completions++);

        // as the puzzle class does: the camera on her takes the on-screen controls off the trays
        CameraManager.Instance!.Focus(true);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Single throws unless exactly one puzzle in the container is active, so call Start before
    /// reading this.
    /// </summary>
    Dragger[] Pieces => puzzle.PuzzleContainer!.Transform.Children.Single(p => p.SceneObject.ActiveSelf).SceneObject.GetComponentsInChildren<Dragger>(includeInactive: true);

    void Start(int seed = 1)
    {
        // Seeded before StartPuzzle, which draws from the random source; the same seed then gives
        // the same puzzle and layout.
        RandomGenerator.Seed(seed);
        puzzle.StartPuzzle();
        game.Host.RunFrames(2);
    }

    static Vector2 At(Component c) => Fingers.Centre(c);

    /// <summary>
    /// Leaves the button down, so the drag goes on through MoveTo until LetGo.
    /// </summary>
    void Hold(Vector2 at)
    {
        InputState.Current.SetMousePosition(at);
        InputState.Current.SetMouseButton(MouseButton.Left, true);
        game.Host.RunFrames(1);
    }

    void MoveTo(Vector2 at)
    {
        InputState.Current.SetMousePosition(at);
        game.Host.RunFrames(1);
    }

    void LetGo()
    {
        InputState.Current.SetMouseButton(MouseButton.Left, false);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void Every_piece_dragged_onto_its_slot_snaps_exactly_locks_and_the_last_completes_the_puzzle_once()
    {
        Start();
        var pieces = Pieces;
        Assert.InRange(pieces.Length, 6, 9);
        Assert.True(puzzle.ViewImage!.Sprite != null);
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var slot = piece.DropeZone!;
            Assert.Same(piece.SceneObject, slot.target);
            game.Host.Drag(At(piece), At(slot));

            // A placed piece must cover the same screen area as its slot's glow, not merely lie
            // near it.
            var rect = piece.GetComponent<RectTransform>()!.ScreenRect;
            var glow = slot.glow!.RectTransform.ScreenRect;
            Assert.Equal((glow.X, glow.Y, glow.Width, glow.Height), (rect.X, rect.Y, rect.Width, rect.Height), new RectNear());
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
            Assert.False(piece.Enabled);
            // A filled slot gives up its target, and the piece is disabled so that it can't be
            // dragged out again.
            Assert.Null(slot.target);
            Assert.False(slot.glow.SceneObject.ActiveSelf);
            Assert.Equal(i + 1, puzzle.solvedCount);
            // The completion count stays at 0 up to the last piece and becomes 1 with it.
            Assert.Equal(i == pieces.Length - 1 ? 1 : 0, completions);
        }

        // Dragging a locked piece to another slot must change nothing, so the event and its log
        // line still occur once.
        game.Host.Drag(At(pieces[0]), At(pieces[1].DropeZone!));
        Assert.Equal(1, completions);
        Assert.Single(Log.Captured, l => l.Text == "puzzle Complete");
    }

    /// <summary>
    /// Compares rectangles within 0.01 on each number, as positions worked out in floats may differ
    /// slightly.
    /// </summary>
    sealed class RectNear : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f && MathF.Abs(a.Item4 - b.Item4) < 0.01f;

        /// <summary>
        /// Rectangles that count as equal may have different numbers, so a hash made from them
        /// could break the rule that equal values share a hash. A constant keeps it.
        /// </summary>
        public int GetHashCode((float, float, float, float) r) => 0;
    }

    [Fact]
    public void A_wrong_slot_glows_red_while_hovered_and_a_drop_there_puts_the_glow_out_and_sends_the_piece_back()
    {
        Start();
        var (piece, other) = (Pieces[0], Pieces[1]);
        var start = piece.GetComponent<RectTransform>()!.ScreenPosition;
        var wrong = other.DropeZone!;
        var right = piece.DropeZone!;

        Hold(At(piece));
        MoveTo(At(piece) + new Vector2(30f, 0f));
        MoveTo(At(wrong));
        Assert.True(wrong.glow!.SceneObject.ActiveSelf);
        Assert.Equal(Droper.WrongGlow, wrong.glow.Color);
        // Passing over the right slot shows both effects at once: the slot left behind goes dark
        // and the new one takes the right colour.
        MoveTo(At(right));
        Assert.False(wrong.glow.SceneObject.ActiveSelf);
        Assert.Equal(Droper.RightGlow, right.glow!.Color);
        MoveTo(At(wrong));
        LetGo();

        Assert.False(wrong.glow.SceneObject.ActiveSelf, "a wrong drop leaves its slot glowing");
        Assert.Equal(start, piece.GetComponent<RectTransform>()!.ScreenPosition);
        Assert.True(piece.Enabled);
        // The failed drop must leave the slot waiting for its own piece.
        Assert.Same(other.SceneObject, wrong.target);
        Assert.Equal(0, puzzle.solvedCount);
        Assert.False(puzzle.Draging);
    }

    /// <summary>
    /// A filled slot has no target left, so no piece matches it. Dropping there adds nothing, and
    /// the count stays at the one piece already placed.
    /// </summary>
    [Fact]
    public void A_filled_slot_glows_red_under_any_dragged_piece()
    {
        Start();
        var (placed, next) = (Pieces[0], Pieces[1]);
        game.Host.Drag(At(placed), At(placed.DropeZone!));

        Hold(At(next));
        MoveTo(At(next) + new Vector2(0f, 30f));
        MoveTo(At(placed.DropeZone!));

        Assert.True(placed.DropeZone!.glow!.SceneObject.ActiveSelf);
        Assert.Equal(Droper.WrongGlow, placed.DropeZone.glow.Color);
        LetGo();
        Assert.Equal(1, puzzle.solvedCount);
    }

    [Fact]
    public void Starting_again_after_the_end_puts_every_piece_back_loose_and_counts_from_nothing()
    {
        Start(seed: 5);
        var pieces = Pieces;
        // Recorded before anything moves. Starting later with the same seed must reproduce these
        // places and scales exactly, even though the pieces have been snapped and locked since.
        var first = pieces.Select(p => (p.GetComponent<RectTransform>()!.ScreenRect, p.Transform.LocalScale)).ToArray();
        foreach (var piece in pieces)
        {
            game.Host.Drag(At(piece), At(piece.DropeZone!));
        }

        Assert.Equal(1, completions);
        Start(seed: 5);

        Assert.Equal(first, pieces.Select(p => (p.GetComponent<RectTransform>()!.ScreenRect, p.Transform.LocalScale)).ToArray());
        // To be playable again, a piece must be enabled, catch the pointer and be its slot's
        // target once more.
        Assert.All(pieces, p => Assert.True(p.Enabled && p.canvasGroup!.BlocksRaycasts && p.DropeZone!.target == p.SceneObject));
        Assert.Equal(0, puzzle.solvedCount);
        game.Host.Drag(At(pieces[2]), At(pieces[2].DropeZone!));
        Assert.Equal(1, puzzle.solvedCount);
    }

    [Fact]
    public void The_puzzle_is_chosen_by_the_seeded_random_source_and_every_one_comes_up()
    {
        string Chosen(int seed)
        {
            Start(seed);
            return Pieces[0].Transform.Parent!.SceneObject.Name;
        }

        Assert.Equal(Chosen(3), Chosen(3));
        // Thirty seeds must between them bring up as many different puzzles as the container has
        // children.
        var all = Enumerable.Range(0, 30).Select(Chosen).ToHashSet();
        Assert.Equal(puzzle.PuzzleContainer!.Transform.ChildCount, all.Count);
        // PreviewSprite runs parallel to the container's children: the picture shown has the same
        // index as the active puzzle, so reordering one list means reordering the other.
        Assert.Equal(puzzle.PreviewSprite[puzzle.PuzzleContainer.Transform.Children.ToList().FindIndex(p => p.SceneObject.ActiveSelf)], puzzle.ViewImage!.Sprite);
    }

    [Fact]
    public void More_pieces_asked_for_than_a_puzzle_has_completes_with_the_pieces_it_has_and_says_so()
    {
        // Twelve is more than the 6 to 9 pieces a puzzle holds, so completion has to depend on the
        // pieces present and not on this number.
        puzzle.TotalPuzzlePieces = 12;
        Start();
        foreach (var piece in Pieces)
        {
            game.Host.Drag(At(piece), At(piece.DropeZone!));
        }

        Assert.Equal(1, completions);
        Assert.Contains(Log.Captured, l => l.Level == LogLevel.Warning && l.Text.Contains("fewer than the 12", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_container_is_reported_and_nothing_opens()
    {
        // A childless object takes the container's place, leaving StartPuzzle nothing to choose
        // from. It must log the error and keep its own object inactive.
        var empty = new SceneObject("Empty", puzzle.Transform);
        puzzle.PuzzleContainer = empty;

        puzzle.StartPuzzle();

        Assert.False(puzzle.SceneObject.ActiveSelf);
        Assert.True(Log.Contains(LogLevel.Error, "No puzzle to start: the puzzle container is empty"));
    }
}
