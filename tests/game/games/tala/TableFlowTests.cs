/*
 * Drives TalaController through whole matches as the human in seat 0 would, by calling the button
 * handlers and stepping time by hand. StartWithHumanFirst or Init opens the table, Run advances
 * the sequences and the table together, and PlayOut finishes a match with plain legal moves. The
 * results are read from the seats, the in-memory profile and the Recorder view, which counts what
 * the table asked to show. Some tests overwrite hands and discard rows after the deal to reach an
 * exact position. Timed checks rely on a TestGame being in place before the table is used.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Tala;

/// <summary>The table's state machine around the human's buttons, on a headless table.</summary>
public class TableFlowTests
{
    /// <summary>
    /// Counts only the calls that ask for the start or lay button to be visible; calls that hide
    /// them leave the counts alone. The counts are not reset when a test starts another match.
    /// </summary>
    sealed class Recorder : NullTalaView
    {
        public readonly List<string> Toasts = new();
        public int StartShown, LayShown, Raised, Rates;
        public override void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption)
        {
            if (bStart)
                StartShown++;
            if (bShow)
                LayShown++;
        }
        public override void Toast(string message) => Toasts.Add(message);
        public override void RaiseCards(IReadOnlyCollection<byte> cards) => Raised++;
        public override void ShowRate() => Rates++;
    }

    readonly TalaController table = new();
    TestGame game = new();
    readonly MemoryTalaProfile profile = new() { Gold = 100_000, Bet = 1000 };
    readonly Recorder view = new();

    /// <summary>
    /// Time moves in slices of 0.1 seconds, sequences first and then the table, so delayed steps
    /// fire in order as they would frame by frame. Nothing happens at the table between calls to
    /// this method except what a button handler does directly.
    /// </summary>
    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f)
        {
            game.Main.Sequences.Step(0.1f);
            table.Update(0.1f);
        }
    }

    /// <summary>Starts matches until the human plays first (a seed where nobody wins at the deal).</summary>
    void StartWithHumanFirst(int from = 1)
    {
        // Setting winnerId to 0 makes the human lead. After 3.1 seconds the deal is over, and any
        // state but STATE_FIGHT_CARD means this seed did not lead to play, so the table is torn
        // down and the next seed tried. The new TestGame comes before Init so that the deal uses
        // the seeded random.
        for (int seed = from; ; seed++)
        {
            game = new TestGame(random: new SeededRandom(seed));
            table.Init(profile, view);
            table.winnerId = 0;
            table.OnStartBtn();
            Run(3.1f);
            if (table.m_GameState == TalaController.STATE_FIGHT_CARD)
                return;
            table.Destroy();
        }
    }

    [Fact]
    public void Start_acts_only_while_waiting_and_the_buttons_stay_hidden_during_the_deal()
    {
        table.Init(profile, view);
        table.OnStartBtn();
        // The hands are copied, not referenced, so a second deal into the same lists would show up
        // in the comparison below.
        var hands = table.m_Players.Select(p => p?.listCardIds.ToList()).ToList();
        int shown = view.StartShown;
        table.OnStartBtn();
        table.ShowButtonStart(true, true);
        table.OnChooseBetOk(3, TalaController.MODE_SOLO);
        Assert.Equal(TalaController.STATE_DEAL_CARD, table.m_GameState);
        Assert.Equal(hands, table.m_Players.Select(p => p?.listCardIds.ToList()).ToList());
        Assert.Equal(shown, view.StartShown);
        Assert.Equal(1000, table.m_Bet);
    }

    [Fact]
    public void The_first_player_holds_ten_cards_and_discards_without_drawing()
    {
        StartWithHumanFirst();
        var me = table.m_Players[0]!;
        Assert.Equal(10, me.listCardIds.Count);
        // The tenth card from the deal counts as the draw of the first turn, which is why drawed
        // is already true and the draw request below adds nothing.
        Assert.True(me.drawed);
        Assert.All(table.m_Players.Skip(1), p => Assert.Equal(9, p!.listCardIds.Count));
        table.OnDrawCard(0);
        Assert.Equal(10, me.listCardIds.Count);
    }

    [Fact]
    public void A_refused_discard_changes_nothing_not_even_the_last_discard()
    {
        StartWithHumanFirst();
        var me = table.m_Players[0]!;
        byte notHeld = (byte)Enumerable.Range(0, 52).First(c => !me.listCardIds.Contains((byte)c));
        table.OnFightBtn([notHeld]);
        // Nobody has discarded yet, so NO_CARD shows that the refused card was not recorded as the
        // last discard.
        Assert.Equal(TalaCard.NO_CARD, table.lastCardFightId);
        Assert.Equal(["Đánh bài không hợp lệ!"], view.Toasts);
        // An empty choice has its own message, while two cards at once get the same one as a card
        // not held. The toasts pile up, so the list checked below holds all three in order.
        table.OnFightBtn([]);
        table.OnFightBtn([me.listCardIds[0], me.listCardIds[1]]);
        Assert.Equal(["Đánh bài không hợp lệ!", "Bạn chưa chọn lá bài để đánh!", "Đánh bài không hợp lệ!"], view.Toasts);

        byte card = me.listCardIds[0];
        table.OnFightBtn([card]);
        Assert.Equal(card, table.lastCardFightId);
        Assert.Equal([card], me.listFightCards);
        // Out of turn, a second discard does nothing.
        table.OnPlayerFightCard(0, me.listCardIds[0]);
        Assert.Equal(card, table.lastCardFightId);
        Assert.Equal(9, me.listCardIds.Count);
    }

    [Fact]
    public void Lay_is_refused_outside_the_human_lay_phase()
    {
        StartWithHumanFirst();
        var me = table.m_Players[0]!;
        table.OnShowPhom([]);
        Assert.Empty(me.listShowSet);
        Assert.Equal(10, me.listCardIds.Count);
    }

    [Fact]
    public void Lay_pressed_before_the_suggestion_lays_at_once_and_no_suggestion_follows()
    {
        // Not each seed brings the human to its lay phase with the match still running afterwards,
        // so seeds are tried until one does.
        for (int seed = 1; ; seed++)
        {
            StartWithHumanFirst(seed);
            var me = table.m_Players[0]!;
            // The human draws and discards its last legal card until its lay phase opens or the match ends.
            while (table.m_GameState == TalaController.STATE_FIGHT_CARD && !table.m_bHumanLaying)
            {
                if (table.fightTurn == 0 && !me.drawed)
                    table.OnDrawCard(0);
                else if (table.fightTurn == 0 && !me.fighted)
                    table.OnFightBtn([TalaBot.LastLegalFight(me)]);
                else
                    Run(0.1f);
            }
            if (!table.m_bHumanLaying)
            {
                table.Destroy();
                continue;
            }
            // The suggestion is taken before laying, because laying changes the hand it is worked
            // out from. An empty choice must then lay exactly these cards.
            var suggestion = TalaLay.Suggestion(me);
            table.OnShowPhom([]);
            Assert.False(table.m_bHumanLaying);
            Assert.Equal(suggestion.Order(), me.listShowSet.SelectMany(m => m.m_ListCards).Order());
            // Laying can itself end the match. The checks below need one still in play, so such a
            // seed is dropped.
            if (table.m_GameState != TalaController.STATE_FIGHT_CARD)
            {
                table.Destroy();
                continue;
            }
            // Long enough for a suggestion still pending to fire. Raised and LayShown must stay at
            // zero, which shows that the early lay cancelled it.
            Run(1.5f);
            Assert.Equal(0, view.Raised);
            Assert.Equal(0, view.LayShown);
            return;
        }
    }

    [Fact]
    public void Leaving_mid_match_forfeits_four_bets_once_and_the_winner_is_kept_at_settlement()
    {
        StartWithHumanFirst();
        long gold = profile.Gold;
        // Two calls stand for leaving being reported twice. Only the first may charge: four bets
        // of 1000 take 4000 in all.
        table.SaveData();
        table.SaveData();
        Assert.Equal(gold - 4000, profile.Gold);

        // Play the match out with the human discarding its last legal card each turn.
        while (table.m_GameState == TalaController.STATE_FIGHT_CARD)
        {
            var me = table.m_Players[0]!;
            if (table.fightTurn == 0 && table.m_bHumanLaying)
                table.OnShowPhom([]);
            else if (table.fightTurn == 0 && !me.drawed)
                table.OnDrawCard(0);
            else if (table.fightTurn == 0 && !me.fighted)
                table.OnFightBtn([TalaBot.LastLegalFight(me)]);
            Run(0.1f);
        }
        Assert.Equal(TalaController.STATE_FINISH_MATCH, table.m_GameState);
        int winner = table.winnerId;
        Assert.NotNull(table.m_Players[winner]);
        table.Destroy();
        Assert.Equal(winner, table.winnerId);
        // Gold is read again because the settlement has changed it. Once the match is finished,
        // saving must not charge the forfeit.
        gold = profile.Gold;
        table.SaveData();
        Assert.Equal(gold, profile.Gold);
    }

    [Fact]
    public void The_profile_pays_for_a_bet_it_can_cover_and_is_topped_up_when_too_poor()
    {
        using var run = new TestGame(random: new SeededRandom(5));
        run.Main.Start();
        var role = ChieuBai.Game.Shell.PlayerRole.Instance;
        role.UpdateBet(5000, ChieuBai.Game.Shell.Config.GAME_ID_TALA);
        // 20,000 gold is only four bets of 5000, so the table opens at 100. The stored bet must
        // stay 5000, since the lower stake is for this table only.
        role.SetGold(20_000);
        var real = new TalaController();
        real.Init();
        Assert.Equal(100, real.m_Bet);
        real.Destroy();
        Assert.Equal(5000, role.GetBet(ChieuBai.Game.Shell.Config.GAME_ID_TALA));

        // 300 gold is raised to 1000 at Init. Leaving the started match then costs four bets of
        // 100, which leaves 600 in both the profile and the seat.
        role.SetGold(300);
        real.Init();
        Assert.Equal(1000, role.GetGold());
        real.OnStartBtn();
        real.SaveData();
        Assert.Equal(600, role.GetGold());
        Assert.Equal(600, real.m_Players[0]!.g_lGold);
    }

    /// <summary>Plays the current match to its end, the human discarding its last legal card.</summary>
    void PlayOut()
    {
        // The match must already be started, or the loop ends at once. During the deal and the
        // bots' turns only time passes; on its own turn the human lays, draws or discards, one
        // action per slice.
        while (table.m_GameState is TalaController.STATE_DEAL_CARD or TalaController.STATE_FIGHT_CARD)
        {
            var me = table.m_Players[0]!;
            if (table.m_GameState == TalaController.STATE_FIGHT_CARD && table.fightTurn == 0)
            {
                if (table.m_bHumanLaying)
                    table.OnShowPhom([]);
                else if (!me.drawed)
                    table.OnDrawCard(0);
                else if (!me.fighted)
                    table.OnFightBtn([TalaBot.LastLegalFight(me)]);
            }
            Run(0.1f);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void Every_third_match_brings_an_interstitial_or_once_after_a_win_the_rate_board(int launches)
    {
        game = new TestGame(random: new SeededRandom(11));
        profile.CountLaunch = launches;
        table.Init(profile, view);
        for (int match = 1; match <= 15; match++)
        {
            table.OnStartBtn();
            PlayOut();
            // ShowReviewDone is read before time runs on, because showing the rate board may set
            // it and the expectation depends on its earlier value.
            bool won = table.m_Players[0]!.g_lGoldChange > 0, shownBefore = profile.ShowReviewDone;
            int ads = profile.Interstitials, rates = view.Rates;
            // Nothing may appear up to 7.8 seconds after the match, and what is due must be there
            // by 8.2. Two more seconds bring the table to the next match.
            Run(7.8f);
            Assert.Equal((ads, rates), (profile.Interstitials, view.Rates));
            Run(0.4f);
            bool due = launches >= 3 && match % 3 == 0;
            Assert.Equal(due && won && !shownBefore ? rates + 1 : rates, view.Rates);
            Assert.Equal(due && !(won && !shownBefore) ? ads + 1 : ads, profile.Interstitials);
            Run(2f);
            Assert.Equal(TalaController.STATE_NEW_MATCH, table.m_GameState);
        }
        // Matches 3, 6, 9, 12 and 15 are due, so five showings in all, of which the rate board may
        // take one. With two launches none is due.
        Assert.Equal(launches >= 3 ? 5 : 0, profile.Interstitials + view.Rates);
        Assert.True(view.Rates <= 1);
    }

    [Fact]
    public void A_bot_eats_a_discard_that_makes_its_meld_and_the_feeder_pays_one_bet()
    {
        StartWithHumanFirst();
        var me = table.m_Players[0]!;
        var bot = table.m_Players[1]!;
        // The hands are replaced after the deal: 7♦ is the one card needed to join the bot's 5♦ 6♦
        // into a run. The counts stay at ten and nine, as the human has yet to discard.
        me.listCardIds.Clear();
        me.listCardIds.AddRange(Cards.Of("7♦ 2♣ 4♠ 9♥ J♣ K♦ 3♥ 6♠ 8♣ Q♥"));
        bot.listCardIds.Clear();
        bot.listCardIds.AddRange(Cards.Of("5♦ 6♦ A♣ 3♠ 10♥ J♠ 2♦ 9♣ K♠"));
        long humanGold = profile.Gold, botGold = bot.g_lGold;

        table.OnFightBtn([Cards.Card("7♦")]);
        Assert.Equal(1, table.fightTurn);
        Assert.Equal(1, table.canEatCurrentCard);
        Run(1.3f);
        Assert.Equal([Cards.Card("7♦")], bot.listEatCards);
        Assert.Empty(me.listFightCards);
        // The payment has to reach both places where the human's gold is kept, the profile and the
        // seat.
        Assert.Equal(humanGold - 1000, profile.Gold);
        Assert.Equal(humanGold - 1000, me.g_lGold);
        Assert.Equal(botGold + 1000, bot.g_lGold);
        // Its discard follows and may not be the eaten card or one of its meld.
        Run(1.3f);
        Assert.Single(bot.listFightCards);
        Assert.DoesNotContain(bot.listFightCards[0], Cards.Of("5♦ 6♦ 7♦"));
    }

    [Fact]
    public void After_an_eat_the_next_seat_with_more_discards_hands_its_latest_to_the_feeder()
    {
        StartWithHumanFirst();
        var p = table.m_Players;
        void Row(int seat, string cards)
        {
            p[seat]!.listFightCards.Clear();
            foreach (var c in Cards.Of(cards))
                p[seat]!.AddFightCard(c);
        }
        // Seat 2 led: seats 2 and 3 have two discards, the human has just made its second, seat 1 eats it.
        Row(2, "2♣ 5♦");
        Row(3, "9♠ J♦");
        Row(0, "K♣ 7♦");
        Row(1, "3♥");
        p[1]!.listCardIds.Clear();
        p[1]!.listCardIds.AddRange(Cards.Of("6♦ 8♦ A♣ 3♠ 10♥ J♠ 2♦ 9♣ K♠"));
        // These fields put the table at the moment after the human's discard: seat 0 fed 7♦, seat
        // 1 is to move and has not drawn.
        table.lastFightTurn = 0;
        table.fightTurn = 1;
        table.lastCardFightId = Cards.Card("7♦");
        table.canEatCurrentCard = 1;
        p[1]!.drawed = false;

        table.OnEatCard(1);
        // Losing 7♦ leaves the human with one discard against two in seat 2, so 5♦ moves over.
        // Seat 3 also has two but comes later and keeps both. Seat 2 gets no extra turn, since it
        // gave up its second discard and not its fourth.
        Assert.Equal(Cards.Of("K♣ 5♦"), p[0]!.listFightCards);
        Assert.Equal(Cards.Of("2♣"), p[2]!.listFightCards);
        Assert.Equal(Cards.Of("9♠ J♦"), p[3]!.listFightCards);
        Assert.False(p[2]!.moreFightTurn);
        Assert.Equal([Cards.Card("7♦")], p[1]!.listEatCards);
    }

    [Fact]
    public void Eating_a_fourth_discard_gives_its_seat_one_more_turn()
    {
        StartWithHumanFirst();
        var p = table.m_Players;
        foreach (var seat in new[] { 0, 2, 3 })
        {
            p[seat]!.listFightCards.Clear();
            foreach (var c in Cards.Of(seat == 0 ? "K♣ Q♣ 9♥ 7♦" : seat == 2 ? "2♣ 3♣ 4♣ 5♣" : "2♠ 3♠ 4♠ 5♠"))
                p[seat]!.AddFightCard(c);
        }
        p[1]!.listFightCards.Clear();
        foreach (var c in Cards.Of("2♥ 3♥ 4♥"))
            p[1]!.AddFightCard(c);
        table.lastFightTurn = 0;
        table.fightTurn = 1;
        table.lastCardFightId = Cards.Card("7♦");
        table.canEatCurrentCard = 1;
        table.matchRoundState = TalaController.ROUND_FINISH;
        p[1]!.drawed = false;
        long gold = profile.Gold;

        table.OnEatCard(1);
        Assert.True(p[0]!.moreFightTurn);
        // In the last lap an eat costs four bets. Seat 2, the next with more discards, hands over its fourth and
        // so gets one more turn too.
        Assert.Equal(gold - 4000, profile.Gold);
        Assert.Equal(Cards.Of("K♣ Q♣ 9♥ 5♣"), p[0]!.listFightCards);
        Assert.True(p[2]!.moreFightTurn);
        Assert.False(p[3]!.moreFightTurn);
    }

    [Fact]
    public void The_mode_closes_or_opens_the_side_seats_and_a_poor_bot_is_replaced()
    {
        table.Init(profile, view);
        // The index of the current bet is passed back in, so only the mode changes. Solo play
        // keeps seats 0 and 2 open.
        int betIndex = profile.Bets.ToList().IndexOf(table.m_Bet);
        table.OnChooseBetOk(betIndex, TalaController.MODE_SOLO);
        Assert.Equal([true, false, true, false], table.m_Players.Select(p => p != null));
        Assert.Equal(TalaController.MODE_SOLO, profile.Mode);
        table.OnChooseBetOk(betIndex, TalaController.MODE_FULL);
        Assert.All(table.m_Players.Skip(1), p => Assert.InRange(p!.g_lGold, 20 * 1000, 59 * 1000));
        Assert.All(table.m_Players.Skip(1), p => Assert.NotEqual("", p!.g_Name));

        // A bet the gold cannot cover is not taken.
        table.OnChooseBetOk(profile.Bets.Count - 1, TalaController.MODE_FULL);
        Assert.Equal(1000, table.m_Bet);

        table.m_Players[1]!.g_lGold = 20 * 1000 - 1;
        table.m_Players[2]!.g_lGold = 20 * 1000;
        table.OnStartBtn();
        PlayOut();
        // Playing the match moves gold, so the edge values are written again before the new match
        // is set up. One short of twenty bets gets seat 1 replaced, while exactly twenty lets seat
        // 2 stay with its gold untouched.
        table.m_Players[1]!.g_lGold = 20 * 1000 - 1;
        table.m_Players[2]!.g_lGold = 20 * 1000;
        Run(10.5f);
        Assert.Equal(TalaController.STATE_NEW_MATCH, table.m_GameState);
        Assert.InRange(table.m_Players[1]!.g_lGold, 20 * 1000, 59 * 1000);
        Assert.Equal(20 * 1000, table.m_Players[2]!.g_lGold);

        // Too poor for the stake after this match, the human falls back to the lowest; a bot too poor for the stake
        // just played is replaced by one with gold for the lowest.
        table.OnStartBtn();
        PlayOut();
        // One gold short of ten bets of 1000 is enough to drop the human to the lowest stake. The
        // new bot's gold is then measured in that stake, 20 to 59 times the lowest bet.
        profile.Gold = 10 * 1000 - 1;
        table.m_Players[1]!.g_lGold = 20 * 1000 - 1;
        Run(10.5f);
        long lowest = profile.Bets[0];
        Assert.Equal(lowest, table.m_Bet);
        Assert.InRange(table.m_Players[1]!.g_lGold, 20 * lowest, 59 * lowest);
    }
}
