using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Tests;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>Outlined text and kept nodes are drawn from pictures made in earlier frames; whatever changes, a frame
/// must show what drawing everything afresh shows.</summary>
public class KeptDrawingTests
{
    const int W = 640, H = 360;

    static readonly TextStyle Lettered = new()
    {
        Weight = FontWeight.Bold,
        Size = 40,
        Fill = new Gradient(SKColors.White, SKColors.Gold),
        Outline = new SKColor(0x3A, 0x0A, 0x0A),
        OutlineWidth = 3,
        Shadow = new SKColor(0, 0, 0, 160),
        ShadowOffset = 3,
    };

    /// <summary>A scene at half scale with one node under the root, drawn by its own painter.</summary>
    sealed class Scene
    {
        public readonly SceneRoot Root = new();
        readonly Painter painter = new(new Images());

        public Painter Painter => painter;

        public Scene(Node content, bool ahead = false, TaskScheduler? fills = null)
        {
            painter.MakesPicturesAhead = ahead;
            painter.Fills = fills ?? TaskScheduler.Default;
            // Fills held by the test are late by the test's choice, however slow the machine.
            if (fills != null) painter.LongestLag = Timeout.InfiniteTimeSpan;
            Root.Resize(W, H);
            Root.AddChild(content);
        }

        /// <summary>What a window asks before drawing a frame.</summary>
        public bool NeedsDraw => Root.Changed || painter.Unsettled;

        public SKBitmap Draw(int times = 1) => Pixels.Draw(W, H, canvas =>
        {
            for (int i = 0; i < times; i++)
            {
                canvas.Clear(new SKColor(0x20, 0x50, 0x30));
                Root.Draw(canvas, painter);
            }
        });
    }

    static int Difference(SKBitmap a, SKBitmap b) => Pixels.Difference(a, b);

    /// <summary>How many patches of 8 by 8 pixels differ on average by more than a blurred edge makes them.</summary>
    static int FarPatches(SKBitmap a, SKBitmap b)
    {
        const int Side = 8;
        int far = 0;
        for (int y = 0; y + Side <= a.Height; y += Side)
            for (int x = 0; x + Side <= a.Width; x += Side)
            {
                int d = 0;
                for (int j = 0; j < Side; j++)
                    for (int i = 0; i < Side; i++)
                    {
                        SKColor ca = a.GetPixel(x + i, y + j), cb = b.GetPixel(x + i, y + j);
                        d += ca.Red - cb.Red + ca.Green - cb.Green + ca.Blue - cb.Blue;
                    }
                if (Math.Abs(d) / (Side * Side) > 45) far++;
            }
        return far;
    }

    /// <summary>How many pixels differ by more than a resampled edge does: a missing or stale part, not a blur.</summary>
    static int FarPixels(SKBitmap a, SKBitmap b)
    {
        int far = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (int i = 0; i < pa.Length; i++)
            if (Math.Abs(pa[i].Red - pb[i].Red) + Math.Abs(pa[i].Green - pb[i].Green) + Math.Abs(pa[i].Blue - pb[i].Blue) > 90) far++;
        return far;
    }

    /// <summary>Blending faint shadow pixels into a picture first rounds them a few steps apart; an old or misplaced
    /// picture differs by far more.</summary>
    const int Rounding = 10;

    public static TheoryData<string> LabelChanges => ["none", "text", "colour", "outline", "shadow", "moved", "scaled", "wrapped"];

    static void Change(Label label, string change)
    {
        switch (change)
        {
            case "text": label.Text = "Ba Cây 9 nút"; break;
            case "colour": label.Style = Lettered with { Fill = Gradient.Solid(SKColors.Red) }; break;
            case "outline": label.Style = Lettered with { Outline = SKColors.Blue, OutlineWidth = 5 }; break;
            case "shadow": label.Style = Lettered with { Shadow = new SKColor(0, 0, 80, 220), ShadowOffset = 6 }; break;
            case "moved": label.Position = new SKPoint(label.X + 37.3f, label.Y - 11.7f); break;
            case "scaled": label.Scale = 1.6f; break;
            case "wrapped": label.WrapWidth = 150; break;
        }
    }

    static Label MakeLabel() => new("Tiến lên 10.000", Lettered) { X = -40.5f, Y = 20.25f };

    [Theory]
    [MemberData(nameof(LabelChanges))]
    public void A_label_shown_from_its_picture_shows_its_current_text_and_style(string change)
    {
        var label = MakeLabel();
        var kept = new Scene(label);
        kept.Draw(times: 3);
        Change(label, change);
        var shown = kept.Draw(times: 3);

        Assert.True(label.ShownFromPicture);

        var fresh = MakeLabel();
        Change(fresh, change);
        var expected = new Scene(fresh).Draw();
        Assert.False(fresh.ShownFromPicture);
        Assert.InRange(Difference(shown, expected), 0, Rounding);
    }

    [Fact]
    public void A_label_in_motion_follows_its_place_and_rests_where_it_stops()
    {
        var label = MakeLabel();
        var kept = new Scene(label);
        kept.Draw(times: 3);
        for (int i = 0; i < 5; i++)
        {
            label.X += 3.37f;
            var moving = kept.Draw();
            var fresh = MakeLabel();
            fresh.X = label.X;
            // While it moves it may be copied a fraction of a pixel off, blurring an edge; it is never left behind.
            Assert.InRange(Difference(moving, new Scene(fresh).Draw()), 0, 160);
        }
        var still = kept.Draw(times: 2);
        var rest = MakeLabel();
        rest.X = label.X;
        Assert.InRange(Difference(still, new Scene(rest).Draw()), 0, Rounding);
    }

    /// <summary>A kept group: a panel, a label and a box inside one node, counting how often it draws itself.</summary>
    sealed class Group : Node
    {
        public int Drawings;

        protected override void DrawSelf(Painter painter) => Drawings++;

        public readonly Box Panel = new(new BoxStyle { Fill = new Gradient(SKColors.SteelBlue, SKColors.Navy), Corner = 18, Shadow = 8 }, 300, 160);
        public readonly Label Caption = new("Bầu Cua", Lettered) { Y = 30 };
        public readonly Box Chip = new(new BoxStyle { Fill = Gradient.Solid(SKColors.Orange), Corner = 20 }, 40, 40) { X = -100, Y = -40 };

        public Group(bool keep) : base("Group")
        {
            Add(Panel, Caption, Chip);
            X = 60.25f;
            Y = -10.5f;
            // The box its children are clipped to when it clips them.
            Width = 200;
            Height = 100;
            if (keep) KeptArea = new SKRect(-180, -110, 180, 110);
        }
    }

    public static TheoryData<string> GroupChanges => ["none", "caption", "chip moved", "chip hidden", "panel style", "panel resized", "child added", "group moved", "group faded", "children clipped"];

    static void Change(Group g, string change)
    {
        switch (change)
        {
            case "caption": g.Caption.Text = "Cá 5.000"; break;
            case "chip moved": g.Chip.X = 90; break;
            case "chip hidden": g.Chip.Visible = false; break;
            case "panel style": g.Panel.Style = g.Panel.Style with { Fill = Gradient.Solid(SKColors.DarkRed) }; break;
            case "panel resized": g.Panel.Width = 200; break;
            case "child added": g.AddChild(new Box(new BoxStyle { Fill = Gradient.Solid(SKColors.Lime) }, 30, 30) { X = 100, Y = 50 }); break;
            case "group moved": g.Position = new SKPoint(-120.75f, 40.5f); break;
            case "group faded": g.Alpha = 0.5f; break;
            case "children clipped": g.ClipChildren = true; break;
        }
    }

    [Theory]
    [MemberData(nameof(GroupChanges))]
    public void A_kept_node_shows_what_its_children_are_now(string change)
    {
        var group = new Group(keep: true);
        var kept = new Scene(group);
        kept.Draw(times: 3);
        Change(group, change);
        var shown = kept.Draw(times: 3);
        int drawings = group.Drawings;
        kept.Draw(times: 3);
        Assert.Equal(drawings, group.Drawings);

        var direct = new Group(keep: false);
        Change(direct, change);
        var expected = new Scene(direct).Draw();
        // A faded group is the picture at half strength, where drawing directly fades each part on its own.
        Assert.InRange(Difference(shown, expected), 0, change == "group faded" ? 40 : Rounding);
    }

    [Fact]
    public void A_kept_node_that_changes_on_every_frame_is_drawn_directly()
    {
        var group = new Group(keep: true);
        var kept = new Scene(group);
        for (int i = 0; i < 6; i++)
        {
            group.Caption.Text = "Ván " + i;
            var shown = kept.Draw();
            var direct = new Group(keep: false);
            direct.Caption.Text = group.Caption.Text;
            Assert.InRange(Difference(shown, new Scene(direct).Draw()), 0, Rounding);
        }
        Assert.Equal(6, group.Drawings);
    }

    [Fact]
    public void A_turned_kept_node_is_its_drawing_turned()
    {
        var group = new Group(keep: true) { Rotation = 33 };
        var kept = new Scene(group);
        kept.Draw(times: 2);
        group.Rotation = 71;
        group.Caption.Text = "Tôm";
        var shown = kept.Draw(times: 2);

        var direct = new Group(keep: false) { Rotation = 71 };
        direct.Caption.Text = "Tôm";
        var expected = new Scene(direct).Draw();
        // Turning a picture resamples its edges; a stale or misplaced one differs in whole shapes.
        Assert.InRange(FarPixels(shown, expected), 0, 150);
    }

    [Fact]
    public void A_kept_node_turning_on_every_frame_is_drawn_once()
    {
        // A wheel turns by a few degrees a frame; its picture is made once and turned, though the scale read back
        // from the turned transform differs in its last bits from frame to frame.
        var group = new Group(keep: true) { Rotation = 5 };
        var kept = new Scene(group);
        kept.Draw(times: 2);
        int drawings = group.Drawings;
        for (int i = 0; i < 60; i++)
        {
            group.Rotation -= 7.3f;
            kept.Draw();
        }
        Assert.Equal(drawings, group.Drawings);
    }

    /// <summary>Draws until the kept group stops drawing itself, that is, until its picture made ahead is shown.</summary>
    static SKBitmap DrawUntilKept(Scene scene, Group group)
    {
        for (int i = 0; i < 400; i++)
        {
            int before = group.Drawings;
            var shown = scene.Draw();
            if (group.Drawings == before) return shown;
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

    [Fact]
    public void A_kept_node_at_rest_shows_its_old_picture_while_the_changed_one_is_made()
    {
        var fills = new HeldFills();
        var group = new Group(keep: true) { KeptArea = Large };
        var kept = new Scene(group, ahead: true, fills);
        var before = Settle(kept, fills);
        group.Caption.Text = "Cá 5.000";
        int drawings = group.Drawings;
        // The new content is recorded for a worker to fill, not drawn to the window, which keeps the old picture
        // and is asked for the frames that take the new one.
        Assert.Equal(0, Difference(kept.Draw(), before));
        Assert.Equal(drawings + 1, group.Drawings);
        Assert.True(kept.NeedsDraw);
        Assert.Equal(0, Difference(kept.Draw(), before));

        var direct = new Group(keep: false);
        direct.Caption.Text = "Cá 5.000";
        Assert.InRange(Difference(Settle(kept, fills), new Scene(direct).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_kept_node_whose_new_picture_is_late_is_drawn_directly_until_it_is_done()
    {
        var fills = new HeldFills();
        var group = new Group(keep: true) { KeptArea = Large };
        var kept = new Scene(group, ahead: true, fills);
        Settle(kept, fills);
        kept.Painter.LongestLag = TimeSpan.Zero;
        group.Caption.Text = "Cá 5.000";
        kept.Draw();
        Thread.Sleep(2);
        var direct = new Group(keep: false);
        direct.Caption.Text = "Cá 5.000";
        Assert.InRange(Difference(kept.Draw(), new Scene(direct).Draw()), 0, Rounding);
        fills.Run();
    }

    [Fact]
    public void A_kept_node_changing_on_every_frame_in_a_window_lags_one_frame_at_most()
    {
        var fills = new HeldFills();
        var group = new Group(keep: true) { KeptArea = Large };
        var kept = new Scene(group, ahead: true, fills);
        var before = Settle(kept, fills);
        for (int i = 0; i < 6; i++)
        {
            group.Caption.Text = "Ván " + i;
            var shown = kept.Draw();
            var direct = new Group(keep: false);
            direct.Caption.Text = group.Caption.Text;
            Assert.InRange(Difference(shown, i == 0 ? before : new Scene(direct).Draw()), 0, i == 0 ? 0 : Rounding);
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
        var fills = new HeldFills();
        var group = new Group(keep: true) { KeptArea = Large, WaitsForPicture = true, Scale = 0.9f };
        var kept = new Scene(group, ahead: true, fills);
        var empty = new Scene(new Node()).Draw();
        Assert.Equal(0, Difference(kept.Draw(), empty));
        Assert.True(kept.NeedsDraw);
        Assert.Equal(0, Difference(kept.Draw(), empty));
        Assert.InRange(Difference(Settle(kept, fills), new Scene(new Group(keep: false) { Scale = 0.9f }).Draw()), 0, Rounding);

        // Drawing into memory shows each frame exactly: there it is drawn at once.
        var exact = new Group(keep: true) { KeptArea = Large, WaitsForPicture = true };
        Assert.InRange(Difference(new Scene(exact).Draw(), new Scene(new Group(keep: false)).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_child_drawn_over_its_kept_parent_changes_without_the_parent_being_drawn_again()
    {
        // A badge rising over a seat; the table around the seat is kept too, and must show where the badge is.
        static (Node Table, Group Seat, Box Badge) Make(bool keep)
        {
            var seat = new Group(keep);
            var badge = new Box(new BoxStyle { Fill = Gradient.Solid(SKColors.Crimson), Corner = 8 }, 90, 30) { X = 30, Y = -60, DrawnOverPicture = true };
            seat.AddChild(badge);
            var table = new Node("Table") { KeptArea = keep ? new SKRect(-320, -180, 320, 180) : null };
            table.AddChild(seat);
            return (table, seat, badge);
        }
        var (table, seat, badge) = Make(keep: true);
        var kept = new Scene(table);
        kept.Draw(times: 3);
        int drawings = seat.Drawings;
        SKBitmap shown = null!;
        for (int i = 0; i < 4; i++)
        {
            badge.Y += 9.5f;
            badge.Alpha = 0.4f + i * 0.2f;
            shown = kept.Draw();
        }
        var direct = Make(keep: false);
        direct.Badge.Y = badge.Y;
        direct.Badge.Alpha = badge.Alpha;
        Assert.InRange(Difference(shown, new Scene(direct.Table).Draw()), 0, Rounding);

        badge.Visible = false;
        shown = kept.Draw();
        direct.Badge.Visible = false;
        Assert.InRange(Difference(shown, new Scene(direct.Table).Draw()), 0, Rounding);
        Assert.Equal(drawings, seat.Drawings);

        // A change of the seat's own still redraws it, with the badge over it.
        badge.Visible = true;
        seat.Caption.Text = "Cua 2.000";
        shown = kept.Draw(times: 2);
        direct.Badge.Visible = true;
        direct.Seat.Caption.Text = "Cua 2.000";
        Assert.InRange(Difference(shown, new Scene(direct.Table).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_hidden_kept_node_lets_go_of_its_picture_and_makes_it_again_when_shown()
    {
        // Hiding the parent, as a board hides its frame, frees the picture of the kept node inside.
        var group = new Group(keep: true);
        var holder = new Node("Holder");
        holder.AddChild(group);
        var kept = new Scene(holder);
        kept.Draw(times: 3);
        int drawings = group.Drawings;
        holder.Visible = false;
        kept.Draw();
        holder.Visible = true;
        var shown = kept.Draw(times: 3);
        // Drawn once more, into its new picture; one it had kept would have been shown without drawing.
        Assert.Equal(drawings + 1, group.Drawings);
        Assert.InRange(Difference(shown, new Scene(new Group(keep: false)).Draw()), 0, Rounding);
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
}
