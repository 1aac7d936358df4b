/*
 * Checks the layout of the player's purse by measuring boxes in world units: the portrait within
 * its frame, the frame within the plate, the icons to the right of it. A second test puts a very
 * long amount into the gold labels of the purse and the lobby and checks that it is neither cut
 * nor too wide.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Ticket;
using SkiaSharp;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Ticket;

public class PlayerPurseTests
{
    [Fact]
    public void The_portrait_and_its_frame_stand_inside_the_plate_clear_of_the_amounts()
    {
        var purse = new PlayerPurse("Player");
        var plate = WorldBoxes.Of(purse.Background, purse.Background.Width, purse.Background.Height);
        var frame = WorldBoxes.Of(purse.Frame, purse.Frame.Width, purse.Frame.Height);
        var portrait = WorldBoxes.Of(purse.Avatar, purse.Avatar.Width, purse.Avatar.Height);
        // SKRect is a value type, so shrinking this copy by 4 on every side leaves the plate as it
        // was for the message.
        var inside = plate;
        inside.Inflate(-4, -4);
        Assert.True(inside.Contains(frame), $"the frame {frame} reaches the plate's edge {plate}");
        Assert.True(frame.Contains(portrait), $"the portrait {portrait} leaves its frame {frame}");
        foreach (var icon in new[] { purse.GoldIcon, purse.TicketIcon })
            Assert.True(WorldBoxes.Of(icon, icon.Width, icon.Height).Left >= frame.Right, $"{icon.Image} covers the frame");
    }

    /// <summary>The player's gold where it is shown beside the portrait: at the minigames and in the lobby.</summary>
    public static TheoryData<string> GoldLabels => ["purse", "lobby"];

    [Theory]
    [MemberData(nameof(GoldLabels))]
    public void Gold_of_thirteen_digits_shows_whole(string where)
    {
        using var game = new Fakes.TestGame();
        game.Main.Run.Enter();
        var label = where == "purse" ? new PlayerPurse("Player").Gold : new Game.Lobby.ProfileBlock().m_LabelMoney;
        label.Text = "1.000.000.999.999";
        // This label has the same text at the size really drawn but is given no width limit. Equal
        // widths show that the text was made smaller to fit and not cut short.
        var whole = new Engine.Widgets.Label(label.Text, label.Style.With(label.DrawnSize));
        Assert.Equal(whole.TextWidth, label.TextWidth, 1);
        Assert.True(label.TextWidth <= label.MaxWidth);
    }
}
