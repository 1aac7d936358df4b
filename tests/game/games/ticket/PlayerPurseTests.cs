using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Ticket;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Ticket;

public class PlayerPurseTests
{
    static SKRect Box(Node node, float width, float height)
    {
        var a = node.ToWorld(new SKPoint(-width / 2, -height / 2));
        var b = node.ToWorld(new SKPoint(width / 2, height / 2));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    [Fact]
    public void The_portrait_and_its_frame_stand_inside_the_plate_clear_of_the_amounts()
    {
        var purse = new PlayerPurse("Player");
        var plate = Box(purse.Background, purse.Background.Width, purse.Background.Height);
        var frame = Box(purse.Frame, purse.Frame.Width, purse.Frame.Height);
        var portrait = Box(purse.Avatar, purse.Avatar.Width, purse.Avatar.Height);
        var inside = plate;
        inside.Inflate(-4, -4);
        Assert.True(inside.Contains(frame), $"the frame {frame} reaches the plate's edge {plate}");
        Assert.True(frame.Contains(portrait), $"the portrait {portrait} leaves its frame {frame}");
        foreach (var icon in new[] { purse.GoldIcon, purse.TicketIcon })
            Assert.True(Box(icon, icon.Width, icon.Height).Left >= frame.Right, $"{icon.Image} covers the frame");
    }
}
