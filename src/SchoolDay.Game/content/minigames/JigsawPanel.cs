using System.Numerics;
using SchoolDay.Game.Content.Gameplay.Hud;
using SchoolDay.Game.Minigames;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Game.Content.Minigames;

/// <summary>
/// The puzzle class's jigsaw: three pictures (the school, the house, a park) cut into nine pieces
/// each, the picture to copy at the top left, the board of slots in the middle and the loose pieces
/// on the trays either side, smaller until they are placed. Built hidden; <see cref="PuzzleManager.StartPuzzle"/> shows it.
/// </summary>
public static class JigsawPanel
{
    public const string Name = "Jigsaw";

    /// <summary>The board's side in layout units; each cell is a third of it.</summary>
    public const float BoardSize = 540f;

    /// <summary>Loose pieces lie on the trays at this size and take their full size on their slot.</summary>
    public const float LooseScale = 0.62f;

    const int PiecePixels = 256;

    static readonly (string Name, Func<Painting> Paint)[] Pictures =
        [("School", PuzzlePictures.School), ("House", PuzzlePictures.House), ("Park", PuzzlePictures.Park)];

    /// <summary>Where the loose pieces lie, either side of the board, as offsets from the screen's centre.</summary>
    static readonly Vector2[] Trays =
    [
        new(-720f, 30f), new(-500f, 30f), new(-720f, 230f), new(-500f, 230f), new(-610f, 420f),
        new(500f, -200f), new(720f, -200f), new(500f, 10f), new(720f, 10f), new(610f, 220f),
    ];

    /// <summary>Each picture's pieces go to the trays in a different order, so no tray spot gives a piece away.</summary>
    static readonly int[][] Shuffles = [[4, 8, 0, 6, 2, 7, 1, 5, 3], [7, 2, 5, 0, 8, 3, 6, 1, 4], [1, 6, 3, 8, 5, 0, 4, 2, 7]];

    static readonly Lazy<Sprite[]> Previews = new(() => [.. Pictures.Select(p => Sprite.From(p.Paint().Bake(p.Name, 320)))]);

    static readonly Lazy<Sprite[][]> Pieces = new(() => [.. Pictures.Select(p =>
    {
        var painting = p.Paint();
        return Enumerable.Range(0, JigsawCut.Count).Select(i => Sprite.From(JigsawCut.Piece(painting, i, $"{p.Name} piece {i + 1}", PiecePixels))).ToArray();
    })]);

    static readonly Lazy<Sprite[]> Glows = new(() => [.. Enumerable.Range(0, JigsawCut.Count).Select(i => Sprite.From(JigsawCut.Glow(i, PiecePixels / 2)))]);

    static readonly Lazy<Sprite> BoardPicture = new(() => Sprite.From(JigsawCut.Board(512)));

    static float Unit => BoardSize / 100f;

    static Vector2 PieceSize => new((JigsawCut.Cell + (2f * JigsawCut.Margin)) * Unit);

    public static PuzzleManager Build(Component parent)
    {
        var root = Ui.Dim(parent, Name);
        var panel = Ui.Panel(root, "Panel", new Vector2(1840f, 930f), new Vector2(0f, 55f));
        panel.RaycastTarget = false;
        HudParts.Localized(Ui.Label(panel, "Heading", "Put the picture together", UiStyle.Heading, new Vector2(1000f, 80f), new Vector2(0f, 20f), Anchors.Top));
        var manager = root.SceneObject.AddComponent<PuzzleManager>();
        manager.ViewImage = Preview(panel);
        manager.PreviewSprite = Previews.Value;
        manager.TotalPuzzlePieces = JigsawCut.Count;
        var slots = Board(root);
        var puzzles = Ui.Element(root, "Puzzles");
        puzzles.KeepContentLeftToRight = true;
        manager.PuzzleContainer = puzzles.SceneObject;
        for (var p = 0; p < Pictures.Length; p++)
        {
            Puzzle(manager.PuzzleContainer.Transform, p, slots).SetActive(p == 0);
        }

        root.SceneObject.SetActive(false);
        return manager;
    }

    static Image Preview(Image panel)
    {
        var card = Ui.Image(panel, "PreviewCard", UiStyle.Sunflower, new Vector2(270f, 310f), new Vector2(40f, 30f), Anchors.TopLeft);
        card.CornerRadius = UiStyle.PanelRadius;
        card.Shadow = true;
        HudParts.Localized(Ui.Label(card, "Label", "Picture", UiStyle.Body, new Vector2(240f, 50f), new Vector2(0f, 8f), Anchors.Top));
        var view = Ui.Image(card, "ViewImage", Color.White, new Vector2(230f, 230f), new Vector2(0f, -18f), Anchors.Bottom);
        view.RaycastTarget = false;
        return view;
    }

    /// <summary>The board and its slots, in picture order; each slot's first child is its glow, the size of a piece.</summary>
    static Droper[] Board(Image root)
    {
        var board = Ui.Image(root, "Board", Color.White, new Vector2(BoardSize, BoardSize), new Vector2(0f, 80f), sprite: BoardPicture.Value);
        board.RaycastTarget = false;
        // each slot sits where its piece of the picture goes: a mirrored board would put them apart
        board.RectTransform.KeepContentLeftToRight = true;
        var slots = new Droper[JigsawCut.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Ui.Image(board, $"Slot {i + 1}", Color.Clear, new Vector2(JigsawCut.Cell * Unit), CellCentre(i), Anchors.TopLeft);
            slot.RectTransform.Pivot = new Vector2(0.5f);
            var glow = Ui.Image(slot, "Glow", Droper.RightGlow, PieceSize, sprite: Glows.Value[i]);
            glow.RaycastTarget = false;
            slots[i] = slot.SceneObject.AddComponent<Droper>();
        }

        return slots;
    }

    static SceneObject Puzzle(Transform container, int picture, Droper[] slots)
    {
        var puzzle = Ui.Element(container.SceneObject.GetComponent<RectTransform>()!, Pictures[picture].Name);
        for (var i = 0; i < JigsawCut.Count; i++)
        {
            var piece = Ui.Image(puzzle, $"Piece {i + 1}", Color.White, PieceSize, Trays[Shuffles[picture][i]], sprite: Pieces.Value[picture][i]);
            piece.SceneObject.Transform.LocalScale = new Vector3(LooseScale, LooseScale, 1f);
            Ui.Group(piece);
            piece.SceneObject.AddComponent<Dragger>().DropeZone = slots[i];
        }

        return puzzle.SceneObject;
    }

    /// <summary>A cell's centre on the board, from the board's top-left corner.</summary>
    static Vector2 CellCentre(int piece)
    {
        var (column, row) = JigsawCut.Place(piece);
        return new Vector2((column + 0.5f) * JigsawCut.Cell * Unit, (row + 0.5f) * JigsawCut.Cell * Unit);
    }
}
