using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The end of a Tá lả match: ù or the last lay, the settlement, the gifts and the next match.</summary>
public sealed partial class TalaController
{
    void EndMatch()
    {
        m_bMatchPlaying = false;
        m_bHumanLaying = false;
        m_TimeFinishMatch = TIME_FINISH_MATCH;
        m_GameState = STATE_FINISH_MATCH;
        View.ShowPile(false, 0);
        ShowButton(false, false, false, false, false, false, false);
        View.SetBackEnabled(true);
        View.ClearTurnBars();
    }

    /// <summary>Ends the match by ù and settles it; the winner lays the arrangement that won a second later.</summary>
    public void DoPlayerU(int seat, int type)
    {
        EndMatch();
        type = TalaSettlement.SettleU(m_Players, seat, type, lastFightTurn, m_Bet);
        winnerId = seat;
        foreach (var s in OpenSeats)
            ApplyGold(m_Players[s]!, m_Players[s]!.g_lGoldChange);
        profile.HandleGameTala(seat == 0, true, seat == 0);
        DelayAction(1, () => ShowPlayerU(seat, type));
        CountMatch();
    }

    /// <summary>Every third match of the run, from the third launch on, brings an interstitial 8 seconds after the
    /// finish, or once in the profile's life after a won match the rate board.</summary>
    void CountMatch()
    {
        if (profile.CountMatch() % 3 == 0 && profile.CountLaunch >= 3)
            DelayAction(8, ShowAds);
    }

    void ShowAds()
    {
        if ((m_Players[0]?.g_lGoldChange ?? 0) <= 0 || profile.CountLaunch < 3 || profile.ShowReviewDone)
            profile.ShowAdsVideo();
        else
        {
            profile.MarkReviewShown();
            View.ShowRate();
        }
    }

    void ShowPlayerU(int seat, int type)
    {
        if (m_Players[seat] is not { } winner)
            return;
        LayMelds(winner, [.. winner.listUSet]);
        if (winner.listCardIds.Count == 1)
        {
            byte last = winner.listCardIds[0];
            winner.RemoveCard(last);
            winner.AddFightCard(last);
            winner.fighted = true;
            View.EffectFightCard(winner, last);
        }
        View.SortWhenFightCard(winner);
        View.ShowFinishMatch(m_Players, m_Mode, type, seat);
        View.PlaySound(seat == 0 ? "win" : "lose");
        SendGift();
    }

    /// <summary>Ends the match after the last lay phase: points, ranks and payments.</summary>
    public void DoFinishMatch()
    {
        EndMatch();
        TalaSettlement.SumPlayerPoint(m_Players);
        TalaSettlement.RankPlayer(m_Players);
        winnerId = m_Mode == MODE_SOLO
            ? TalaSettlement.CalculateMoneyChangeInTableSolo(m_Players, m_Bet)
            : TalaSettlement.CalculateMoneyChange(m_Players, m_Bet);
        foreach (var s in OpenSeats)
            ApplyGold(m_Players[s]!, m_Players[s]!.g_lGoldChange);
        profile.HandleGameTala(false, true, m_Players[0]?.finishRank == 0);
        DelayAction(1, () =>
        {
            View.ShowFinishMatch(m_Players, m_Mode, -1, -1);
            var human = m_Players[0]!;
            View.PlaySound(human.g_lGoldChange > 0 ? "win" : human.havePhom ? "lose" : "Mom");
            SendGift();
        });
        CountMatch();
    }

    /// <summary>A bot other than the winner may throw a gift at it.</summary>
    void SendGift() => m_Gifts?.SendGift(winnerId, OpenSeats.Where(s => s != 0).ToList());

    void OnNewMatch()
    {
        m_GameState = STATE_NEW_MATCH;
        ResetMatch();
        var replaced = new List<int>();
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat] is { } bot && bot.g_lGold < BOT_MIN_RATIO * (long)m_Bet)
            {
                SetBotInfo(bot);
                replaced.Add(seat);
            }
        if (profile.Gold < MIN_RATIO * (long)m_Bet)
        {
            AffordBet();
            View.ShowBet(m_Bet);
        }
        m_Players[0]!.g_lGold = profile.Gold;
        View.UpdateGold(m_Players[0]!);
        // After a replacement the table gathers once the new bots are back.
        View.ShowSeats(m_Players, replaced, replaced.Count > 0 ? 1.2f : 0);
        ShowButtonStart(true, true);
    }
}
