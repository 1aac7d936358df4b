using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Scene;

/// <summary>A scene node: a placed, scaled, rotated and faded box that draws itself and its children.</summary>
/// <remarks>Positions are in canvas units with the origin at the parent's centre and y pointing up. A node's
/// <see cref="Width"/> and <see cref="Height"/> describe its box, centred on its position; they drive hit
/// testing and layout. Children draw in order of <see cref="Depth"/>, then in the order they were added.</remarks>
public partial class Node
{
    readonly List<Node> children = new();
    Node[] drawOrder = [];
    bool orderDirty;
    float x, y, scaleX = 1, scaleY = 1, rotation, alpha = 1, width, height;
    bool visible = true;
    int depth;

    /// <summary>Set when something this node draws changed: its own content or anything about its children. Its own
    /// place, turn, scale and opacity do not count, so a kept picture of it stays good while it moves.</summary>
    bool contentChanged = true;

    public Node(string name = "")
    {
        Name = name;
        ticksItself = OverridesOnTick(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }

    public float X { get => x; set => Place(ref x, value); }
    public float Y { get => y; set => Place(ref y, value); }
    public float Width { get => width; set => Set(ref width, value); }
    public float Height { get => height; set => Set(ref height, value); }
    public float ScaleX { get => scaleX; set => Place(ref scaleX, value); }
    public float ScaleY { get => scaleY; set => Place(ref scaleY, value); }

    /// <summary>Sets both scales; reads the horizontal one.</summary>
    public float Scale { get => scaleX; set { ScaleX = value; ScaleY = value; } }

    /// <summary>Degrees, counter-clockwise as y points up.</summary>
    public float Rotation { get => rotation; set => Place(ref rotation, value); }

    public float Alpha { get => alpha; set => Place(ref alpha, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Hidden nodes neither draw nor take input, and neither do their children. A hidden node and its
    /// children let go of their kept pictures, which are made again once they are shown.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            if (!value) DropKept();
            Moved();
        }
    }

    void DropKept()
    {
        DropOwnKept();
        foreach (var c in children) c.DropKept();
    }

    void DropOwnKept()
    {
        kept?.Dispose();
        kept = null;
    }

    public int Depth
    {
        get => depth;
        set { if (depth != value) { depth = value; Parent?.MarkOrderDirty(); Moved(); } }
    }

    /// <summary>Whether the pointer can land on this node (clicks, hover, drags, wheel).</summary>
    public bool Interactive { get; set; }

    /// <summary>When set, every pointer event inside this node's box stops here, whatever lies beneath.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Children are clipped to this node's box.</summary>
    public bool ClipChildren { get => clipChildren; set => Set(ref clipChildren, value); }
    bool clipChildren;

    /// <summary>Called once per frame with the frame time while the node is in a scene.</summary>
    public event Action<float>? Ticked
    {
        add
        {
            ticked += value;
            WakeTicks();
        }
        remove => ticked -= value;
    }
    Action<float>? ticked;

    /// <summary>Raised when the pointer is pressed and released on this interactive node.</summary>
    public event Action<Node>? Clicked;

    /// <summary>When set, the node and its children are composited through this filter (greying, lighting). A
    /// filtered node that is not kept otherwise is kept over its filtered box while the filter lasts: on a GPU every
    /// filtered drawing is a pass of its own, which on a software driver costs a large part of a frame.</summary>
    public SKColorFilter? LayerFilter
    {
        get => layerFilter;
        set
        {
            if (layerFilter == value) return;
            layerFilter = value;
            if (keptArea == null) DropOwnKept();
            Invalidate();
        }
    }
    SKColorFilter? layerFilter;

    /// <summary>Whether the pointer is over this node (set for interactive nodes).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Whether the pointer went down on this node and has not been released.</summary>
    public bool IsPressed { get; internal set; }

    protected internal virtual void OnHoverChanged() { }
    protected internal virtual void OnPointerDown(SKPoint local) { }
    protected internal virtual void OnPointerUp(SKPoint local) { }

    /// <summary>Moves of a pressed pointer; a node that returns true takes the drag, and no click follows.</summary>
    protected internal virtual bool OnDrag(SKPoint local, SKPoint delta) => false;

    /// <summary>The wheel over this node; true when it used it.</summary>
    protected internal virtual bool OnWheel(float delta) => false;

    /// <summary>Raises <see cref="Clicked"/>; the scene calls it on a press and release inside the node.</summary>
    protected internal virtual void OnClick() => Clicked?.Invoke(this);

    /// <summary>Simulates a click, as tests and the headless host do after hit-testing.</summary>
    public void Click() => OnClick();

    public SKPoint Position
    {
        get => new(x, y);
        set { X = value.X; Y = value.Y; }
    }

    public void Add(params Node[] nodes)
    {
        foreach (var n in nodes) AddChild(n);
    }

    public T AddChild<T>(T node) where T : Node
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        node.Parent?.RemoveChild(node);
        node.Parent = this;
        children.Add(node);
        MarkOrderDirty();
        if (node.mayTick) WakeTicks();
        Invalidate();
        node.OnAttached();
        node.StartListening();
        return node;
    }

    /// <summary>Adds the node at the given place among the children, so that it draws before those after it.</summary>
    public T InsertChild<T>(int index, T node) where T : Node
    {
        AddChild(node);
        children.Remove(node);
        children.Insert(Math.Clamp(index, 0, children.Count), node);
        MarkOrderDirty();
        return node;
    }

    public void RemoveChild(Node node)
    {
        if (node.Parent != this) return;
        children.Remove(node);
        node.Parent = null;
        MarkOrderDirty();
        Invalidate();
    }

    /// <summary>Detaches every child at once (they stay alive unless destroyed).</summary>
    public void DetachChildren()
    {
        foreach (var c in children) c.Parent = null;
        children.Clear();
        MarkOrderDirty();
        Invalidate();
    }

    /// <summary>Removes the node and its children for good: their tweens end and their handlers are dropped.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var scene = SceneRoot;
        Parent?.RemoveChild(this);
        DestroyTree(scene);
    }

    void DestroyTree(SceneRoot? scene)
    {
        IsDestroyed = true;
        foreach (var c in children.ToArray()) c.DestroyTree(scene);
        children.Clear();
        drawOrder = [];
        ticked = null;
        Clicked = null;
        KillTweens();
        kept?.Dispose();
        kept = null;
        StopListening();
        OnDestroyed();
        scene?.Forget(this);
    }

    protected virtual void OnDestroyed() { }
    protected virtual void OnAttached() { }

    List<(Action Subscribe, Action Unsubscribe)>? listens;
    bool listening;

    /// <summary>Subscribes to something that outlives the scene, a static event, once the node is first attached, and
    /// unsubscribes when it is destroyed: a node that was let go is then neither kept alive nor called by it.</summary>
    protected void ListenWhileAlive(Action subscribe, Action unsubscribe)
    {
        (listens ??= []).Add((subscribe, unsubscribe));
        if (listening) subscribe();
    }

    void StartListening()
    {
        if (listening || IsDestroyed) return;
        listening = true;
        foreach (var (subscribe, _) in listens ?? []) subscribe();
    }

    void StopListening()
    {
        if (!listening) return;
        listening = false;
        foreach (var (_, unsubscribe) in listens ?? []) unsubscribe();
    }

    public T? Find<T>(string name) where T : Node
    {
        foreach (var c in children)
        {
            if (c.Name == name && c is T t) return t;
            if (c.Find<T>(name) is { } deep) return deep;
        }
        return null;
    }

    /// <summary>The scene this node is part of, if any.</summary>
    public SceneRoot? SceneRoot
    {
        get
        {
            Node n = this;
            while (n.Parent != null) n = n.Parent;
            return n as global::ChieuBai.Engine.Scene.SceneRoot;
        }
    }

    /// <summary>Whether the node and every ancestor are visible and it is part of a scene.</summary>
    public bool IsShown
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
            {
                if (!n.visible) return false;
                if (n is global::ChieuBai.Engine.Scene.SceneRoot) return true;
            }
            return false;
        }
    }

    /// <summary>The transform from this node's units to its parent's (y up).</summary>
    public SKMatrix LocalMatrix
    {
        get
        {
            var m = SKMatrix.CreateTranslation(x, y);
            if (rotation != 0) m = m.PreConcat(SKMatrix.CreateRotationDegrees(rotation));
            if (scaleX != 1 || scaleY != 1) m = m.PreConcat(SKMatrix.CreateScale(scaleX, scaleY));
            return m;
        }
    }

    /// <summary>The transform from this node's units to the scene's.</summary>
    public SKMatrix WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m = p.LocalMatrix.PreConcat(m);
            return m;
        }
    }

    /// <summary>A point of this node given in scene units.</summary>
    public SKPoint ToWorld(SKPoint local) => WorldMatrix.MapPoint(local);

    /// <summary>A scene point given in this node's units.</summary>
    public SKPoint ToLocal(SKPoint world) =>
        WorldMatrix.TryInvert(out var inv) ? inv.MapPoint(world) : new SKPoint(float.NaN, float.NaN);

    /// <summary>Whether a point of this node's units lies in its box.</summary>
    public virtual bool Contains(SKPoint local) =>
        Math.Abs(local.X) <= width / 2 && Math.Abs(local.Y) <= height / 2;

    List<Motion.Tween>? tweens;

    /// <summary>Runs a tween of this node; it advances with the node's frames and ends with the node.</summary>
    public Motion.Tween Animate(Motion.Tween tween)
    {
        (tweens ??= new()).Add(tween);
        WakeTicks();
        Invalidate();
        return tween;
    }

    /// <summary>Ends every tween of this node where it stands, without callbacks.</summary>
    public void KillTweens()
    {
        if (tweens is null) return;
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }

    internal void TickTree(float dt)
    {
        // A subtree with no tween, handler or per-frame work anywhere in it is passed over: most of a screen's
        // nodes never change on their own, and visiting each of them on every frame costs the step more than the
        // rest of it.
        if (!mayTick) return;
        if (tweens is { Count: > 0 })
        {
            int count = tweens.Count;
            bool redraw = false;
            for (int i = 0; i < count && i < tweens.Count; i++)
            {
                redraw |= tweens[i].RedrawsEveryFrame;
                tweens[i].Step(dt);
            }
            tweens.RemoveAll(static t => t.IsDone);
            if (redraw) Invalidate();
        }
        ticked?.Invoke(dt);
        OnTick(dt);
        var order = DrawOrder;
        for (int i = 0; i < order.Length; i++)
        {
            if (order[i].Parent == this) order[i].TickTree(dt);
        }
        // Read after the children: one of them may have given this node a tween or a handler, a new child, or work
        // to a child that the loop had already passed.
        mayTick = ticksItself || ticked != null || tweens is { Count: > 0 } || AnyChildMayTick();
    }

    bool AnyChildMayTick()
    {
        foreach (var c in children)
            if (c.mayTick) return true;
        return false;
    }

    /// <summary>Whether the node or something under it may have work on the next frame; cleared by a frame that
    /// found none, and set again, up to the root, by a new tween, handler or child.</summary>
    bool mayTick = true;

    /// <summary>Whether the node's type does work of its own on every frame.</summary>
    readonly bool ticksItself;

    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> typesThatTick = new();

    /// <summary>Whether the node's type overrides <see cref="OnTick"/>: a delegate to a virtual method calls, and
    /// names, the override that the node's type has.</summary>
    static bool OverridesOnTick(Node node) => typesThatTick.GetOrAdd(node.GetType(),
        static (_, n) => ((Action<float>)n.OnTick).Method.DeclaringType != typeof(Node), node);

    void WakeTicks()
    {
        for (var n = this; n != null && !n.mayTick; n = n.Parent) n.mayTick = true;
    }

    /// <summary>Per-frame work of widgets that animate themselves.</summary>
    protected virtual void OnTick(float dt) { }

    /// <summary>The children in drawing order.</summary>
    internal Node[] DrawOrder
    {
        get
        {
            if (orderDirty)
            {
                drawOrder = children.ToArray();
                // A stable order: depth first, then the order of adding.
                var index = new Dictionary<Node, int>(drawOrder.Length);
                for (int i = 0; i < drawOrder.Length; i++) index[drawOrder[i]] = i;
                Array.Sort(drawOrder, (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : index[a].CompareTo(index[b]));
                orderDirty = false;
            }
            return drawOrder;
        }
    }

    void MarkOrderDirty() => orderDirty = true;

    /// <summary>Moves the node to the end of its parent's children, so it draws above its siblings of equal depth.</summary>
    public void BringToFront()
    {
        if (Parent is not { } p) return;
        p.children.Remove(this);
        p.children.Add(this);
        p.MarkOrderDirty();
        Invalidate();
    }

    /// <summary>Marks what this node draws as changed, so the next frame is drawn.</summary>
    protected void Invalidate()
    {
        contentChanged = true;
        ChangedAbove(this);
    }

    /// <summary>Every node above draws anew, but for the parent of a child drawn over its picture: that picture
    /// stays good, though the parent's own parents draw anew.</summary>
    static void ChangedAbove(Node n)
    {
        while (n.Parent is { } p)
        {
            if (!n.IsDrawnOver) p.contentChanged = true;
            n = p;
        }
        if (n is SceneRoot root) root.Changed = true;
    }

    /// <summary>The node moved, turned, scaled, faded, showed or hid: its parent draws anew (but for a parent it is
    /// drawn over), its own content stands.</summary>
    void Moved() => ChangedAbove(this);

    void Place(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Moved();
    }

    protected void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Invalidate();
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Invalidate();
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
