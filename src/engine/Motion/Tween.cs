using ChieuBai.Engine.Scene;

namespace ChieuBai.Engine.Motion;

/// <summary>One animated change of a node over time; it ends with its node.</summary>
public sealed class Tween
{
    readonly Action<float> apply;
    readonly Action? capture;
    float elapsed;
    bool captured;
    Action? then;

    internal Tween(Node target, float seconds, Ease ease, Action<float> apply, Action? capture)
    {
        Target = target;
        Seconds = Math.Max(seconds, 0f);
        Ease = ease;
        this.apply = apply;
        this.capture = capture;
    }

    public Node Target { get; }
    public float Seconds { get; }
    public Ease Ease { get; }
    public float Delay { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>Starts the change only after this many seconds.</summary>
    public Tween After(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Calls back once the change is complete (never when its node was destroyed first).</summary>
    public Tween Then(Action callback)
    {
        then += callback;
        return this;
    }

    /// <summary>Whether each running frame draws the window again; false for a change that only sets properties
    /// which ask for a drawing themselves when their value changes (a counter's text).</summary>
    public bool RedrawsEveryFrame { get; private set; } = true;

    /// <summary>Lets the window be drawn only when the change's callback really changes something.</summary>
    public Tween RedrawOnlyOnChange()
    {
        RedrawsEveryFrame = false;
        return this;
    }

    /// <summary>Ends it where it is, without the callback.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete()
    {
        if (IsDone) return;
        if (!captured) { capture?.Invoke(); captured = true; }
        apply(1f);
        Finish();
    }

    internal void Step(float dt)
    {
        if (IsDone) return;
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return;
            dt = -Delay;
            Delay = 0;
        }
        if (!captured)
        {
            capture?.Invoke();
            captured = true;
        }
        elapsed += dt;
        float t = Seconds <= 0 ? 1f : Math.Min(elapsed / Seconds, 1f);
        apply(Easing.Apply(Ease, t));
        if (t >= 1f) Finish();
    }

    void Finish()
    {
        IsDone = true;
        var callback = then;
        then = null;
        if (!Target.IsDestroyed) callback?.Invoke();
    }
}
