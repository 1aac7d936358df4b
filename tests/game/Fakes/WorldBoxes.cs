using ChieuBai.Engine.Scene;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Fakes;

/// <summary>Where a node's box stands on the screen, in world units with y up (a box's Top is its lower edge),
/// whatever the scales and turns above it.</summary>
public static class WorldBoxes
{
    public static SKRect Of(Node node, float width, float height)
    {
        var a = node.ToWorld(new SKPoint(-width / 2, -height / 2));
        var b = node.ToWorld(new SKPoint(width / 2, height / 2));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    public static SKRect Of(Node node) => Of(node, node.Width, node.Height);
}
