using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

/// <summary>Outlined text and kept nodes are drawn from pictures made in earlier frames; whatever changes, a frame
/// must show what drawing everything afresh shows.</summary>
public class KeptDrawingTests : KeptDrawingFixture
{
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

    public static TheoryData<string> FilterChanges => ["none", "other filter", "filter removed", "caption"];

    [Theory]
    [MemberData(nameof(FilterChanges))]
    public void A_filtered_node_is_drawn_once_and_shows_its_filter_as_it_is_now(string change)
    {
        // A greyed button is kept while it stays grey, since a filter costs a pass of its own on every frame.
        var grey = Grey;
        var red = SKColorFilter.CreateBlendMode(SKColors.Red, SKBlendMode.Modulate);
        void Change(Group g)
        {
            switch (change)
            {
                case "other filter": g.LayerFilter = red; break;
                case "filter removed": g.LayerFilter = null; break;
                case "caption": g.Caption.Text = "Nai 500"; break;
            }
        }
        var group = new Group(keep: false) { LayerFilter = grey };
        var scene = new Scene(group);
        scene.Draw(times: 3);
        int drawings = group.Drawings;
        scene.Draw(times: 3);
        Assert.Equal(drawings, group.Drawings);

        Change(group);
        var shown = scene.Draw(times: 3);
        // A node's first frame is drawn directly.
        var direct = new Group(keep: false) { LayerFilter = grey };
        Change(direct);
        Assert.InRange(Difference(shown, new Scene(direct).Draw()), 0, Rounding);
    }

    [Fact]
    public void A_filtered_node_cut_by_its_parent_shows_what_the_widened_clip_uncovers()
    {
        static Node Make(float width)
        {
            var clip = new Node("Clip") { Width = width, Height = 400, ClipChildren = true, X = -100 };
            clip.AddChild(new Group(keep: false) { LayerFilter = Grey });
            return clip;
        }
        var clip = Make(200);
        var scene = new Scene(clip);
        scene.Draw(times: 3);
        clip.Width = 600;
        Assert.InRange(Difference(scene.Draw(times: 3), new Scene(Make(600)).Draw()), 0, Rounding);
    }
}
