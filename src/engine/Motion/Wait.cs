namespace ChieuBai.Engine.Motion;

/// <summary>What a timed sequence waits for before it goes on; yielded by value, so waiting allocates nothing.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { Frame, Seconds, Until, EndOfFrame }

    internal readonly Kind What;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;

    Wait(Kind what, float duration, Func<bool>? condition)
    {
        What = what;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Goes on at the next frame.</summary>
    public static Wait Frame => new(Kind.Frame, 0, null);

    /// <summary>Goes on once this much game time has passed (at the earliest on the next frame).</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null);

    /// <summary>Goes on at the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);

    /// <summary>Goes on after this frame's drawing, before the next frame's step.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame, 0, null);
}
