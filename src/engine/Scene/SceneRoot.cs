using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Scene;

/// <summary>The root of a scene: the canvas, its size in units for the window's shape, input routing and drawing.</summary>
/// <remarks>The canvas is at least 1280 x 720 units: a window wider than 16:9 shows more width, a narrower one more
/// height, so a layout made for 1280 x 720 always fits.</remarks>
public sealed class SceneRoot : Node
{
    public const float DesignWidth = 1280, DesignHeight = 720;
    const float DragThreshold = 8f;

    Node? hovered, pressed, dragging;
    readonly WindowCover cover = new();
    SKPoint pressPoint, lastPoint;

    public SceneRoot() : base("Scene") => Resize(1280, 720);

    /// <summary>Something changed since the last drawing.</summary>
    public bool Changed { get; set; } = true;

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }
    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The node that receives typed text, if any.</summary>
    public Node? Focused { get; set; }

    /// <summary>Whether a pointer button is held.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>Typed text goes to the focused node.</summary>
    public void TextTyped(string text) => (Focused as ITextTarget)?.Type(text);

    /// <summary>A key that edits text (backspace, enter) goes to the focused node.</summary>
    public void KeyPressed(EditKey key) => (Focused as ITextTarget)?.Edit(key);

    /// <summary>The last pointer position in scene units.</summary>
    public SKPoint Pointer => lastPoint;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        PixelWidth = Math.Max(pixelWidth, 1);
        PixelHeight = Math.Max(pixelHeight, 1);
        float ratio = (float)PixelHeight / PixelWidth;
        // Fit the design box: 720 units high, or 1280 wide when the window is narrower than 16:9.
        Width = ratio >= DesignHeight / DesignWidth ? DesignWidth : DesignHeight / ratio;
        Height = Width * ratio;
        PixelsPerUnit = PixelWidth / Width;
        Changed = true;
        Resized?.Invoke();
    }

    /// <summary>Raised when the window changed size or shape; screens lay themselves out again.</summary>
    public event Action? Resized;

    public void Step(float dt) => TickTree(dt);

    /// <summary>Whether the last drawing left out what a node covering the window hides.</summary>
    public bool Covered { get; private set; }

    public void Draw(SKCanvas canvas, Painter painter)
    {
        painter.Begin(canvas, PixelWidth, PixelHeight, PixelsPerUnit);
        Covered = cover.DrawFrom(this, painter);
        if (!Covered)
            foreach (var c in DrawOrder) c.DrawTree(painter);
        Changed = false;
    }

    /// <summary>A window pixel as a scene point.</summary>
    public SKPoint FromPixels(float px, float py) =>
        new((px - PixelWidth / 2f) / PixelsPerUnit, (PixelHeight / 2f - py) / PixelsPerUnit);

    public void PointerMoved(SKPoint p)
    {
        var delta = p - lastPoint;
        lastPoint = p;
        if (pressed != null)
        {
            if (dragging == null && SKPoint.Distance(p, pressPoint) > DragThreshold)
            {
                for (var n = pressed; n != null && dragging == null; n = n.Parent)
                    if (!n.IsDestroyed && n.OnDrag(n.ToLocal(p), delta)) dragging = n;
            }
            else if (dragging != null && !dragging.IsDestroyed)
            {
                dragging.OnDrag(dragging.ToLocal(p), delta);
            }
        }
        SetHovered(HitTest(p));
    }

    public void PointerDown(SKPoint p)
    {
        lastPoint = pressPoint = p;
        IsPointerDown = true;
        dragging = null;
        var target = HitTest(p);
        SetHovered(target);
        pressed = target;
        if (Focused != null && Focused != target) Focused = null;
        if (target == null) return;
        target.IsPressed = true;
        target.OnPointerDown(target.ToLocal(p));
        Changed = true;
    }

    public void PointerUp(SKPoint p)
    {
        lastPoint = p;
        IsPointerDown = false;
        var target = pressed;
        bool wasDrag = dragging != null;
        pressed = dragging = null;
        if (target == null || target.IsDestroyed) return;
        target.IsPressed = false;
        target.OnPointerUp(target.ToLocal(p));
        Changed = true;
        if (!wasDrag && HitTest(p) == target && target.IsShown) target.OnClick();
    }

    public void Wheel(float delta)
    {
        for (var n = HitTest(lastPoint); n != null; n = n.Parent)
            if (n.OnWheel(delta)) return;
    }

    /// <summary>The interactive node that a press at this point would land on, or null.</summary>
    public Node? HitTest(SKPoint p) => HitTest(this, SKMatrix.Identity, p, out _);

    static Node? HitTest(Node node, SKMatrix parentWorld, SKPoint p, out bool blocked)
    {
        blocked = false;
        if (!node.Visible || node.IsDestroyed) return null;
        var world = parentWorld.PreConcat(node.LocalMatrix);
        if (!world.TryInvert(out var inv)) return null;
        var local = inv.MapPoint(p);
        bool inside = node.Contains(local);
        if (node.ClipChildren && !inside) return null;
        var order = node.DrawOrder;
        for (int i = order.Length - 1; i >= 0; i--)
        {
            var hit = HitTest(order[i], world, p, out bool childBlocked);
            if (hit != null) return hit;
            if (childBlocked)
            {
                blocked = true;
                return null;
            }
        }
        if (node.Interactive && inside && node.Parent != null) return node;
        if (node.BlocksInput && inside)
        {
            blocked = true;
            return null;
        }
        return null;
    }

    void SetHovered(Node? target)
    {
        if (hovered == target) return;
        if (hovered != null)
        {
            hovered.IsHovered = false;
            hovered.OnHoverChanged();
        }
        hovered = target;
        if (target != null)
        {
            target.IsHovered = true;
            target.OnHoverChanged();
        }
        Changed = true;
    }

    internal void Forget(Node node)
    {
        if (hovered == node) hovered = null;
        if (pressed == node) pressed = null;
        if (dragging == node) dragging = null;
        if (Focused == node) Focused = null;
    }

    /// <summary>Counts every node in the scene, for leak checks.</summary>
    public int CountNodes()
    {
        int Count(Node n)
        {
            int c = 1;
            foreach (var k in n.Children) c += Count(k);
            return c;
        }
        return Count(this);
    }
}
