using ChieuBai.Engine.Scene;

namespace ChieuBai.Engine.Tests;

/// <summary>A node's subscription to an event that outlives the scene: made once it is first attached, however often
/// it moves, and undone when it, or the branch it is in, is destroyed.</summary>
public class ListeningTests
{
    static event Action? Shout;

    sealed class Listener : Node
    {
        public int Heard;

        public Listener(bool late = false)
        {
            if (!late) Listen();
        }

        public void Listen() => ListenWhileAlive(() => Shout += Hear, () => Shout -= Hear);

        void Hear() => Heard++;
    }

    static int Subscribers => Shout?.GetInvocationList().Length ?? 0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_listener_hears_from_its_first_attachment_until_it_is_destroyed(bool withItsBranch)
    {
        Shout = null;
        var listener = new Listener();
        Shout?.Invoke();
        Assert.Equal((0, 0), (Subscribers, listener.Heard));
        var branch = new Node("branch");
        branch.Add(listener);
        // Moved, and moved back: still one subscription.
        new Node("other").Add(listener);
        branch.Add(listener);
        Shout?.Invoke();
        Assert.Equal((1, 1), (Subscribers, listener.Heard));
        if (withItsBranch) branch.Destroy();
        else listener.Destroy();
        Shout?.Invoke();
        Assert.Equal((0, 1), (Subscribers, listener.Heard));
        // Put under a live node again, a destroyed listener stays deaf.
        new Node("again").Add(listener);
        Shout?.Invoke();
        Assert.Equal((0, 1), (Subscribers, listener.Heard));
    }

    [Fact]
    public void A_listener_that_starts_listening_once_attached_hears_at_once()
    {
        Shout = null;
        var listener = new Listener(late: true);
        new Node("branch").Add(listener);
        listener.Listen();
        Shout?.Invoke();
        Assert.Equal((1, 1), (Subscribers, listener.Heard));
        listener.Destroy();
        Assert.Equal(0, Subscribers);
    }
}
