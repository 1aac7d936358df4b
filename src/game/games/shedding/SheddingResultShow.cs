using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The words a shedding game puts on a settled match.</summary>
public interface ISheddingResultWords
{
    /// <summary>The word over a seat at the end of a match.</summary>
    string ResultWord(int seat);

    /// <summary>The word on a seat's row of the result board.</summary>
    string BoardWord(int seat);

    /// <summary>The frame and badge on the portrait of a seat's row of the result board.</summary>
    BoardMark BoardMark(int seat);

    /// <summary>The amount on a seat's row of the result board.</summary>
    string BoardAmount(long change);

    /// <summary>How the cards left on the result board are turned, each drawn anew; null for not at all.</summary>
    Func<float>? BoardCardTilt { get; }

    /// <summary>The template path that names the table's card views.</summary>
    string CardTemplate { get; }

    /// <summary>Whether a seat's row of the result board shows the cards it still holds.</summary>
    bool BoardShowsCards(int seat);
}

/// <summary>The amounts and words of a shedding table: a chop's amounts rising over its two seats, every seat's
/// result word, change and mark at the end, the ticket meter's move, the cleared marks and the result board.</summary>
public sealed class SheddingResultShow(
    Func<SheddingTableView> view, SheddingPlayer?[] players, SheddingSeats seats, ISheddingResultWords words,
    Action<float, Action> delayAction)
{
    /// <summary>Where a seat's amounts start. The right seat's amounts end there, the others' begin there, so every
    /// amount stays inside the table; the side seats' rise above their result words, and the human's, at the left
    /// edge like the left seat's, rises beside that seat's column of cards.</summary>
    public static readonly SKPoint[] m_VecPosShowMoney = [new(-620, -175), new(596, 87), new(200, 360), new(-620, 87)];

    /// <summary>How wide an amount at the left or right edge may be: between the screen's edge, with its coin, and the
    /// column of cards the side seat shows at the end; a larger amount is drawn smaller.</summary>
    public const float SideAmountWidth = 110;

    /// <summary>Where a seat's result word stands, and how wide it may be: beside the seat, clear of its portrait and
    /// name, of the amounts, of the hands, of the bots' cards left and of the question strip, inside the screen.</summary>
    public static readonly (SKPoint At, float Width)[] m_ResultWordPlaces =
    [
        (new(-540, -312), 160),
        (new(550, 140), 146),
        (new(295, 200), 180),
        (new(-550, 140), 146),
    ];

    SheddingPlayer Seat(int seat) => players[seat] ?? throw new InvalidOperationException($"Seat {seat} is empty.");

    /// <summary>A chop paid at a round's end: the amounts rise over the two seats.</summary>
    public void ShowEffectOverride(int winner, int payer, long amount)
    {
        AudioManager.Instance.PlaySound("blockoverride");
        FloatAmount(winner, "+" + FormatNumber.Instance.FormatAddChar(amount, "."), TableLook.GainText);
        // The payer's pass mark gives way to what it pays.
        view().m_SeatMessages[payer].Hide();
        FloatAmount(payer, "-" + FormatNumber.Instance.FormatAddChar(amount, "."), TableLook.LossText);
        seats.UpdateUILabelGold(winner);
        seats.UpdateUILabelGold(payer);
    }

    /// <summary>How long an amount takes to move from its seat's place.</summary>
    const float AmountRise = 0.5f;

    /// <summary>How far an amount moves from its seat's place: up, but the top seat's down.</summary>
    static float Rise(int seat) => seat == 2 ? -100 : 100;

    /// <summary>Shows an amount at its seat's place and moves it up (the top seat's down) in half a second.</summary>
    internal static Tween MoveAmount(Engine.Widgets.Label label, int seat)
    {
        var at = m_VecPosShowMoney[seat];
        label.Align = seat == 1 ? Engine.Widgets.Align.Right : Engine.Widgets.Align.Left;
        label.MaxWidth = seat == 2 ? 0 : SideAmountWidth;
        RePositionUIMoney(label, seat);
        label.X = at.X;
        label.Y = at.Y;
        label.Visible = true;
        return label.MoveTo(at.X, at.Y + Rise(seat), AmountRise);
    }

    /// <summary>The coin follows the amount; the right seat's amount ends at its place, so its coin stays there.</summary>
    static void RePositionUIMoney(Engine.Widgets.Label label, int seat)
    {
        if (label.Children.Count == 0)
            return;
        var icon = label.Children[0];
        icon.X = (seat == 1 ? 0 : label.TextWidth) + icon.Width / 2 + 4;
    }

    /// <summary>A chop's amount over a seat; it goes two seconds after it has moved.</summary>
    void FloatAmount(int seat, string text, Engine.Drawing.TextStyle style)
    {
        var label = SheddingTableView.AmountLabel(style);
        label.Text = text;
        view().Results.Add(label);
        MoveAmount(label, seat).Then(() => label.Wait(2).Then(label.Destroy));
    }

    /// <summary>Every seat's result word, its gain or loss and its mark; the amounts stay until the next match.</summary>
    public void ShowResult(IEnumerable<int> taken)
    {
        var v = view();
        foreach (var s in taken)
        {
            var p = Seat(s);
            var word = v.m_SprResultFinishMatch[s];
            word.Image = WordPictures.Of(words.ResultWord(s));
            (word.Position, word.MaxWidth) = m_ResultWordPlaces[s];
            word.Visible = word.Image.Length > 0;
            // A side seat's amount rises through its word's place, so that word pops up once the amount is past it.
            word.Scale = 0;
            word.ScaleTo(1, 0.35f, Ease.OutBack).After(s is 1 or 3 ? AmountRise : 0);
            var money = p.g_lGoldChange >= 0 ? v.m_LBMoneyFinishMatch[s] : v.m_LBMoneyLossFinishMatch[s];
            money.Text = (p.g_lGoldChange >= 0 ? "+" : "-") + FormatNumber.Instance.FormatAddChar(Math.Abs(p.g_lGoldChange), ".");
            MoveAmount(money, s);
            money.Visible = p.g_lGoldChange != 0;
            if (p.g_lGoldChange > 0)
                seats.Views[s]?.SetSprWinner();
            else if (p.g_lGoldChange < 0)
                seats.Views[s]?.SetSprLoser();
            seats.UpdateUILabelGold(s);
        }
    }

    /// <summary>The meter moves once, at the settlement, so leaving the table at once loses nothing; only its
    /// display waits two seconds.</summary>
    public void ShowTicketBonus(long gain, int bet)
    {
        var (value, paid) = TicketMeter.Apply(gain, bet);
        delayAction(2, () =>
        {
            var meter = view().Meter;
            if (!paid)
            {
                meter.Show(value);
                return;
            }
            meter.Show(Config.MAX_VALUE_TICKET_BONUS);
            meter.ShowGrant(true);
            delayAction(2.8f, () => view()?.Meter.ShowFill(0));
            delayAction(3f, () =>
            {
                view()?.Meter.ShowGrant(false);
                view()?.Meter.Show(value);
            });
        });
    }

    /// <summary>Fills the result board, a row per seat from the first place down.</summary>
    public void FillBoard(IEnumerable<int> taken)
    {
        var board = view().Board;
        board.Clear();
        var row = 0;
        foreach (var s in taken.OrderBy(s => Seat(s).g_Rank))
        {
            var p = Seat(s);
            board.AddRow(row++, "avatar_" + p.AvatarId, p.Name, words.BoardWord(s), words.BoardMark(s), p.g_lGoldChange, words.BoardAmount(p.g_lGoldChange),
                words.BoardShowsCards(s) ? p.g_ListCards : [], words.CardTemplate, words.BoardCardTilt, p.g_ListCardMarks);
        }
    }

    /// <summary>Takes the seats' marks, the result words and amounts and the instant win's banner off the table.</summary>
    public void ClearMarks()
    {
        var v = view();
        foreach (var seat in seats.Views)
            seat?.ClearMarks();
        foreach (var node in v.m_SprResultFinishMatch.Cast<Node>().Concat(v.m_LBMoneyFinishMatch).Concat(v.m_LBMoneyLossFinishMatch))
            node.Visible = false;
        v.m_SprWinSpecial.Visible = false;
    }
}
