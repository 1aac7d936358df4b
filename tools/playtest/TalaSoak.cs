/*
 * Plays Tá lả through the host's clicks and throws SoakFailure when a check fails. Enter opens the
 * table from the lobby; each Round then clears the boards, sometimes changes mode or bet, clicks
 * Start and alternates PlayHuman with 0.1 s of game time until the match is finished. CheckTable
 * looks at cards and gold along the way, and CheckSettled at the payments once the match is over.
 * Claim and CheckTable share the claimed field, which says how far the seat's gold may lag behind
 * the profile's.
 */
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Playtest;

/// <summary>Plays whole Tá lả matches by clicks, in both modes, with careless clicks mixed in; after every step each
/// card is in one place, every laid meld is a meld, eaten cards keep their melds and the seat's gold is the profile's.</summary>
public sealed class TalaSoak : SoakDriver
{
    public override string Name => "tala";

    static TalaController Table => TalaController.Instance;

    /// <summary>Gold of prizes claimed since the human seat last showed the profile's gold.</summary>
    long claimed;
    /// <summary>
    /// Throws when the table is not shown, so code that may run after leaving has to test
    /// Table.m_Transform itself.
    /// </summary>
    static TalaTableView View => Table.m_Transform ?? throw new SoakFailure("the Tá lả table is not shown");

    public override void Enter(Host host)
    {
        if (!host.Main.IsInTheLobby())
            throw new SoakFailure("the game did not reach the lobby");
        host.AnswerConsent();
        host.Main.GoToGameTala();
        host.Advance(0.3f);
    }

    public override void Round(Host host, Random random, Action<string> act)
    {
        if (random.Next(8) == 0)
        {
            // A board over the table could take the click on the back button, which SwitchMode
            // treats as a failure.
            CloseBoards(host, random, act);
            SwitchMode(host, random, act);
        }
        // The next match waits for its countdown, and for an interstitial spot to be closed.
        for (int wait = 0; Table.m_GameState != TalaController.STATE_NEW_MATCH; wait++)
        {
            // Each pass lets at least 3 s go by, two of them in CloseBoards, so the wait ends
            // after 31 passes or some 93 s.
            if (wait > 30)
                throw new SoakFailure("the next match did not come");
            CloseBoards(host, random, act);
            host.Advance(1);
        }
        if (random.Next(6) == 0)
            ChooseBet(host, random, act);
        // Start must be free to click here, or the round fails; the bet dialog or a new popup
        // could still cover it.
        CloseBoards(host, random, act);
        act($"start (mode {Table.m_Mode}, bet {Table.m_Bet})");
        if (!host.Click(View.Buttons.m_BtStart))
        {
            throw new SoakFailure($"Start was not there to click: {Under(host, View.Buttons.m_BtStart)}");
        }
        int steps = 0;
        while (Table.m_GameState != TalaController.STATE_FINISH_MATCH)
        {
            // At 0.1 s or more a step, this allows at least 2000 s of game time.
            if (++steps > 20000)
                throw new SoakFailure("the match stalled");
            PlayHuman(host, random, act);
            if (random.Next(200) == 0)
            {
                // Read before the click, because PlayHuman may have just ended the match within
                // this same pass.
                int before = Table.m_GameState;
                // The predicate accepts the back button only one time in four, and any other node
                // always.
                WildClick(host, random, act, n => n != View.Buttons.m_BtBackToLobby || random.Next(4) == 0);
                if (Table.m_Transform == null)
                {
                    // A discard that ends the match gives the back button back at once; leaving then is allowed.
                    if (before != TalaController.STATE_FINISH_MATCH)
                        throw new SoakFailure($"the back button left the table during a match (state {before})");
                    // The table is closed here, but its players can still be read, so the payments
                    // are checked before it is opened again for the next round.
                    CheckSettled();
                    act("back at the table");
                    host.Main.GoToGameTala();
                    host.Advance(0.3f);
                    return;
                }
            }
            if (random.Next(50) == 0)
                CloseBoards(host, random, act);
            host.Advance(0.1f);
            // The full count of cards is asked for only while cards are being played; PlayHuman or
            // the wild click may have ended the match in this pass.
            if (Table.m_GameState == TalaController.STATE_FIGHT_CARD)
                CheckTable();
        }
        CheckSettled();
        // The payments must balance at once, while cards and the seat's gold are looked at only
        // after 2 s.
        host.Advance(2);
        CheckTable();
    }

    static void CheckSettled()
    {
        // What some seats win the others lose: +300, -100, -100 and -100 give 0. An empty seat
        // counts as 0.
        long sum = Table.m_Players.Sum(p => p?.g_lGoldChange ?? 0);
        if (sum != 0)
            throw new SoakFailure($"the match's payments do not balance: {sum}");
        if (Table.m_Players[Table.winnerId] == null)
            throw new SoakFailure("the winner is not at the table");
    }

    /// <summary>Picks a bet and a mode in the dialog; what the gold cannot cover is refused there.</summary>
    static void ChooseBet(Host host, Random random, Action<string> act)
    {
        if (!host.Click(View.Buttons.m_BtChooseBet))
            return;
        var dialog = View.BetDialog;
        int index = random.Next(dialog.m_GoBet.Length);
        act($"bet dialog: bet {index}, then a mode, then OK");
        host.Click(dialog.m_GoBet[index]);
        host.Click(random.Next(2) == 0 ? dialog.m_GOModeSolo : dialog.m_GOModeFull);
        host.Click(dialog.m_BtChooseBetOk);
        host.Advance(2);
        // A bet needs ten times its amount in gold: 1,000 needs 10,000. The lowest bet is exempt,
        // so a poor player can still play.
        if (Table.m_Bet * 10L > PlayerRole.Instance.GetGold() && Table.m_Bet != Config.BETS[0])
            throw new SoakFailure($"a bet of {Table.m_Bet} was taken with {PlayerRole.Instance.GetGold()} gold");
    }

    /// <summary>An interstitial spot, the rate board or a prize popup may stand over the table, and a careless click
    /// may have opened the gift box or the bet dialog; close them.</summary>
    void CloseBoards(Host host, Random random, Action<string> act)
    {
        var overlays = SceneObjectManager.Instance.Overlays;
        if (host.Spot is { } spot)
        {
            act("close the interstitial");
            host.Click(spot.Close);
        }
        Claim(host, act);
        if (View.RateBoard.Visible)
        {
            act("rate board: rate or close");
            if (random.Next(3) == 0)
                host.Click(View.RateBoard.Rate);
            host.Click(View.RateBoard.Close);
            // The click results are ignored above; only the board's visibility decides, whichever
            // button closed it.
            if (View.RateBoard.Visible)
                throw new SoakFailure("the rate board did not close");
        }
        if (View.GiftBox.Visible)
        {
            act("gift box: send or close");
            if (random.Next(2) == 0)
            {
                host.Click(View.GiftBox.Cells[random.Next(View.GiftBox.Cells.Length)]);
                host.Click(View.GiftBox.Send);
            }
            else
                host.Click(View.GiftBox.Close);
        }
        if (View.BetDialog.Visible)
        {
            act("bet dialog: cancel");
            host.Click(View.BetDialog.m_BtCancel);
        }
        host.Advance(2);
        // The 2 s just passed can bring up another prize, so claiming is tried again.
        Claim(host, act);
    }

    void Claim(Host host, Action<string> act)
    {
        // The prize is measured as the change in the profile's gold around the claim, so its
        // amount need not be known here.
        long before = PlayerRole.Instance.GetGold();
        if (ClaimPrize(host, act))
            claimed += PlayerRole.Instance.GetGold() - before;
    }

    void SwitchMode(Host host, Random random, Action<string> act)
    {
        // During the deal and the play the table must not be left, so the switch is silently
        // dropped.
        if (Table.m_GameState == TalaController.STATE_FIGHT_CARD || Table.m_GameState == TalaController.STATE_DEAL_CARD)
            return;
        int mode = 1 - Table.m_Mode;
        act($"back to the lobby, then the table in mode {mode}");
        if (!host.Click(View.Buttons.m_BtBackToLobby))
            throw new SoakFailure("the back button was not there between matches");
        host.Advance(0.3f);
        if (!host.Main.IsInTheLobby())
            throw new SoakFailure("the back button did not reach the lobby");
        // The new mode goes into the profile while the lobby is open, before the table is entered
        // again.
        PlayerRole.Instance.UpdateMode(mode, Config.GAME_ID_TALA);
        host.Main.GoToGameTala();
        host.Advance(0.3f);
    }

    /// <summary>
    /// Makes at most one move per call, and only on the turn of seat 0; Round calls it again after
    /// time has passed. Laying comes before drawing, and drawing before discarding.
    /// </summary>
    static void PlayHuman(Host host, Random random, Action<string> act)
    {
        var t = Table;
        var b = View.Buttons;
        if (t.m_GameState != TalaController.STATE_FIGHT_CARD || t.fightTurn != 0 || t.m_Players[0] is not { } me)
            return;
        if (b.m_BtShow.IsShown)
        {
            // 0 toggles a random card, 1 clears the selection, and 2 or 3 lay with the selection
            // as it stands.
            int how = random.Next(4);
            if (how == 0)
            {
                var card = me.listCardIds[random.Next(me.listCardIds.Count)];
                act($"toggle {card} before laying");
                ClickCard(host, card);
            }
            else if (how == 1)
                foreach (var view in ((TalaView)t.View).HandViews.Where(v => v.m_bSelected).ToList())
                    host.Click(view);
            act("lay");
            host.Click(b.m_BtShow);
            return;
        }
        if (b.m_BtDraw.IsShown && !me.drawed)
        {
            bool eat = b.m_BtEat.IsShown && random.Next(3) > 0;
            act(eat ? "eat" : "draw");
            host.Click(eat ? b.m_BtEat : b.m_BtDraw);
            return;
        }
        if (b.m_BtFight.IsShown && me.drawed && !me.fighted)
        {
            // One time in five the card is random and may be illegal. If it is refused, fighted
            // stays false and a later call chooses again, so the match goes on.
            byte card = random.Next(5) == 0 ? me.listCardIds[random.Next(me.listCardIds.Count)] : TalaBot.LastLegalFight(me);
            foreach (var view in ((TalaView)t.View).HandViews.Where(v => v.m_bSelected && v.m_Value != card).ToList())
                host.Click(view);
            // Clicked only when not yet selected, since a second click would take the card out of
            // the selection again.
            if (!((TalaView)t.View).SelectedCards().Contains(card))
                ClickCard(host, card);
            act($"discard {card}");
            host.Click(b.m_BtFight);
        }
    }

    static void ClickCard(Host host, byte card)
    {
        var view = ((TalaView)Table.View).HandViews.FirstOrDefault(v => v.m_Value == card);
        // If the view's usual click point does not reach it, a point 30 units to the left is
        // tried. A card no longer in the hand is passed over.
        if (view != null && !host.Click(view))
            host.ClickAt(view.ToWorld(new SkiaSharp.SKPoint(-30, 0)));
    }

    void CheckTable()
    {
        var t = Table;
        var seen = new HashSet<byte>();
        int count = 0;
        foreach (var p in t.m_Players)
        {
            if (p == null)
                continue;
            var cards = p.listCardIds.Concat(p.listFightCards).Concat(p.listShowSet.SelectMany(s => s.m_ListCards)).ToList();
            count += cards.Count;
            seen.UnionWith(cards);
            foreach (var set in p.listShowSet)
                if (!TalaCard.IsMeld(set.m_ListCards))
                    throw new SoakFailure($"seat {p.seat} laid a meld that is none: {string.Join(" ", set.m_ListCards)}");
            if (!MeldSearch.CanKeep(p.listCardIds, p.GetUnlaidEatCards()))
                throw new SoakFailure($"seat {p.seat} holds an eaten card without its meld");
        }
        // A card in two places raises count but not seen; a lost card leaves the sum with the pile
        // below 52.
        if (seen.Count != count || count + t.m_Dealer.CountRemainCard() != 52)
            throw new SoakFailure($"cards lost or doubled: {count} placed, {seen.Count} distinct, {t.m_Dealer.CountRemainCard()} in the pile");
        // A prize claimed during a match reaches the seat's label at the next deal; a seat's loss stops at 0.
        long lag = PlayerRole.Instance.GetGold() - t.m_Players[0]!.g_lGold;
        // After a prize of 500 the profile may hold 10,500 and the seat 10,000: a lag of 500
        // passes, 501 or -1 fails. Once both agree, earlier prizes no longer excuse a difference.
        if (lag == 0)
            claimed = 0;
        else if (lag < 0 || lag > claimed)
            throw new SoakFailure($"the human seat holds {t.m_Players[0]!.g_lGold} gold, the profile {PlayerRole.Instance.GetGold()}, prizes {claimed}");
    }
}
