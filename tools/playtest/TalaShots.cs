using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest;

/// <summary>The Tá lả table: waiting, mid-match, an eat, laying, a ù, a ranked finish with a móm and the rate board.</summary>
public static class TalaShots
{
    static TalaController Table => TalaController.Instance;

    public static IEnumerable<Shot> All =>
    [
        new("tala-waiting", h => Enter(h)),
        new("tala-midmatch", h => PlayUntil(Enter(h), t => t.m_Players.All(p => p == null || p.GetNumberFightCards() >= 2))),
        new("tala-eat", h => PlayUntil(Enter(h), t => t.m_Players.Any(p => p?.listEatCards.Count > 0), settle: 0.6f)),
        new("tala-laying", h => PlayUntil(Enter(h), t => t.m_bHumanLaying, settle: 1.5f)),
        new("tala-u", h => PlayUntil(Enter(h), t => t.m_GameState == TalaController.STATE_FINISH_MATCH
            && t.m_Players.All(p => p == null || p.finishRank < 0), settle: 2, matches: 200)),
        new("tala-finish-mom", h => PlayUntil(Enter(h), t => t.m_GameState == TalaController.STATE_FINISH_MATCH
            && t.m_Players.Any(p => p is { finishRank: >= 0, havePhom: false }), settle: 2, matches: 60)),
        new("tala-rate", h => RateBoard(Enter(h))),
    ];

    /// <summary>Plays until a won match brings the rate board: from the third launch, every match is made the
    /// third of the run, and interstitials are switched off so that a lost one brings nothing.</summary>
    static void RateBoard(Host host)
    {
        var role = PlayerRole.Instance;
        role.g_CountLauch = 3;
        role.g_RemoveAds = 1;
        PlayUntil(host, t =>
        {
            if (t.m_GameState != TalaController.STATE_FINISH_MATCH)
                role.g_CountNumberMatch = 2;
            return t.m_Transform!.RateBoard.Visible;
        }, settle: 0.6f, matches: 60);
    }

    /// <summary>Opens the Tá lả table from the lobby.</summary>
    public static Host Enter(Host host)
    {
        host.AnswerConsent();
        host.Main.GoToGameTala();
        host.Advance(0.3f);
        return host;
    }

    /// <summary>Plays matches, the human discarding its last legal card and laying what it is offered, until the
    /// condition holds; then lets the table settle for a moment.</summary>
    public static void PlayUntil(Host host, Func<TalaController, bool> done, float settle = 0.3f, int matches = 3)
    {
        for (int played = 0; played < matches; played++)
        {
            if (Table.m_GameState == TalaController.STATE_NEW_MATCH)
                Table.OnStartBtn();
            for (int step = 0; step < 4000 && Table.m_GameState != TalaController.STATE_NEW_MATCH; step++)
            {
                if (done(Table))
                {
                    host.Advance(settle);
                    return;
                }
                ActForHuman();
                host.Advance(0.1f);
            }
        }
        throw new InvalidOperationException("the table never reached the state");
    }

    static void ActForHuman()
    {
        var t = Table;
        if (t.m_GameState != TalaController.STATE_FIGHT_CARD || t.fightTurn != 0 || t.m_Players[0] is not { } me)
            return;
        if (t.m_bHumanLaying)
        {
            if (t.m_Transform!.Buttons.m_BtShow.Visible)
                t.OnShowPhom([]);
        }
        else if (!me.drawed)
        {
            if (t.canEatCurrentCard == 1)
                t.OnEatCard(0);
            else
                t.OnDrawCard(0);
        }
        else if (!me.fighted)
            t.OnFightBtn([TalaBot.LastLegalFight(me)]);
    }
}
