using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Motion;

/// <summary>The usual changes of a node over time; each starts from the value the node has when it begins.</summary>
/// <remarks>A place, scale, turn or opacity asks for a drawing itself when it changes, and only its parent draws
/// anew; so these tweens neither redraw the window on frames where nothing changed (a wait) nor mark the node's
/// own drawing as changed, which would make a kept node that pops in draw everything afresh.</remarks>
public static class TweenExtensions
{
    public static Tween MoveTo(this Node node, float x, float y, float seconds, Ease ease = Ease.OutCubic)
    {
        float fx = 0, fy = 0;
        return node.Animate(new Tween(node, seconds, ease,
            t => { node.X = fx + (x - fx) * t; node.Y = fy + (y - fy) * t; },
            () => { fx = node.X; fy = node.Y; }).RedrawOnlyOnChange());
    }

    public static Tween MoveTo(this Node node, SKPoint target, float seconds, Ease ease = Ease.OutCubic) =>
        node.MoveTo(target.X, target.Y, seconds, ease);

    /// <summary>Moves to where another node stands, in this node's parent's units.</summary>
    public static Tween MoveTo(this Node node, Node slot, float seconds, Ease ease = Ease.OutCubic)
    {
        var p = node.Parent is { } parent ? parent.ToLocal(slot.ToWorld(SKPoint.Empty)) : slot.Position;
        return node.MoveTo(p.X, p.Y, seconds, ease);
    }

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = Ease.OutCubic) =>
        node.ScaleTo(scale, scale, seconds, ease);

    public static Tween ScaleTo(this Node node, float sx, float sy, float seconds, Ease ease = Ease.OutCubic)
    {
        float fx = 1, fy = 1;
        return node.Animate(new Tween(node, seconds, ease,
            t => { node.ScaleX = fx + (sx - fx) * t; node.ScaleY = fy + (sy - fy) * t; },
            () => { fx = node.ScaleX; fy = node.ScaleY; }).RedrawOnlyOnChange());
    }

    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = Ease.OutCubic)
    {
        float from = 0;
        return node.Animate(new Tween(node, seconds, ease,
            t => node.Rotation = from + (degrees - from) * t, () => from = node.Rotation).RedrawOnlyOnChange());
    }

    public static Tween FadeTo(this Node node, float alpha, float seconds, Ease ease = Ease.Linear)
    {
        float from = 1;
        return node.Animate(new Tween(node, seconds, ease,
            t => node.Alpha = from + (alpha - from) * t, () => from = node.Alpha).RedrawOnlyOnChange());
    }

    /// <summary>Waits, then calls back, as a tween of its node (it ends when the node is destroyed).</summary>
    public static Tween Wait(this Node node, float seconds) =>
        node.Animate(new Tween(node, seconds, Ease.Linear, static _ => { }, null).RedrawOnlyOnChange());

    /// <summary>Any value over time: <paramref name="apply"/> receives the eased progress from 0 to 1.</summary>
    public static Tween Animate(this Node node, float seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        node.Animate(new Tween(node, seconds, ease, apply, null));
}
