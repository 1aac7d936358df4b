using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Ticket;

/// <summary>The player's portrait in its gold frame, with the gold above the tickets, on one plate. The portrait
/// and its frame stand inside the plate's rounded end.</summary>
public sealed class PlayerPurse : Node
{
    public Box Background { get; } = new(Boxes.Pill, 300, 92, "Background") { X = 40 };
    public Sprite Avatar { get; } = new Sprite("avatar_0") { X = -64 }.Sized(66, 66);
    public Sprite Frame { get; } = new("seat_frame", 78, 78) { X = -64 };
    public Sprite GoldIcon { get; } = new Sprite("icon_gold") { X = 0, Y = 20 }.Sized(32, 32);
    // Shrinks far enough for gold of thirteen digits and more to show whole.
    public Label Gold { get; } = new("", Styles.Gold with { MinSize = 14 }) { X = 20, Y = 20, Align = Align.Left, MaxWidth = 160 };
    public Sprite TicketIcon { get; } = new Sprite("icon_ticket") { X = 0, Y = -20 }.Sized(32, 32);
    public Label Tickets { get; } = new("", Styles.Gold) { X = 20, Y = -20, Align = Align.Left, MaxWidth = 160 };

    public PlayerPurse(string name) : base(name) => Add(Background, Avatar, Frame, GoldIcon, Gold, TicketIcon, Tickets);
}
