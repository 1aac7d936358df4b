using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Engine.Motion;

namespace ChieuBai.Game.Games.Table;

/// <summary>The ticket bonus meter the shedding tables share: every finished match fills it, bigger wins more,
/// and each time it reaches the top it pays its tickets and starts again.</summary>
public static class TicketMeter
{
    /// <summary>What a match adds: its gain in bets, at least 2.</summary>
    public static int Amount(long gain, int bet) =>
        gain <= 0 || bet <= 0 ? 2 : (int)Math.Max(2, Math.Min(int.MaxValue, gain / bet));

    /// <summary>One step of the meter from <paramref name="value"/>: the new value, and whether the step paid.</summary>
    public static (int Value, bool Paid) Step(int value, long gain, int bet)
    {
        var sum = Math.Max(0, value + Amount(gain, bet));
        return sum < Config.MAX_VALUE_TICKET_BONUS ? (sum, false) : ((sum - Config.MAX_VALUE_TICKET_BONUS) % Config.MAX_VALUE_TICKET_BONUS, true);
    }

    /// <summary>Moves the profile's meter for a finished match, once, at the settlement; the view shows it later.</summary>
    public static (int Value, bool Paid) Apply(long gain, int bet)
    {
        var role = PlayerRole.Instance;
        var (value, paid) = Step(role.GetCurrentValueTicketBonus(), gain, bet);
        role.SetCurrentValueTicketBonus(value);
        if (paid)
            role.UpdateTicket(Config.NUMBER_TICKET_BONUS);
        return (value, paid);
    }
}

/// <summary>The meter on the table: the view is the bar's track; on it the gold fill, its value, the tickets it
/// pays, the ticket and the grant when it pays.</summary>
public sealed class TicketMeterView : Box
{
    const float BarWidth = 180;

    public Box Fill { get; } = new(new() { Fill = new(TableLook.GoldLight, TableLook.GoldDark), Corner = 10 }, BarWidth, 22);
    public Sprite Icon { get; } = new("icon_ticket", 40, 40) { X = -(BarWidth / 2) - 26 };
    public Label Value { get; } = new("", TableLook.Body.With(18) with { Outline = new SkiaSharp.SKColor(0x22, 0x06, 0x0A), OutlineWidth = 3 });
    // Beside the bar the hint stands on the table's gold rim: a heavier edge and a shadow keep it apart from it.
    public Label Hint { get; } = new("+" + Config.NUMBER_TICKET_BONUS, TableLook.Gold.With(20) with { OutlineWidth = 4, Shadow = new SkiaSharp.SKColor(0, 0, 0, 200), ShadowOffset = 2 }) { X = BarWidth / 2 + 32 };
    public Label Grant { get; } = new("+" + Config.NUMBER_TICKET_BONUS, TableLook.GainText.With(26)) { X = BarWidth / 2 + 32, Visible = false };

    public TicketMeterView() : base(TableLook.Plate, BarWidth + 10, 32, "TicketMeter")
    {
        Add(Fill, Value, Hint, Icon, Grant);
        // The meter moves once a match: kept as a picture, with the grant that grows in drawn over it.
        KeptArea = new SkiaSharp.SKRect(-(BarWidth / 2) - 52, -26, BarWidth / 2 + 60, 26);
        Grant.DrawnOverPicture = true;
    }

    /// <summary>Shows a value of the meter as the bar and "v/120".</summary>
    public void Show(int value)
    {
        ShowFill(value);
        Value.Text = $"{Math.Min(value, Config.MAX_VALUE_TICKET_BONUS)}/{Config.MAX_VALUE_TICKET_BONUS}";
    }

    /// <summary>Sets only the bar, as it empties before a paid meter's label shows the value carried over.</summary>
    public void ShowFill(int value)
    {
        var share = Math.Clamp(value / (float)Config.MAX_VALUE_TICKET_BONUS, 0, 1);
        Fill.Width = Math.Max(22, BarWidth * share);
        Fill.X = -(BarWidth - Fill.Width) / 2;
        Fill.Visible = share > 0;
    }

    public void ShowGrant(bool granted)
    {
        Grant.Visible = granted;
        Hint.Visible = !granted;
        if (granted)
        {
            Grant.Scale = 0.4f;
            Grant.ScaleTo(1, 0.3f, Ease.OutBack);
        }
    }
}
