/*
 * Plays random matches at one table while keeping its own account of gold and tickets, and
 * compares that account with the profile after the steps that should change it or leave it alone.
 * Round waits for the start buttons, takes the profile as the starting balance, starts a table,
 * bets, and then either leaves early or checks the payout worked out from the dice. Exits from the
 * table go through Reenter, so the next Round finds a table to wait on. A difference throws
 * SoakFailure.
 */
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest;

/// <summary>Plays Bầu Cua Cá matches by clicks at the three table types, with videos, wild clicks, leaving and
/// quitting in every phase; bets, payouts, returned bets and the stored history must follow the rules.</summary>
public sealed class BauCuaSoak : CasinoSoakDriver
{
    public override string Name => "baucua";

    static BauCuaCaController C => BauCuaCaController.Instance;
    static BauCuaView V => C.m_View ?? throw new SoakFailure("the Bầu Cua table is not shown");

    /// <summary>
    /// Tops up a poor profile so that play can begin, and requires the lobby because the table is
    /// opened from there. Setting nodes to -1 makes the next CheckNodes take this table's count as
    /// its baseline.
    /// </summary>
    public override void Enter(Host host)
    {
        if (PlayerRole.Instance.m_lGold < 5_000) PlayerRole.Instance.SetGold(300_000);
        if (PlayerRole.Instance.m_Ticket < 5) PlayerRole.Instance.SetTicket(50);
        if (!host.Main.IsInTheLobby()) throw new SoakFailure("the game did not reach the lobby");
        host.Main.GoToBauCuaCa();
        host.Advance(0.1f);
        nodes = -1;
    }

    /// <summary>
    /// Serves both kinds of exit: a view that is still there is destroyed and the lobby shown
    /// first, while one already gone needs neither. Gold and tickets are not topped up as in Enter,
    /// so refused starts can still come up.
    /// </summary>
    void Reenter(Host host, Action<string> act, string why)
    {
        if (C.m_View != null)
        {
            C.Destroy();
            host.Main.GoToLobby();
        }
        host.Advance(0.1f);
        act($"back at the table after {why}");
        host.Main.GoToBauCuaCa();
        host.Advance(0.1f);
        nodes = -1;
    }

    public override void Round(Host host, Random random, Action<string> act)
    {
        if (C.m_View == null) Enter(host);
        Ledger();
        WaitFor(host, () => host.Spot == null && V.StartGroup.Visible, 20, "the start buttons");
        CheckNodes(host);
        if (random.Next(15) == 0)
        {
            act("quit at a new match");
            C.ProcessPlayerForceQuit();
            ExpectLedger("quit at a new match");
            Reenter(host, act, "quitting");
            return;
        }
        if (random.Next(6) == 0)
        {
            act("switch the history view");
            host.Click(V.History.Toggle);
        }
        // Back and the start buttons are left out because they would leave the table or start a
        // match before the balance is taken below.
        if (random.Next(5) == 0) WildClick(host, random, act, n => n.Name != "Back" && !n.Name.StartsWith("Start", StringComparison.Ordinal));
        if (V.FreeGoldPanel.Visible) host.Click(V.FreeGoldPanel.Close);
        if (V.FreeTicketPanel.Visible) host.Click(V.FreeTicketPanel.Close);
        host.Advance(0.1f);
        // Taken again so that whatever the clicks above did to gold or tickets belongs to the
        // starting balance.
        Ledger();

        int type = random.Next(3);
        act($"start table type {type} with gold {gold} and tickets {tickets}");
        int idBefore = C.m_History.m_IDMatch;
        host.Click(V.StartButtons[type]);
        // A start that does not reach the betting phase counts as refused: it must cost nothing,
        // and WatchOffer throws if no offer is open.
        if (C.m_GameState != BauCuaCaController.STATE_BET)
        {
            ExpectLedger("a refused start");
            WatchOffer(host, random, act, V.FreeTicketPanel, V.FreeGoldPanel, settle: 3.2f);
            return;
        }
        tickets -= C.m_TicketBets[type];
        ExpectLedger("start");
        host.Advance(1.3f);

        long bets = 0;
        var mine = new long[6];
        int steps = random.Next(8);
        for (int i = 0; i < steps && C.m_GameState == BauCuaCaController.STATE_BET; i++)
        {
            int chip = random.Next(4), item = random.Next(6);
            host.Click(V.ChipButtons[chip]);
            var human = C.m_Players[0]!;
            long before = human.g_TotalGoldBet;
            host.Click(V.Board.Slots[item].SymbolButton);
            long placed = human.g_TotalGoldBet - before;
            if (placed != 0 && placed != C.m_Bets[chip]) throw new SoakFailure("a bet took another amount than its chip");
            // Gold is reduced only after the loop, so gold - bets is what is left to stake. With
            // 7,000 left, a chip worth 10,000 must be refused. The table limit applies to the
            // match's total, not to each symbol.
            bool allowed = gold - bets >= C.m_Bets[chip] && before + C.m_Bets[chip] <= C.m_MaxGoldBets[type];
            if (allowed != (placed > 0)) throw new SoakFailure($"a bet of {C.m_Bets[chip]} was {(allowed ? "refused" : "taken")}");
            bets += placed;
            mine[item] += placed;
            host.Advance((float)random.NextDouble() * 2.5f);
        }
        gold -= bets;
        // Time runs between bets, so the phase may have ended inside the loop. The profile may
        // then hold the payout already, and this check and the early exits are skipped.
        if (C.m_GameState == BauCuaCaController.STATE_BET)
        {
            ExpectLedger("betting");
            switch (random.Next(12))
            {
                case 0:
                    act("back during the bets");
                    host.Click(V.Back);
                    gold += bets;
                    ExpectLedger("leaving with bets placed");
                    Reenter(host, act, "leaving");
                    return;
                case 1:
                    act("quit during the bets");
                    C.ProcessPlayerForceQuit();
                    // The second call checks that quitting twice returns the bets only once.
                    C.ProcessPlayerForceQuit();
                    gold += bets;
                    ExpectLedger("quitting with bets placed");
                    Reenter(host, act, "quitting");
                    return;
            }
        }
        WaitFor(host, () => C.m_GameState == BauCuaCaController.STATE_FINISH, 30, "the end of the bets");
        var dice = C.m_Dice;
        long wins = 0;
        for (int i = 0; i < 6; i++)
        {
            int n = dice.Count(d => d == i);
            // A winning symbol returns its stake plus one stake per matching die: 1,000 on a
            // symbol shown by two dice pays 3,000, and on one shown by none pays nothing.
            if (n > 0) wins += mine[i] * (n + 1);
        }
        gold += wins;
        ExpectLedger("the payout");
        if (C.m_History.m_IDMatch != idBefore + 1) throw new SoakFailure("the match number did not advance by one");
        // Results are stored in threes, at most 15 values, which makes five matches.
        if (C.m_History.m_HistoryResult.Count > 15 || C.m_History.m_HistoryResult.Count % 3 != 0) throw new SoakFailure("the history lost its shape");
        foreach (var p in C.m_Players)
        {
            if (p == null) continue;
            long expect = 0;
            // The same rule applied to each occupied seat, from the table's own record of its
            // bets.
            for (int i = 0; i < 6; i++) expect += dice.Count(d => d == i) is int n && n > 0 ? p.g_Bets[i] * (n + 1) : 0;
            if (p.g_TotalGoldWin != expect) throw new SoakFailure($"seat {p.m_Seat} was paid {p.g_TotalGoldWin}, the dice give {expect}");
        }
        if (random.Next(8) == 0)
        {
            act("quit while the bowl is shaken");
            C.ProcessPlayerForceQuit();
            ExpectLedger("quitting after the bets");
            // V throws without a view, so a quit at this point must leave the table standing until
            // the bowl opens.
            WaitFor(host, () => V.Back.Enabled, 8, "the bowl to open");
            Reenter(host, act, "quitting");
            return;
        }
        if (random.Next(6) == 0)
        {
            WaitFor(host, () => V.Back.Enabled, 8, "the bowl to open");
            act("back once the bowl is open");
            host.Click(V.Back);
            ExpectLedger("leaving after the payout");
            Reenter(host, act, "leaving");
            return;
        }
        WaitFor(host, () => C.m_GameState == BauCuaCaController.STATE_NEW_MATCH, 20, "the next match");
        // The rest of the match, after the payout was checked, must not move gold or tickets
        // again.
        ExpectLedger("the next match");
    }
}
