using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Scene;

/// <summary>How a node is drawn: its own drawing and its children's, directly or from a kept picture.</summary>
public partial class Node
{
    /// <summary>Draws this node's own content, in its units; children are drawn after it.</summary>
    protected virtual void DrawSelf(Painter painter) { }

    /// <summary>Draws over the children, for frames and overlays.</summary>
    protected virtual void DrawOver(Painter painter) { }

    internal void DrawOverChildren(Painter painter) => DrawOver(painter);

    /// <summary>Set on a node that paints its whole box opaque (square corners, no see-through fill), such as a
    /// full-window backdrop: while it is shown at full strength, unfiltered, with its box holding the whole window,
    /// nothing drawn before it is drawn, since none of it would show.</summary>
    public bool CoversWindow { get; set; }

    /// <summary>Whether the children are drawn one by one into the frame, not into a picture, a layer or a clip.</summary>
    internal bool DrawsChildrenAlone => keptArea == null && layerFilter == null && !ClipChildren;

    /// <summary>When set, the node and its children are drawn into a picture of this area (in the node's units)
    /// that is shown again until something in them changes: for a still drawing that costs much, or one that
    /// turns or moves as a whole.</summary>
    public SKRect? KeptArea
    {
        get => keptArea;
        set
        {
            if (keptArea == value) return;
            keptArea = value;
            DropOwnKept();
            Invalidate();
        }
    }
    SKRect? keptArea;
    KeptPicture? kept;

    /// <summary>The size in pixels of the kept picture the node is shown from, or empty while it has none.</summary>
    internal SKSizeI KeptPictureSize => kept?.PictureSize ?? SKSizeI.Empty;

    /// <summary>A kept node that appears in a window is not drawn until its picture is made, a few frames at most:
    /// for one that pops in, such as a board, whose drawing would cost each of those frames most of their time.
    /// Meanwhile its children drawn over its picture lie inside it, so that all of it appears, grows and fades as one
    /// picture.</summary>
    public bool WaitsForPicture { get => waitsForPicture; set => Set(ref waitsForPicture, value); }
    bool waitsForPicture;

    /// <summary>Set on a child that moves or changes on its own over a still kept parent, such as a badge rising
    /// over a seat: it is left out of the parent's picture and drawn over it, so its changes leave that picture
    /// good. It is drawn over all of its siblings, whether the parent is shown from its picture or directly; in a
    /// parent that is not kept, clips its children or filters them, it is drawn in its place among them. Meant for a
    /// child that takes no clicks or that no later sibling overlaps, since hit testing still follows the order the
    /// children were added in.</summary>
    public bool DrawnOverPicture
    {
        get => drawnOverPicture;
        set
        {
            if (drawnOverPicture == value) return;
            drawnOverPicture = value;
            Parent?.Invalidate();
        }
    }
    bool drawnOverPicture;

    /// <summary>Whether this node's children that ask for it are drawn over its picture.</summary>
    internal bool DrawsChildrenOver => keptArea != null && !ClipChildren && layerFilter == null && !waitsForPicture;

    /// <summary>Whether the node is drawn over its parent's picture, which its changes then leave good; not while the
    /// picture the parent shows still holds it.</summary>
    bool IsDrawnOver => drawnOverPicture && Parent is { DrawsChildrenOver: true } p && p.kept?.HoldsDrawnOver != true;

    internal void DrawTree(Painter painter)
    {
        if (!visible || alpha <= 0f) return;
        painter.Push(LocalMatrix, alpha);
        if ((keptArea ?? FilteredArea) is { } area)
        {
            kept ??= new KeptPicture(atOnce: keptArea == null);
            bool fresh = !contentChanged, shown = kept.TryDraw(painter, this, area, fresh);
            if (!shown) DrawContent(painter);
            contentChanged = false;
            // Nothing is drawn over a picture that holds those children already, or over nothing while the node
            // waits unseen for its first picture.
            if (DrawsChildrenOver && !(shown && kept.HoldsDrawnOver))
                foreach (var c in DrawOrder)
                    if (c.drawnOverPicture) c.DrawTree(painter);
        }
        else
        {
            DrawContent(painter);
        }
        painter.Pop();
    }

    /// <summary>Adds the named pictures that this node's own drawing asks for, each with its pixels per unit, when one
    /// of this node's units covers <paramref name="pixelsPerUnit"/> pixels.</summary>
    protected virtual void ListPictures(Images images, float pixelsPerUnit, List<(string Name, float PixelsPerUnit)> into) { }

    /// <summary>Adds the pictures that drawing this node and its shown children asks for, as
    /// <see cref="ListPictures"/> gives them, under a parent at <paramref name="parent"/> in a scene of
    /// <paramref name="pixelsPerUnit"/> pixels per unit.</summary>
    internal void ListShownPictures(Images images, SKMatrix parent, float pixelsPerUnit, List<(string Name, float PixelsPerUnit)> into)
    {
        if (!visible || alpha <= 0f) return;
        var m = parent.PreConcat(LocalMatrix);
        // A kept node shrunk for a while, such as a board popping in, is pictured at its full size.
        float own = MathF.Sqrt(MathF.Abs(scaleX * scaleY));
        if (keptArea != null && own is > 0 and < 1) m = m.PreConcat(SKMatrix.CreateScale(1 / own, 1 / own));
        ListPictures(images, pixelsPerUnit * MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY)), into);
        foreach (var c in DrawOrder) c.ListShownPictures(images, m, pixelsPerUnit, into);
    }

    /// <summary>What a filter composites: the node's box and a margin for glows and shadows.</summary>
    SKRect FilteredBox => new(-width / 2 - 24, -height / 2 - 24, width / 2 + 24, height / 2 + 24);

    SKRect? FilteredArea => layerFilter != null ? FilteredBox : null;

    /// <summary>The node's own drawing and its children's, in its units.</summary>
    internal void DrawContent(Painter painter)
    {
        if (layerFilter != null) painter.PushLayer(layerFilter, FilteredBox);
        DrawSelf(painter);
        if (children.Count > 0)
        {
            if (ClipChildren) painter.ClipRect(-width / 2, -height / 2, width, height);
            bool over = DrawsChildrenOver;
            foreach (var c in DrawOrder)
                if (!over || !c.drawnOverPicture) c.DrawTree(painter);
        }
        DrawOver(painter);
        if (layerFilter != null) painter.PopLayer();
    }
}
