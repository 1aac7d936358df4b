using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.Sam;

/// <summary>The Sâm declaration window that opens after the deal: its countdown, the bots' decisions, the human's
/// declaration or cancel, and the first turn given as it closes.</summary>
public sealed partial class SamMatch
{
    public float m_fTimeNotifySam;

    /// <summary>The declaration window is open.</summary>
    public bool m_bNotifyWindowOpen;

    /// <summary>Opens the ten-second window; every bot decides after 6 to 9 seconds.</summary>
    public void OpenNotifySam(IRandom random)
    {
        m_fTimeNotifySam = MAX_TIME_NOTIFY_SAM;
        m_bNotifyWindowOpen = true;
        foreach (var s in TakenSeats.Where(s => s != 0))
            Seat(s).g_fTimeNotifySam = random.Range(6f, 9f);
    }

    /// <summary>One frame of the window: the countdown, then the bots whose time has come.</summary>
    public void StepNotifySam(float dt)
    {
        if (!m_bNotifyWindowOpen)
            return;
        if (m_fTimeNotifySam > 0)
        {
            m_fTimeNotifySam -= dt;
            if (TakenSeats.All(s => Seat(s).g_bCanceledSam))
                FinishNotifySam();
        }
        else
            FinishNotifySam();
        foreach (var s in TakenSeats.Where(s => s != 0))
        {
            if (!m_bNotifyWindowOpen || m_PlayerIdNotifySam != -1)
                break;
            var p = Seat(s);
            if (p.g_fTimeNotifySam > 0)
                p.g_fTimeNotifySam -= dt;
            else if (!p.g_bNotifiedSam)
            {
                p.g_bNotifiedSam = true;
                BotNotifySam(s);
            }
        }
    }

    /// <summary>The integer the countdown shows: 10 at the start, 1 in the last second.</summary>
    public int NotifyCountdown => (int)Math.Clamp(m_fTimeNotifySam, 0, MAX_TIME_NOTIFY_SAM - 1) + 1;

    public void BotNotifySam(int seat)
    {
        if (m_AIFight.CheckNotifySam([.. Seat(seat).g_ListCards]))
        {
            if (m_PlayerIdNotifySam == -1)
                Declare(seat);
            Announce?.Invoke(seat, "BÁO SÂM");
        }
        else
        {
            Announce?.Invoke(seat, "HỦY SÂM");
            Seat(seat).g_bCanceledSam = true;
        }
    }

    void Declare(int seat)
    {
        m_PlayerIdNotifySam = seat;
        m_MatchMode = MATCH_NOTIFY_SAM;
        FinishNotifySam();
    }

    /// <summary>The human declares on any hand; only inside the window and before anyone else.</summary>
    public bool OnNotifySam()
    {
        if (!m_bNotifyWindowOpen || m_PlayerIdNotifySam != -1)
            return false;
        Declare(0);
        Announce?.Invoke(0, "BÁO SÂM");
        return true;
    }

    /// <summary>The human cancels; the bots still waiting then decide within 0.9 to 1.9 seconds.</summary>
    public bool OnCancelSam(IRandom random)
    {
        if (!m_bNotifyWindowOpen || m_PlayerIdNotifySam != -1)
            return false;
        Announce?.Invoke(0, "HỦY SÂM");
        Seat(0).g_bCanceledSam = true;
        foreach (var s in TakenSeats.Where(s => s != 0))
            if (!Seat(s).g_bNotifiedSam && Seat(s).g_fTimeNotifySam > 2f)
                Seat(s).g_fTimeNotifySam = 0.9f + random.Range(0f, 1f);
        return true;
    }

    /// <summary>Where the first turn goes once the window closes; set by the controller's draw.</summary>
    public Func<int, int> NextRandom = _ => 0;

    /// <summary>Closes the window and gives the first turn: the declarer, else the last winner or a drawn seat.</summary>
    public void FinishNotifySam()
    {
        m_bNotifyWindowOpen = false;
        m_FightTurn = m_MatchMode == MATCH_NOTIFY_SAM ? m_PlayerIdNotifySam : GetFirstFightTurn(NextRandom);
    }
}
