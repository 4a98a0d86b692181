/*
 * Drags a piece over a slot with a simulated pointer and checks which callbacks arrive and in what
 * order. Piece and Slot write to the same log list, so one sequence shows the order across both
 * objects. The constructor builds the two on one canvas, and DragPieceTo performs the press, moves
 * and release that the tests share.
 */
using System.Numerics;
using SchoolDay.Platform.Hosting;
using SchoolDay.Platform.Rendering;
using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Platform.Tests.UI;

public sealed class DragDropTests : IDisposable
{
    static readonly Vector2 PieceAt = new(300, 300);
    static readonly Vector2 SlotAt = new(1200, 600);
    readonly HeadlessHost host = new();
    readonly List<string> log = [];
    readonly Piece piece;
    readonly Slot slot;

    public DragDropTests()
    {
        var canvas = Ui.Canvas("C");
        var slotImage = Ui.Image(canvas, "Slot", Color.White, new Vector2(200, 200), SlotAt, Anchors.TopLeft);
        slotImage.RectTransform.Pivot = new Vector2(0.5f);
        // A child without handlers lying on the slot; when the pointer hits it, the slot must
        // still get the events.
        Ui.Image(slotImage, "Glow", Color.White);
        slot = slotImage.SceneObject.AddComponent<Slot>();
        slot.Log = log;
        var pieceImage = Ui.Image(canvas, "Piece", Color.Red, new Vector2(100, 100), PieceAt, Anchors.TopLeft);
        pieceImage.RectTransform.Pivot = new Vector2(0.5f);
        // Piece reads this group in its drag callbacks without a null check, so it has to be there
        // before a drag begins.
        Ui.Group(pieceImage);
        piece = pieceImage.SceneObject.AddComponent<Piece>();
        piece.Log = log;
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    sealed class Piece : Component, IBeginDrag, IDrag, IEndDrag
    {
        public List<string> Log { get; set; } = [];

        public void OnBeginDrag(PointerData data)
        {
            Log.Add("begin");
            // The piece follows the pointer and would be hit itself; letting raycasts through lets
            // the slot beneath receive the enter and the drop.
            GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        }

        public void OnDrag(PointerData data)
        {
            GetComponent<RectTransform>()!.ScreenPosition = data.Position;
            // Logged once per list, however many moves arrive, so the expected sequences do not
            // depend on the number of drag events.
            if (!Log.Contains("drag"))
            {
                Log.Add("drag");
            }
        }

        public void OnEndDrag(PointerData data)
        {
            Log.Add("end");
            GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        }
    }

    sealed class Slot : Component, IDrop, IPointerEnter, IPointerExit
    {
        public List<string> Log { get; set; } = [];

        public bool DisablePieceOnDrop { get; set; }

        public void OnDrop(PointerData data)
        {
            Log.Add("drop:" + data.Dragged?.Name);
            if (DisablePieceOnDrop)
            {
                // Runs inside the drop, before the piece would be told that the drag ended.
                data.Dragged!.GetComponent<Piece>()!.Enabled = false;
            }
        }

        public void OnPointerEnter(PointerData data) => Log.Add("enter:" + (data.IsDragging ? data.Dragged?.Name : "-"));

        public void OnPointerExit(PointerData data) => Log.Add("exit");
    }

    void DragPieceTo(Vector2 target)
    {
        host.Press(PieceAt);
        // A first move of 30 pixels is enough to count as a drag, unlike the 5 pixels in the short
        // press test.
        host.MoveTo(PieceAt + new Vector2(30, 0));
        host.MoveTo(target);
        host.Release();
    }

    [Fact]
    public void The_drop_reaches_the_slot_under_the_dragged_piece_before_the_piece_hears_the_drag_end()
    {
        DragPieceTo(SlotAt);
        Assert.Equal(["begin", "drag", "enter:Piece", "drop:Piece", "end"], log);
        Assert.Equal(new ScreenRect(1150, 550, 100, 100), piece.GetComponent<RectTransform>()!.ScreenRect);
    }

    /// <summary>
    /// Since OnEndDrag is not called, the piece's group also stays open to raycasts afterwards.
    /// </summary>
    [Fact]
    public void A_piece_disabled_during_the_drop_gets_no_end_of_drag()
    {
        slot.DisablePieceOnDrop = true;
        DragPieceTo(SlotAt);
        Assert.Equal(["begin", "drag", "enter:Piece", "drop:Piece"], log);
    }

    [Fact]
    public void A_drag_released_away_from_any_slot_drops_nothing_and_a_short_press_never_drags()
    {
        DragPieceTo(new Vector2(1500, 200));
        Assert.Equal(["begin", "drag", "end"], log);
        log.Clear();
        // The first drag left the piece here, so this press does land on it. The move of 4 and 3
        // pixels is a distance of 5, too short to start a drag.
        host.Press(new Vector2(1500, 200));
        host.MoveTo(new Vector2(1504, 203));
        host.Release();
        Assert.Empty(log);
    }

    [Fact]
    public void A_disabled_piece_is_not_dragged_so_the_slot_only_sees_the_pointer_pass()
    {
        piece.Enabled = false;
        DragPieceTo(SlotAt);
        // The dash shows that no drag was under way when the pointer came in, and no drop follows.
        Assert.Equal(["enter:-"], log);
    }
}
