using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>In a window large pictures are filled on workers: the frames before a fill is done show the node directly,
/// from its old picture or not at all, and never leave an old picture behind once it is done.</summary>
public class KeptPicturesInWindowTests : KeptDrawingFixture
{
    /// <summary>Draws until the kept group is shown from the picture made ahead: it stops drawing itself, and no
    /// picture is pending (while one is, its old picture is shown, which does not draw it either).</summary>
    static SKBitmap DrawUntilKept(Scene scene, Group group)
    {
        for (int i = 0; i < 400; i++)
        {
            int before = group.Drawings;
            var shown = scene.Draw();
            if (group.Drawings == before && !scene.Painter.Unsettled) return shown;
            Thread.Sleep(5);
        }
        throw new Xunit.Sdk.XunitException("the picture made ahead was never shown");
    }

    [Fact]
    public void A_picture_made_ahead_is_shown_once_done_and_dropped_when_the_node_changed_meanwhile()
    {
        // An area as large as the window, as a board's: small pictures are made at once even in a window.
        var group = new Group(keep: true) { KeptArea = new SKRect(-2000, -2000, 2000, 2000) };
        var kept = new Scene(group, ahead: true);
        // Until its picture is done the node is drawn directly, and looks the same.
        var first = kept.Draw(times: 2);
        var expected = new Scene(new Group(keep: false)).Draw();
        Assert.InRange(Difference(first, expected), 0, Rounding);
        Assert.InRange(Difference(DrawUntilKept(kept, group), expected), 0, Rounding);

        // A change after the making started: what was being made shows the old caption and must never appear.
        group.Caption.Text = "Cá 5.000";
        kept.Draw(times: 2);
        group.Caption.Text = "Tôm 1.000";
        var shown = DrawUntilKept(kept, group);
        var direct = new Group(keep: false);
        direct.Caption.Text = "Tôm 1.000";
        Assert.InRange(Difference(shown, new Scene(direct).Draw()), 0, Rounding);
    }

    /// <summary>Fills of pictures made ahead, held until the test lets them run, so a test sees the frames before a
    /// fill is done and after.</summary>
    sealed class HeldFills : TaskScheduler
    {
        readonly List<Task> queued = new();

        public int Count
        {
            get
            {
                lock (queued) return queued.Count;
            }
        }

        /// <summary>Runs the oldest fills held, all of them unless told how many.</summary>
        public void Run(int count = int.MaxValue)
        {
            for (int i = 0; i < count; i++)
            {
                Task next;
                lock (queued)
                {
                    if (queued.Count == 0) return;
                    next = queued[0];
                    queued.RemoveAt(0);
                }
                TryExecuteTask(next);
            }
        }

        /// <summary>Runs the fill held last, which a worker may well finish before the ones queued earlier.</summary>
        public void RunNewest()
        {
            Task last;
            lock (queued)
            {
                if (queued.Count == 0) return;
                last = queued[^1];
                queued.RemoveAt(queued.Count - 1);
            }
            TryExecuteTask(last);
        }

        protected override void QueueTask(Task task)
        {
            lock (queued) queued.Add(task);
        }

        protected override bool TryExecuteTaskInline(Task task, bool wasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks()
        {
            lock (queued) return queued.ToArray();
        }
    }

    /// <summary>Draws frames, letting every fill run, until the window asks for no more; a node starts its picture
    /// only once it has held still for a frame, so three frames at least.</summary>
    static SKBitmap Settle(Scene scene, HeldFills fills)
    {
        var shown = scene.Draw();
        for (int i = 0; i < 50 && (i < 3 || scene.NeedsDraw || fills.Count > 0); i++)
        {
            fills.Run();
            scene.Root.Step(1f / 60);
            shown = scene.Draw();
        }
        Assert.False(scene.NeedsDraw || fills.Count > 0, "the window was asked for frames without end");
        return shown;
    }

    static readonly SKRect Large = new(-2000, -2000, 2000, 2000);

    /// <summary>A kept group as large as the window, drawn by a window's painter with held fills until it shows its
    /// picture.</summary>
    static (Group Group, Scene Scene, HeldFills Fills, SKBitmap Shown) Settled()
    {
        var fills = new HeldFills();
        var group = new Group(keep: true) { KeptArea = Large };
        var scene = new Scene(group, ahead: true, fills);
        return (group, scene, fills, Settle(scene, fills));
    }

    /// <summary>The group with this caption, drawn directly.</summary>
    static SKBitmap Direct(string caption)
    {
        var group = new Group(keep: false);
        group.Caption.Text = caption;
        return new Scene(group).Draw();
    }

    [Fact]
    public void A_picture_made_ahead_for_a_large_area_holds_only_the_part_that_was_drawn_in()
    {
        // A board keeps the whole window, for effects that may fly past its panel; a picture of it all would be mostly
        // see-through, and cost a software renderer every one of its pixels on each frame that shows it.
        var (group, scene, fills, shown) = Settled();
        Assert.InRange(Difference(shown, Direct("Bầu Cua")), 0, Rounding);
        // The panel is 300 by 160 units and its shadow 8 more, at half a pixel a unit, in a window of 640 by 360.
        var size = group.KeptPictureSize;
        Assert.InRange(size.Width, 150, 175);
        Assert.InRange(size.Height, 80, 100);

        // Something drawn far from the panel is in the picture too.
        group.Chip.X = -600;
        shown = Settle(scene, fills);
        var far = new Group(keep: false);
        far.Chip.X = -600;
        Assert.InRange(Difference(shown, new Scene(far).Draw()), 0, Rounding);
        Assert.InRange(group.KeptPictureSize.Width, 385, 405);

        // Growing a little from rest, it is shown from its upright picture scaled.
        int drawings = group.Drawings;
        for (int frame = 0; frame < 6; frame++)
        {
            group.Scale += 0.015f;
            scene.Root.Step(1f / 60);
            shown = scene.Draw();
            far.Scale = group.Scale;
            Assert.InRange(FarPatches(shown, new Scene(far).Draw()), 0, 6);
        }
        Assert.Equal(drawings, group.Drawings);
    }

    [Fact]
    public void A_kept_node_at_rest_shows_its_old_picture_while_the_changed_one_is_made()
    {
        var (group, kept, fills, before) = Settled();
        group.Caption.Text = "Cá 5.000";
        int drawings = group.Drawings;
        // The new content is recorded for a worker to fill, not drawn to the window, which keeps the old picture
        // and is asked for the frames that take the new one.
        Assert.Equal(0, Difference(kept.Draw(), before));
        Assert.Equal(drawings + 1, group.Drawings);
        Assert.True(kept.NeedsDraw);
        // Unchanged since, it still waits for the picture being filled, and asks for the frame that takes it.
        Assert.Equal(0, Difference(kept.Draw(), before));
        Assert.True(kept.NeedsDraw);

        // Changed again after a frame held still, as a tab that lights when pressed and then turns the page, it
        // goes on showing the old picture while one of what it now is is made, the first let go.
        group.Caption.Text = "Gà 10.000";
        Assert.Equal(0, Difference(kept.Draw(), before));
        Assert.Equal(drawings + 2, group.Drawings);
        Assert.Equal(2, fills.Count);
        // The picture let go is never shown, done or not.
        fills.Run(1);
        Assert.Equal(0, Difference(kept.Draw(), before));
        Assert.InRange(Difference(Settle(kept, fills), Direct("Gà 10.000")), 0, Rounding);
    }

    [Fact]
    public void A_kept_node_whose_new_picture_is_late_is_drawn_directly_until_it_is_done()
    {
        var (group, kept, fills, _) = Settled();
        kept.Painter.LongestLag = TimeSpan.Zero;
        group.Caption.Text = "Cá 5.000";
        kept.Draw();
        Thread.Sleep(2);
        Assert.InRange(Difference(kept.Draw(), Direct("Cá 5.000")), 0, Rounding);
        fills.Run();
    }

    [Fact]
    public void A_kept_node_changing_on_every_frame_in_a_window_lags_one_frame_at_most()
    {
        var (group, kept, fills, before) = Settled();
        for (int i = 0; i < 6; i++)
        {
            group.Caption.Text = "Ván " + i;
            var shown = kept.Draw();
            Assert.InRange(Difference(shown, i == 0 ? before : Direct(group.Caption.Text)), 0, i == 0 ? 0 : Rounding);
        }
        fills.Run();
    }

    [Fact]
    public void A_kept_node_inside_a_kept_parent_leaves_no_old_picture_in_the_parent()
    {
        static (Node Table, Group Seat, Label Note) Make(bool keep)
        {
            var seat = new Group(keep) { KeptArea = keep ? Large : null };
            var note = new Label("1", Lettered) { X = -220, Y = 120 };
            var table = new Node("Table");
            table.Add(seat, note);
            return (table, seat, note);
        }
        var fills = new HeldFills();
        var (table, seat, note) = Make(keep: true);
        var kept = new Scene(table, ahead: true, fills);
        // The seat is shown from its own picture before the table keeps one.
        Settle(kept, fills);
        table.KeptArea = Large;
        Settle(kept, fills);

        // The table changes on two frames running, so it is drawn directly, and the seat changes in the second and
        // lags behind in the window. The table's next picture, recorded while the seat's is still being made,
        // must show the seat as it is.
        note.Text = "2";
        kept.Draw();
        note.Text = "3";
        seat.Caption.Text = "Cá 5.000";
        kept.Draw();
        Assert.Equal(2, fills.Count);
        // The table's first picture, let go, is done; the seat's is not.
        fills.Run(1);
        for (int i = 0; i < 10 && fills.Count < 2; i++) kept.Draw();
        Assert.Equal(2, fills.Count);

        var direct = Make(keep: false);
        direct.Note.Text = "3";
        direct.Seat.Caption.Text = "Cá 5.000";
        Assert.InRange(Difference(Settle(kept, fills), new Scene(direct.Table).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_node_that_waits_for_its_picture_appears_only_once_the_picture_is_made()
    {
        // A see-through list drawn over the board's picture: inside that picture while the board waits, over it after.
        static (Group Board, Box List) Make(bool keep)
        {
            var board = new Group(keep) { KeptArea = keep ? Large : null, WaitsForPicture = true, Scale = 0.9f };
            var list = new Box(new BoxStyle { Fill = Gradient.Solid(SKColors.Crimson.WithAlpha(140)), Corner = 8 }, 200, 60)
            {
                Y = -90,
                DrawnOverPicture = true,
            };
            board.AddChild(list);
            return (board, list);
        }
        var fills = new HeldFills();
        var (board, list) = Make(keep: true);
        var kept = new Scene(board, ahead: true, fills);
        var empty = new Scene(new Node()).Draw();
        Assert.Equal(0, Difference(kept.Draw(), empty));
        Assert.True(kept.NeedsDraw);
        Assert.Equal(0, Difference(kept.Draw(), empty));
        var direct = Make(keep: false);
        var directly = new Scene(direct.Board);
        Assert.InRange(Difference(Settle(kept, fills), directly.Draw()), 0, Rounding);

        // Done waiting, the board is shown from the picture that holds the list until one without it is made, and
        // the list is drawn over it only then: never twice, never over a stale copy of itself.
        board.WaitsForPicture = false;
        for (int i = 0; i < 3; i++) Assert.InRange(Difference(kept.Draw(), directly.Draw()), 0, Rounding);
        // A list scrolled meanwhile, while the board's picture still holds it, shows where it now is.
        list.Y -= 20;
        direct.List.Y -= 20;
        for (int i = 0; i < 3; i++) Assert.InRange(Difference(kept.Draw(), directly.Draw()), 0, Rounding);
        Settle(kept, fills);
        int drawings = board.Drawings;
        list.Y -= 20;
        direct.List.Y -= 20;
        Assert.InRange(Difference(kept.Draw(), directly.Draw()), 0, Rounding);
        Assert.Equal(drawings, board.Drawings);

        // Drawing into memory shows each frame exactly: there it is drawn at once.
        var exact = new Group(keep: true) { KeptArea = Large, WaitsForPicture = true };
        Assert.InRange(Difference(new Scene(exact).Draw(), new Scene(new Group(keep: false)).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_node_that_changes_while_it_waits_unseen_waits_on_for_a_picture_of_what_it_now_is()
    {
        // A board whose caption is filled in the frame after it opens stays unseen until a picture with that
        // caption is made: it is drawn only into that picture's recording, never directly.
        var fills = new HeldFills();
        var board = new Group(keep: true) { KeptArea = Large, WaitsForPicture = true };
        var kept = new Scene(board, ahead: true, fills);
        var empty = new Scene(new Node()).Draw();
        Assert.Equal(0, Difference(kept.Draw(), empty));
        board.Caption.Text = "Tiến Lên";
        int drawings = board.Drawings;
        Assert.Equal(0, Difference(kept.Draw(), empty));
        Assert.Equal(0, Difference(kept.Draw(), empty));
        Assert.Equal(drawings + 1, board.Drawings);
        Assert.Equal(2, fills.Count);
        // The picture of what it was, let go, is never shown.
        fills.Run(1);
        Assert.Equal(0, Difference(kept.Draw(), empty));
        var direct = new Group(keep: false);
        direct.Caption.Text = "Tiến Lên";
        Assert.InRange(Difference(Settle(kept, fills), new Scene(direct).Draw()), 0, Rounding);

        // Changed again while the picture let go is still being filled, it is drawn directly: no more than two
        // workers fill pictures for one node.
        var busy = new HeldFills();
        var other = new Group(keep: true) { KeptArea = Large, WaitsForPicture = true };
        var scene = new Scene(other, ahead: true, busy);
        scene.Draw();
        other.Caption.Text = "Sâm";
        scene.Draw();
        other.Caption.Text = "Tá Lả";
        Assert.NotEqual(0, Difference(scene.Draw(), empty));
        Assert.Equal(2, busy.Count);
        // Nor once the later of the two is done while the first is still being filled.
        busy.RunNewest();
        for (int i = 0; i < 4; i++) scene.Draw();
        Assert.Equal(1, busy.Count);
        busy.Run();
    }

    [Fact]
    public void A_list_over_a_board_popping_in_grows_inside_the_board_picture_and_is_drawn_over_it_once_still()
    {
        static (Group Board, Group List) Make(bool keep)
        {
            var board = new Group(keep) { KeptArea = keep ? Large : null, WaitsForPicture = true, Scale = 0.9f };
            var list = new Group(keep) { X = 0, Y = -60, DrawnOverPicture = true };
            board.AddChild(list);
            return (board, list);
        }
        var (board, list) = Make(keep: true);
        var kept = new Scene(board, ahead: true);
        board.ScaleTo(1f, 0.5f, Ease.Linear).Then(() => board.WaitsForPicture = false);
        SKBitmap screen = kept.Draw();
        for (int frame = 0; frame < 40; frame++)
        {
            kept.Root.Step(1f / 60);
            screen = kept.Draw();
            Thread.Sleep(2);
        }
        // Drawn into the board's few pictures, not on each of the frames it grows.
        Assert.InRange(list.Drawings, 1, 8);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (kept.NeedsDraw && DateTime.UtcNow < deadline)
        {
            kept.Root.Step(1f / 60);
            screen = kept.Draw();
            Thread.Sleep(5);
        }
        var direct = Make(keep: false).Board;
        direct.Scale = 1;
        Assert.InRange(Difference(screen, new Scene(direct).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_kept_node_popping_in_is_shown_from_one_picture_scaled_as_it_grows_and_then_exactly()
    {
        // A board pops in from nine tenths of its size; in a window its picture is made once at full size and
        // scaled, and made again exactly once it holds still. The window draws only the frames it is asked for.
        var group = new Group(keep: true) { KeptArea = new SKRect(-2000, -2000, 2000, 2000), Scale = 0.9f };
        var kept = new Scene(group, ahead: true);
        group.ScaleTo(1f, 1f, Ease.Linear);
        SKBitmap? screen = null;
        int drawingsWhenShown = -1;
        for (int frame = 0; frame < 60; frame++)
        {
            kept.Root.Step(1f / 60);
            int before = group.Drawings;
            screen = kept.Draw();
            if (group.Drawings == before && drawingsWhenShown < 0) drawingsWhenShown = before;
            // A scaled picture lies a fraction of a pixel off and blurs every edge a little; a missing or stale
            // part changes whole patches.
            Assert.InRange(FarPatches(screen, new Scene(new Group(keep: false) { Scale = group.Scale }).Draw()), 0, 6);
            Thread.Sleep(2);
        }
        Assert.True(drawingsWhenShown >= 0, "the growing node was never shown from a picture");
        Assert.Equal(drawingsWhenShown, group.Drawings);
        Assert.Equal(1f, group.Scale);

        // At rest, the frames that the window is asked for end with the exact picture on the screen.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (DateTime.UtcNow < deadline)
        {
            kept.Root.Step(1f / 60);
            if (kept.NeedsDraw) screen = kept.Draw();
            else if (group.Drawings > drawingsWhenShown) break;
            Thread.Sleep(5);
        }
        Assert.False(kept.NeedsDraw);
        Assert.Equal(drawingsWhenShown + 1, group.Drawings);
        Assert.InRange(Difference(screen!, new Scene(new Group(keep: false)).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_kept_node_that_stops_a_fraction_of_a_pixel_off_is_drawn_again_exactly()
    {
        // While it moves it is copied shifted, a little blurred; the window is asked for the frame after it stops.
        var group = new Group(keep: true);
        var kept = new Scene(group, ahead: true);
        var screen = DrawUntilKept(kept, group);
        for (int i = 0; i < 4; i++)
        {
            group.X += 3.37f;
            kept.Root.Step(1f / 60);
            screen = kept.Draw();
        }
        for (int i = 0; i < 50 && kept.NeedsDraw; i++, Thread.Sleep(5)) screen = kept.Draw();
        Assert.False(kept.NeedsDraw);
        var rest = new Group(keep: false);
        rest.X = group.X;
        Assert.InRange(Difference(screen, new Scene(rest).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_large_lit_button_shows_its_press_in_the_next_frame()
    {
        // Large enough in pixels to be made on a worker, were it kept for its own sake.
        var fills = new HeldFills();
        var button = new Button(new Group(keep: false), 1100, 600);
        var scene = new Scene(button, ahead: true, fills);
        Settle(scene, fills);
        scene.Root.PointerMoved(SKPoint.Empty);
        var lit = Settle(scene, fills);
        scene.Root.PointerDown(SKPoint.Empty);
        Assert.NotEqual(0, Difference(scene.Draw(), lit));
    }

    [Fact]
    public void A_node_greyed_again_shows_what_changed_while_it_was_not()
    {
        static Group Make() => new(keep: false) { Width = 1200, Height = 700, LayerFilter = Grey };
        var group = Make();
        var scene = new Scene(group, ahead: true);
        DrawUntilKept(scene, group);
        group.LayerFilter = null;
        scene.Draw(times: 2);
        group.Caption.Text = "Nai 500";
        scene.Draw(times: 2);
        group.LayerFilter = Grey;
        var direct = Make();
        direct.Caption.Text = "Nai 500";
        Assert.InRange(Difference(scene.Draw(), new Scene(direct).Draw()), 0, Rounding);
    }
}
