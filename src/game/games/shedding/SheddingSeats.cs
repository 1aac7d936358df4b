using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The seats of a shedding table as they are shown: the human's with the profile, the bots' with a new
/// portrait, name and gold each time one sits down, and the slides that bring a new bot in, send a side seat off
/// when the table shrinks and bring every seat home for the next match.</summary>
public sealed class SheddingSeats(
    SheddingPlayer?[] players, Func<SheddingTableView> view, Func<string> template, Func<Gifts?> gifts,
    Func<int> mode, Func<int> bet, Func<(int Times, int Spread)> botGold, Func<IRandom> random, Action<float, Action> delayAction)
{
    public readonly SeatView?[] Views = new SeatView?[4];

    /// <summary>Where the seats wait between matches, where they slide off to, and where they sit during a match.</summary>
    public static readonly SKPoint[] m_VecPosPlayerInit = [new(0, -260), new(560, 60), new(0, 280), new(-560, 60)];
    public static readonly SKPoint[] m_VecPosPlayerInvisible = [new(0, -260), new(1070, 60), new(100, 770), new(-1070, 60)];
    public static readonly SKPoint[] m_VecPosPlayer = [new(-540, -175), new(560, 60), new(120, 280), new(-560, 60)];
    public const float m_VecScalePlayer = 0.9f;

    /// <summary>A new view for every taken seat, at its waiting place.</summary>
    public void CreatePlayers()
    {
        for (var s = 0; s < 4; s++)
        {
            Views[s]?.Destroy();
            Views[s] = null;
            if (players[s] != null)
                CreatePlayer(s, m_VecPosPlayerInit[s]);
        }
    }

    public void CreatePlayer(int seat, SKPoint at)
    {
        var seatView = new SeatView(template()) { X = at.X, Y = at.Y, Scale = m_VecScalePlayer };
        view().Seats.Add(seatView);
        if (seat != 0)
        {
            // The box stands on the inner side of the seat, towards the middle of the table.
            seatView.m_SprBox.X = seat == 1 ? -72 : 72;
            seatView.m_SprBox.Visible = true;
            seatView.m_SprBox.Clicked += _ => gifts()?.OnBoxClick(seat);
        }
        Views[seat] = seatView;
        SetInfo(seat);
    }

    /// <summary>The human's seat shows the profile; a bot seat gets a new portrait, name and gold.</summary>
    public void SetInfo(int seat)
    {
        var p = players[seat] ?? throw new InvalidOperationException($"Seat {seat} is empty.");
        if (seat == 0)
        {
            p.Name = BotIdentity.HUMAN_NAME;
            p.AvatarId = PlayerRole.Instance.g_AvatarID;
            p.g_lGold = PlayerRole.Instance.m_lGold;
            p.ProfileGold = PlayerRole.Instance.UpdateGold;
            p.ProfileSetGold = PlayerRole.Instance.SetGold;
        }
        else
        {
            var (min, max) = BotIdentity.AvatarRange(mode() == Config.MODE_FULL, seat);
            (p.AvatarId, _, p.Name) = BotIdentity.Draw(min, max + 1, random());
            var (times, spread) = botGold();
            p.g_lGold = BotIdentity.RandomGoldBot(bet(), times, spread, random());
        }
        Views[seat]?.SetInfo(p.Name, p.AvatarId, FormatNumber.Instance.FormatShorter(p.g_lGold));
    }

    public void UpdateUILabelGold(int seat)
    {
        if (Views[seat] is { } seatView && players[seat] is { } p)
            seatView.m_MoneyLabel.Text = FormatNumber.Instance.FormatShorter(p.g_lGold);
    }

    /// <summary>The side seats slide out and leave the table.</summary>
    public void SideSeatsLeave()
    {
        foreach (var s in new[] { 1, 3 })
            if (Views[s] is { } leaving)
            {
                Views[s] = null;
                delayAction(0, () => leaving.MoveTo(m_VecPosPlayerInvisible[s], 0.4f).Then(leaving.Destroy));
            }
    }

    /// <summary>The seat slides off the table from the next frame and comes back at 0.8 s as a new bot.</summary>
    public void ReplacePlayer(int seat) => SeatReplacement.Replace(delayAction, () => players[seat] != null ? Views[seat] : null,
        m_VecPosPlayerInvisible[seat], m_VecPosPlayerInit[seat], () => SetInfo(seat));

    /// <summary>After the delay every taken seat slides home, and each calls <paramref name="home"/> once there.</summary>
    public void MovePlayersWhenNewMatch(float delay, IEnumerable<int> taken, Action home) => delayAction(delay, () =>
    {
        foreach (var s in taken)
            Views[s]?.MoveTo(m_VecPosPlayerInit[s], 0.4f).Then(home);
    });

    /// <summary>Every taken seat slides to its place at the table for the match.</summary>
    public void MoveToTable(IEnumerable<int> taken)
    {
        foreach (var s in taken)
            Views[s]?.MoveTo(m_VecPosPlayer[s], 0.4f);
    }
}
