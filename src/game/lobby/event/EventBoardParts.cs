/*
 * Builds the tab and the row used by the event's lists. EventTab pairs an off and an on face of
 * the same size, each with its own label. EventRow creates the shared parts first, then its kind
 * decides where the amount sits and which extra parts exist.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>A tab of the event board: gold when it is on.</summary>
public sealed class EventTab : Toggle
{
    /// <summary>
    /// The on label is a child of CheckMark and shares its visibility; the off label sits on Face.
    /// </summary>
    public EventTab(string text, string name)
        : base(new Box(Boxes.Pill with { Corner = 22 }, 250, 52, "Off"), new Box(Look.Tag with { Corner = 22 }, 250, 52, "On"), 250, 52, name)
    {
        Off = new Label(text, Styles.BodyBold with { Fill = Palette.GoldLight });
        On = new Label(text, Look.TagText with { Size = 22 });
        Face.AddChild(Off);
        CheckMark.AddChild(On);
    }

    public Label Off { get; }
    public Label On { get; }
}

/// <summary>What an event row lists.</summary>
public enum EventRowKind { Task, Rival, Own, Prize }

/// <summary>One row of the event board's lists: background, position, text or name, trophies or gold, the
/// amount's icon, then a task's play button or a prize's tickets.</summary>
public sealed class EventRow : Node
{
    /// <summary>
    /// X values count from the row's middle, so its edges lie at -465 and 465.
    /// </summary>
    public const float W = 930, H = 60;

    public Box Background { get; }
    public Label PositionLabel { get; } = new("", Styles.BodyBold with { Size = 24 }) { X = -W / 2 + 48, MaxWidth = 80 };
    public Label Text { get; } = new("", Styles.BodyBold) { Align = Align.Left, X = -W / 2 + 100, MaxWidth = 470 };
    public Label Amount { get; } = new("", Styles.Gold) { Align = Align.Right, MaxWidth = 220 };
    public Sprite AmountIcon { get; }
    /// <summary>
    /// Null except in Task rows; Tickets and TicketIcon are null except in Prize rows.
    /// </summary>
    public Button? Play { get; }
    public Label? Tickets { get; }
    public Sprite? TicketIcon { get; }

    public EventRow(EventRowKind kind) : base("EventRow")
    {
        Width = W;
        Height = H;
        // 54 high in a row of 60, which leaves a gap between rows stacked at full height.
        Background = new Box(kind == EventRowKind.Own ? Look.OwnRow : Look.ListRow, W, H - 6, "Background");
        AmountIcon = new Sprite(kind == EventRowKind.Prize ? "icon_gold" : "icon_trophy", 34, 34);
        Add(Background, PositionLabel, Text, Amount, AmountIcon);
        switch (kind)
        {
            case EventRowKind.Task:
                Amount.X = 190;
                AmountIcon.X = 220;
                // Centred at 370 and 150 wide, the button spans 295 to 445, clear of the amount's
                // icon, which ends at 237.
                Play = new Button("Chơi", ButtonStyle.Other, 150, 46, "Play") { X = W / 2 - 95 };
                AddChild(Play);
                break;
            case EventRowKind.Prize:
                // Two amounts share the row: gold ends at 150, tickets at 385, each followed by
                // its icon.
                Amount.X = 150;
                AmountIcon.X = 180;
                Tickets = new Label("", Styles.Gold) { Align = Align.Right, X = W / 2 - 80, MaxWidth = 160 };
                TicketIcon = new Sprite("icon_ticket", 38, 38) { X = W / 2 - 46 };
                Add(Tickets, TicketIcon);
                break;
            default:
                // Nothing follows the trophies in Rival and Own rows, so the amount moves out to
                // 385.
                Amount.X = W / 2 - 80;
                AmountIcon.X = W / 2 - 48;
                break;
        }
    }
}
