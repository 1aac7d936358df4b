using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>A clipped window onto a taller content node, scrolled by the wheel and by dragging.</summary>
/// <remarks>The content's top edge starts at the view's top edge; the content node's own <see cref="Node.Height"/>
/// tells how far it can scroll.</remarks>
public class ScrollView : Node
{
    float offset, velocity;

    public ScrollView(float width, float height, string name = "ScrollView") : base(name)
    {
        Width = width;
        Height = height;
        ClipChildren = true;
        // The view itself takes presses between its items, so the list can be dragged from anywhere.
        Interactive = true;
        Content = AddChild(new Node("Content"));
        Place();
    }

    public Node Content { get; }

    /// <summary>How far the content is scrolled down from its top, in units.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            float v = Math.Clamp(value, 0, MaxOffset);
            if (v == offset) return;
            offset = v;
            Place();
        }
    }

    public float MaxOffset => Math.Max(0, Content.Height - Height);

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60;

    void Place() => Content.Y = Height / 2 + offset;

    public void ScrollToTop()
    {
        velocity = 0;
        offset = 0;
        Place();
    }

    protected internal override bool OnWheel(float delta)
    {
        velocity = 0;
        Offset -= delta * WheelStep;
        return true;
    }

    protected internal override bool OnDrag(SKPoint local, SKPoint delta)
    {
        if (MaxOffset <= 0) return false;
        Offset += delta.Y;
        velocity = delta.Y * 60;
        return true;
    }

    protected override void OnTick(float dt)
    {
        if (velocity == 0 || IsPressedInside()) return;
        Offset += velocity * dt;
        velocity *= MathF.Pow(0.02f, dt);
        if (MathF.Abs(velocity) < 5 || offset <= 0 || offset >= MaxOffset) velocity = 0;
    }

    bool IsPressedInside()
    {
        for (var n = (Node)this; n != null; n = n.Parent)
            if (n is SceneRoot root) return root.IsPointerDown;
        return false;
    }
}
