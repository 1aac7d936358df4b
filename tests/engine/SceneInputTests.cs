/*
 * Checks how a SceneRoot routes pointer presses to nodes and how it advances tweens and a focused
 * text box's caret. Each test builds its own scene, drives it by hand with PointerDown and
 * PointerUp or with Step, then reads positions, callbacks or the Changed flag. Nothing is drawn
 * here, so a test that counts requests for a drawing must clear Changed itself.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Tests;

public class SceneInputTests
{
    static Node Clickable(string name, float x, float y, Action<Node> onClick)
    {
        var n = new Node(name) { X = x, Y = y, Width = 100, Height = 60, Interactive = true };
        n.Clicked += onClick;
        return n;
    }

    /// <summary>
    /// The board reaches 200 by 150 units to each side of the origin, so it lies over the first
    /// click at (0, 0), which must leave no entry. The second lands on ok, the board's own child,
    /// and under answers only once the board is hidden.
    /// </summary>
    [Fact]
    public void A_board_takes_every_click_over_what_lies_beneath()
    {
        var scene = new SceneRoot();
        var clicks = new List<string>();
        var under = Clickable("under", 0, 0, n => clicks.Add(n.Name));
        var board = new Node("board") { Width = 400, Height = 300, BlocksInput = true };
        var ok = Clickable("ok", 100, -100, n => clicks.Add(n.Name));
        board.Add(ok);
        scene.Add(under, board);

        scene.PointerDown(new SKPoint(0, 0));
        scene.PointerUp(new SKPoint(0, 0));
        scene.PointerDown(new SKPoint(100, -100));
        scene.PointerUp(new SKPoint(100, -100));
        board.Visible = false;
        scene.PointerDown(new SKPoint(0, 0));
        scene.PointerUp(new SKPoint(0, 0));

        Assert.Equal(["ok", "under"], clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_node_or_drags_is_no_click()
    {
        var scene = new SceneRoot();
        int clicks = 0;
        scene.Add(Clickable("b", 0, 0, _ => clicks++));
        scene.PointerDown(new SKPoint(0, 0));
        scene.PointerUp(new SKPoint(300, 0));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Scaled_and_rotated_parents_map_the_pointer_into_the_child()
    {
        var scene = new SceneRoot();
        // The child's offset (50, 0) doubles to (100, 0) and turns to (0, 100); added to the
        // parent's (200, 100) that gives (200, 200).
        var parent = new Node("p") { X = 200, Y = 100, Scale = 2, Rotation = 90 };
        Node? hit = null;
        var child = Clickable("c", 50, 0, n => hit = n);
        parent.Add(child);
        scene.Add(parent);
        // Rotated a quarter turn and doubled, the child's centre lands 100 units above the parent.
        scene.PointerDown(new SKPoint(200, 200));
        scene.PointerUp(new SKPoint(200, 200));
        Assert.Same(child, hit);
    }

    [Fact]
    public void Destroying_a_node_ends_its_tweens_without_their_callbacks()
    {
        var scene = new SceneRoot();
        var n = new Node("n");
        scene.Add(n);
        bool done = false;
        n.MoveTo(100, 0, 1f).Then(() => done = true);
        scene.Step(0.5f);
        Assert.InRange(n.X, 1, 99);
        n.Destroy();
        // This step would carry the tween past its one second, so the callback would run here had
        // the tween outlived its node.
        scene.Step(1f);
        Assert.False(done);
        Assert.Empty(scene.Children);
    }

    [Fact]
    public void A_tween_with_a_delay_starts_from_where_the_node_is_when_it_begins()
    {
        var scene = new SceneRoot();
        var n = new Node("n");
        scene.Add(n);
        bool done = false;
        n.MoveTo(100, 0, 0.5f, Ease.Linear).After(0.5f).Then(() => done = true);
        scene.Step(0.25f);
        n.X = 50;
        // Time is now 0.75: the delay ended at 0.5 and the remaining 0.25 counts towards the move,
        // half its length. Half way from 50 to 100 is 75; a start taken at the request, from 0,
        // would give 50.
        scene.Step(0.5f);
        Assert.Equal(75, n.X, 2);
        scene.Step(0.5f);
        Assert.True(done);
        Assert.Equal(100, n.X);
    }

    [Fact]
    public void A_focused_text_box_asks_for_a_drawing_only_when_its_caret_shows_or_hides()
    {
        var scene = new SceneRoot();
        var input = new Widgets.TextInput(300, 60, new Drawing.TextStyle(), "hint", 16);
        scene.Add(input);
        scene.Focused = input;
        int draws = 0;
        scene.Changed = false;
        for (int frame = 0; frame < 180; frame++)
        {
            scene.Step(1 / 60f);
            if (!scene.Changed) continue;
            draws++;
            scene.Changed = false;
        }
        // Three seconds of blinking: it shows and hides twice a second, plus the first frame with the focus.
        Assert.InRange(draws, 5, 8);
        scene.Focused = null;
        scene.Step(1 / 60f);
        Assert.True(scene.Changed);
    }

    [Fact]
    public void A_wait_asks_for_no_drawing_and_a_move_asks_for_one_on_each_frame_it_moves()
    {
        var scene = new SceneRoot();
        var n = new Node("n");
        scene.Add(n);
        int Frames(int count)
        {
            int drawn = 0;
            for (int i = 0; i < count; i++)
            {
                scene.Changed = false;
                scene.Step(1 / 60f);
                if (scene.Changed) drawn++;
            }
            return drawn;
        }
        Frames(2);
        bool waited = false;
        n.Wait(0.5f).Then(() => waited = true);
        Frames(1);
        Assert.Equal(0, Frames(20));
        // The wait has used 21 of its 30 frames, so it ends during the quiet frames counted next,
        // and its end must ask for no drawing either. When the last count begins, the move's delay
        // has 9 frames left, so its 15 moving frames fit within the 40.
        n.MoveTo(50, 0, 0.25f).After(0.5f);
        Frames(1);
        Assert.Equal(0, Frames(20));
        Assert.InRange(Frames(40), 14, 16);
        Assert.True(waited);
        Assert.Equal(50, n.X);
    }
}
