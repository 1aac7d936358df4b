/*
 * Drives one Ba Cây table round by round through clicks and fails the run when gold, tickets,
 * cards or pool do not add up. Round opens the table if none is shown, waits for Start, then
 * either makes a side move (re-entry, stake change, quit) or plays a match through the bet,
 * reveal, finish and new-match states. The inherited gold and tickets hold the expected balance,
 * so a step first moves them by the rule and then calls Expect. An exit in mid-match reopens the
 * table, which lets the next Round start afresh.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Playtest;

/// <summary>Plays Ba Cây matches by clicks, as the player and as the banker, with stake changes, videos, wild
/// clicks, leaving and quitting in every phase; every gold, ticket and pool change must follow the rules.</summary>
public sealed class BacaySoak : CasinoSoakDriver
{
    public override string Name => "bacay";

    static BacayController C => BacayController.Instance;
    /// <summary>
    /// Looked up anew at each use, because leaving and reopening the table replaces the view;
    /// without one the run stops with a readable failure.
    /// </summary>
    static BacayView V => C.m_View ?? throw new SoakFailure("the Ba Cây table is not shown");

    public override void Enter(Host host)
    {
        // Topped up before the table opens, so that the Ledger call below starts from a balance
        // that can pay for matches.
        if (PlayerRole.Instance.m_lGold < 20_000) PlayerRole.Instance.SetGold(200_000);
        if (PlayerRole.Instance.m_Ticket < 5) PlayerRole.Instance.SetTicket(50);
        if (!host.Main.IsInTheLobby()) throw new SoakFailure("the game did not reach the lobby");
        host.Main.GoToGameBacay();
        host.Advance(0.1f);
        Ledger();
        nodes = -1;
    }

    /// <summary>
    /// Compares the profile with the expected balance and, unless seatInStep is false, the gold
    /// shown at seat 0 with the profile.
    /// </summary>
    void Expect(string when, bool seatInStep = true)
    {
        ExpectLedger(when);
        if (seatInStep && C.m_View != null && C.m_Players[0].g_lGold != PlayerRole.Instance.m_lGold) throw new SoakFailure($"{when}: the seat shows other gold than the profile");
    }

    /// <summary>Leaves for the lobby and comes back, as a player who quit and started the game again would.</summary>
    void Reenter(Host host, Action<string> act, int? master = null)
    {
        C.Destroy();
        host.Main.GoToLobby();
        host.Advance(0.1f);
        // Stored between leaving and returning, so that the reopened table can find it; with no
        // master given the stored seat stays as it was.
        if (master is { } m) host.Store.SetInt("bacay_master", m);
        act($"back at the table{(master is { } mm ? $" with the banker at seat {mm}" : "")}");
        host.Main.GoToGameBacay();
        host.Advance(0.1f);
        nodes = -1;
    }

    public override void Round(Host host, Random random, Action<string> act)
    {
        if (C.m_View == null) Enter(host);
        Ledger();
        WaitFor(host, () => host.Spot == null && V.ButtonBar.Start.Visible, 20, "the Start button");
        CheckNodes(host);

        // Three of the twelve draws are side moves that end the round; the other nine go on to a
        // match.
        switch (random.Next(12))
        {
            case 0:
                // Favours the player as banker: seat 0 comes up with 1/3 + 2/3 × 1/6 = 4/9, each
                // other seat with 1/9.
                Reenter(host, act, master: random.Next(3) == 0 ? 0 : random.Next(6));
                return;
            case 1:
                ChooseStake(host, random, act);
                return;
            case 2:
                act("quit at a new match");
                C.ProcessPlayerForceQuit();
                Expect("quit at a new match");
                Reenter(host, act);
                return;
        }

        if (random.Next(4) == 0)
        {
            WildClick(host, random, act, n => n.Name is not ("Back" or "Start"));
            host.Advance(0.2f);
        }
        // A wild click may have opened the stake dialog, which must be closed before Start is
        // pressed. The stake, fee and balance are read only after this.
        if (V.ChooseTableBet.Visible) host.Click(V.ChooseTableBet.m_BtCancel);
        Ledger();
        int fee = C.GetTicketFee();
        // Read before the click, which may itself change the gold and the aid count. Poor means
        // less than twenty stakes: at stake 1,000, anything below 20,000.
        bool poor = C.m_Players[0].g_lGold < 20L * C.m_TableBet;
        bool aid = poor && C.m_TableBet == Config.BACAY_BETS[0] && PlayerRole.Instance.g_AidNum < Config.MAX_AID_NUM;
        act($"start at stake {C.m_TableBet}, gold {gold}, tickets {tickets}");
        host.Click(V.ButtonBar.Start);
        // Aid is due even if the start is then refused, so it is added before the state is looked
        // at; the ticket fee is taken off only once betting has begun.
        if (aid) gold += Config.BONUS_AID;
        if (C.m_GameState != BacayController.STATE_BET)
        {
            Expect("a refused start");
            WatchOffer(host, random, act, V.FreeTicketPanel, V.FreeGoldPanel, settle: 5.2f);
            return;
        }
        tickets -= fee;
        Expect("start");

        // Kept from before the settlement, since CheckSettlement needs the old pool to work out
        // the new one.
        int pool = C.m_CurJackpot;
        if (random.Next(10) == 0 && QuitOrLeave(host, random, act, "betting")) return;
        // The banker places no bet against himself, so the slider is tried only when another seat
        // holds the bank.
        if (C.masterId != 0 && random.Next(3) > 0)
        {
            act("open the stake slider");
            host.Click(V.ButtonBar.Bet);
            host.Advance(0.1f);
            var slider = V.BetPanel.Slider;
            float x = (float)(random.NextDouble() - 0.5) * slider.Width;
            host.ClickAt(slider.ToWorld(new SKPoint(x, 0)));
            if (random.Next(4) > 0) host.Click(V.ButtonBar.Bet);
        }
        WaitFor(host, () => C.m_GameState == BacayController.STATE_SHOW_CARD, 12, "the deal");
        CheckDeal();
        if (random.Next(10) == 0 && QuitOrLeave(host, random, act, "the reveal")) return;
        host.Advance((float)random.NextDouble() * 3);
        if (random.Next(2) == 0)
        {
            act("turn the cards one by one");
            // Iterates over a copy, so a click that alters the hand cannot break the loop.
            foreach (var card in C.m_CardInHands[0].ToList()) host.Click(card);
        }
        else if (V.ButtonBar.ShowCards.Visible)
        {
            act("show the cards");
            host.Click(V.ButtonBar.ShowCards);
        }
        // The state is tested again because the wait or the turned cards may already have ended
        // the reveal.
        if (C.m_GameState == BacayController.STATE_SHOW_CARD && random.Next(8) == 0 && QuitOrLeave(host, random, act, "the reveal")) return;
        WaitFor(host, () => C.m_GameState == BacayController.STATE_FINISH, 12, "the settlement");
        CheckSettlement(pool);
        if (random.Next(10) == 0 && QuitOrLeave(host, random, act, "the result")) return;
        WaitFor(host, () => C.m_GameState == BacayController.STATE_NEW_MATCH, 14, "the next match");
        Expect("the next match");
    }

    void ChooseStake(Host host, Random random, Action<string> act)
    {
        host.Click(V.ButtonBar.TableChoice);
        host.Advance(0.3f);
        var dialog = V.ChooseTableBet;
        int pick = random.Next(dialog.m_MaxIndex + 1);
        act($"choose stake {Config.BACAY_BETS[pick]}");
        host.Click(dialog.m_GoBet[pick]);
        host.Click(random.Next(5) == 0 ? dialog.m_BtCancel : dialog.m_BtOk);
        // Pressed once more when the dialog should already be closed, by OK or by Cancel; the
        // extra press must neither reopen it nor cost gold.
        host.Click(dialog.m_BtOk);
        if (dialog.Visible) throw new SoakFailure("the stake dialog stayed open");
        host.Advance(1.2f);
        Expect("a stake change");
    }

    /// <summary>Quits or presses Back; false when the table stays (Back is refused during the reveal).</summary>
    bool QuitOrLeave(Host host, Random random, Action<string> act, string phase)
    {
        var c = C;
        bool reveal = c.m_GameState == BacayController.STATE_SHOW_CARD;
        if (random.Next(2) == 0)
        {
            act($"quit during {phase}");
            // Worked out before the quit. Only the reveal costs gold: the banker's total or the
            // player's own bet. While betting nothing is owed yet, and at the result the
            // settlement has already been booked.
            long charge = !reveal ? 0 : c.masterId == 0 ? c.m_Players[0].GetTotalGoldMasterReceived() : c.m_Players[0].GetGoldBetMaster();
            c.ProcessPlayerForceQuit();
            // Gold stops at zero: a charge of 5,000 against 3,000 leaves 0.
            gold = Math.Max(0, gold - charge);
            // The program is closing: only the profile is charged, the table is not drawn again.
            Expect($"quitting during {phase}", seatInStep: false);
            Reenter(host, act);
            return true;
        }
        act($"back during {phase}");
        host.Click(V.ButtonBar.Back);
        // Back must lead to the lobby in other phases and leave the table open during the reveal;
        // either mismatch fails.
        if (reveal != !host.Main.IsInTheLobby()) throw new SoakFailure($"the back button {(reveal ? "worked" : "failed")} during {phase}");
        if (reveal) return false;
        Expect($"leaving during {phase}");
        host.Main.GoToGameBacay();
        host.Advance(0.1f);
        nodes = -1;
        return true;
    }

    static void CheckDeal()
    {
        var cards = C.m_Players.SelectMany(p => p.g_ListCards).ToList();
        if (C.m_Players.Any(p => p.g_ListCards.Count != 3)) throw new SoakFailure("a hand does not hold three cards");
        if (cards.Distinct().Count() != cards.Count) throw new SoakFailure("a card was dealt twice");
        // Card numbers run 13 to a suit from the ace: 21 % 13 = 8 is a nine and passes, 22 % 13 =
        // 9 is a ten and fails.
        if (cards.Any(c => c > 51 || c % 13 > 8)) throw new SoakFailure("a card outside the ace-to-nine deck was dealt");
    }

    void CheckSettlement(int pool)
    {
        var players = C.m_Players;
        long fees = 0;
        foreach (var p in players.Where(p => p.g_lGoldChange > 0))
        {
            // A gain keeps 95 of every 100: what it kept is 19 parts of 20.
            if (p.g_lGoldChange % 19 != 0) throw new SoakFailure($"seat {p.m_Seat} kept {p.g_lGoldChange}, not a gain less 5%");
            // The fee is the twentieth part: a gain of 2,000 is kept as 1,900, and 1,900 / 19 =
            // 100.
            fees += p.g_lGoldChange / 19;
        }
        long sum = players.Sum(p => p.g_lGoldChange);
        // Stakes only move between seats, so the fees are all that goes missing: +1,900 and -2,000
        // add to -100.
        if (sum != -fees) throw new SoakFailure($"the seats' changes add to {sum}, not minus the fees {fees}");
        var human = players[0];
        gold = Math.Max(0, gold + human.g_lGoldChange);
        if (human.g_bTenAtdo)
        {
            // The winner takes the old pool plus this match's fees, added in long and capped at
            // the int limit. It comes after the floor at zero, so a loss cannot eat into it.
            gold += Math.Min((long)pool + fees, int.MaxValue);
            if (C.m_CurJackpot != BacayController.INIT_JACKPOT) throw new SoakFailure("the pool did not start again after it was won");
        }
        else if (C.m_CurJackpot != (int)Math.Min((long)pool + fees, int.MaxValue))
        {
            throw new SoakFailure($"the pool is {C.m_CurJackpot}, {pool} and the fees {fees} give another");
        }
        if (players.Skip(1).Any(p => p.g_bTenAtdo && p.m_Seat != 0)) throw new SoakFailure("a bot kept the ten with the ace of diamonds");
        Expect("the settlement");
    }
}
