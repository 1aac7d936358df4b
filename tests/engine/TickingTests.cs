using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;

namespace ChieuBai.Engine.Tests;

/// <summary>A frame passes over the parts of the scene with nothing to do; work that arrives in them later runs all
/// the same, from the next frame on.</summary>
public class TickingTests
{
    sealed class Counter : Node
    {
        public int Ticks;
        protected override void OnTick(float dt) => Ticks++;
    }

    /// <summary>A scene with a still branch three nodes deep and a busy sibling whose handler can reach into it.</summary>
    sealed class Fixture
    {
        public readonly SceneRoot Scene = new();
        public readonly Node Branch = new("branch"), Middle = new("middle"), Leaf = new("leaf");
        public readonly Counter Busy = new();
        public Action? BusyDoes;

        public Fixture()
        {
            Middle.Add(Leaf);
            Branch.Add(Middle);
            // The busy node comes after the branch, so what it does in a frame reaches nodes that frame has passed.
            Scene.Add(Branch, Busy);
            Busy.Ticked += _ => { BusyDoes?.Invoke(); BusyDoes = null; };
            // Long enough for every still part to be found still.
            for (int i = 0; i < 3; i++) Scene.Step(0.01f);
        }
    }

    public static TheoryData<string> Arrivals => ["tween", "handler", "ticking child", "moved in", "from a sibling", "added by a child", "hidden"];

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Work_that_arrives_in_a_still_branch_runs_from_the_next_frame(string arrival)
    {
        var f = new Fixture();
        int runs = 0;
        var counter = new Counter();
        Node elsewhere = new("elsewhere");
        switch (arrival)
        {
            case "tween":
                f.Leaf.Animate(1f, _ => runs++);
                break;
            case "handler":
                f.Leaf.Ticked += _ => runs++;
                break;
            case "ticking child":
                f.Leaf.Add(counter);
                break;
            case "moved in":
                // A branch with work of its own, put under the still one after the frame it was last stepped in.
                elsewhere.Add(counter);
                f.Scene.Add(elsewhere);
                f.Scene.Step(0.01f);
                f.Leaf.Add(elsewhere);
                counter.Ticks = 0;
                break;
            case "from a sibling":
                f.BusyDoes = () => f.Leaf.Ticked += _ => runs++;
                f.Scene.Step(0.01f);
                runs = 0;
                break;
            case "added by a child":
                // A child's last work is to give its parent a new child: the parent, whose other children are all
                // still by then, must count the one added in the middle of its frame.
                var adder = new Node("adder");
                Action<float>? once = null;
                once = _ =>
                {
                    adder.Ticked -= once;
                    f.Leaf.Add(counter);
                };
                adder.Ticked += once;
                f.Leaf.Add(adder);
                f.Scene.Step(0.01f);
                counter.Ticks = 0;
                break;
            case "hidden":
                f.Branch.Visible = false;
                f.Leaf.Animate(1f, _ => runs++);
                break;
        }

        for (int i = 0; i < 3; i++) f.Scene.Step(0.01f);

        Assert.Equal(3, arrival is "ticking child" or "moved in" or "added by a child" ? counter.Ticks : runs);
    }

    [Fact]
    public void A_branch_whose_work_ended_goes_still_and_wakes_for_the_next()
    {
        var f = new Fixture();
        int calls = 0;
        f.Leaf.Wait(0.015f).Then(() => calls++);
        for (int i = 0; i < 5; i++) f.Scene.Step(0.01f);
        f.Leaf.Wait(0.015f).Then(() => calls++);
        for (int i = 0; i < 5; i++) f.Scene.Step(0.01f);

        Assert.Equal(2, calls);
    }
}
