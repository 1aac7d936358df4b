using ChieuBai.Engine.Drawing;
using SkiaSharp;

namespace ChieuBai.Engine.Scene;

/// <summary>Leaves out of a frame what an opaque node covering the whole window hides: a full-window spot over a
/// game hides the game, which would otherwise cost each of the spot's frames as much again.</summary>
sealed class WindowCover
{
    /// <summary>The cover last found, with the nodes above it from the root's child down.</summary>
    readonly List<Node> path = new(), searching = new();

    /// <summary>Draws the scene from the last node in drawing order that covers the window; false when none does,
    /// and nothing was drawn.</summary>
    public bool DrawFrom(SceneRoot root, Painter painter)
    {
        path.Clear();
        searching.Clear();
        Search(root, root);
        if (path.Count == 0) return false;
        DrawChildren(root, 0, painter);
        return true;
    }

    /// <summary>Walks the shown nodes in drawing order. Nodes inside a faded node, or inside one whose children are
    /// drawn into a picture, a layer or a clip, are left out: such a node cannot stand for what lies under it.</summary>
    void Search(SceneRoot root, Node node)
    {
        foreach (var c in node.DrawOrder)
        {
            if (!c.Visible || c.Alpha < 1f) continue;
            searching.Add(c);
            if (c.CoversWindow && c.LayerFilter == null && HoldsWindow(root, c))
            {
                path.Clear();
                path.AddRange(searching);
            }
            else if (c.DrawsChildrenAlone)
            {
                Search(root, c);
            }
            searching.RemoveAt(searching.Count - 1);
        }
    }

    /// <summary>Whether the node's box holds every corner of the window.</summary>
    static bool HoldsWindow(SceneRoot root, Node node)
    {
        if (!node.WorldMatrix.TryInvert(out var inverse)) return false;
        float w = root.Width / 2, h = root.Height / 2;
        foreach (var corner in (ReadOnlySpan<SKPoint>)[new(-w, -h), new(w, -h), new(w, h), new(-w, h)])
        {
            var local = inverse.MapPoint(corner);
            if (Math.Abs(local.X) > node.Width / 2 || Math.Abs(local.Y) > node.Height / 2) return false;
        }
        return true;
    }

    /// <summary>Draws the node's children from the one on the way to the cover on, and what the node draws over
    /// them; its own drawing and the children before that one lie under the cover.</summary>
    void DrawChildren(Node node, int level, Painter painter)
    {
        bool reached = false;
        foreach (var c in node.DrawOrder)
        {
            if (c == path[level])
            {
                reached = true;
                if (level == path.Count - 1)
                {
                    c.DrawTree(painter);
                    continue;
                }
                painter.Push(c.LocalMatrix, c.Alpha);
                DrawChildren(c, level + 1, painter);
                painter.Pop();
            }
            else if (reached)
            {
                c.DrawTree(painter);
            }
        }
        if (node is not SceneRoot) node.DrawOverChildren(painter);
    }
}
