/*
 * Plays TalaController against a Recorder view that keeps only toasts and a count of start-button
 * displays. Most tests share one table, an in-memory profile and a manual clock.
 * StartWithHumanFirst brings them to the first discard, after which they press buttons through the
 * controller's methods and check its public state. The last test builds its own game and
 * controller, so that gold and bets go through PlayerRole instead of the in-memory profile.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Tala;

/// <summary>The table's state machine around the human's buttons, on a headless table.</summary>
public class TableFlowTests
{
    sealed class Recorder : ITalaView
    {
        public readonly List<string> Toasts = new();
        public int StartShown;
        public void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption)
        {
            // Counts the calls that show the start button, not its present state, so a test
            // compares the count before and after an action.
            if (bStart)
                StartShown++;
        }
        public void Toast(string message) => Toasts.Add(message);
        public void SetBackEnabled(bool enabled) { }
        public void PlaySound(string name) { }
        public void ShowBet(int bet) { }
        public void ShowPile(bool visible, int count) { }
        public void ShowSeats(TalaPlayer?[] players, IReadOnlyCollection<int> replaced) { }
        public void StartTurnBar(int seat, float seconds) { }
        public void ClearTurnBars() { }
        public void UpdateGold(TalaPlayer player) { }
        public void ResetMatch() { }
        public void EffectDealCard(TalaPlayer?[] players) { }
        public void EffectDrawCard(TalaPlayer player, byte card) { }
        public void EffectEatCard(TalaPlayer feeder, TalaPlayer eater, byte card) { }
        public void EffectFightCard(TalaPlayer player, byte card) { }
        public void MoveFightCard(TalaPlayer from, TalaPlayer to, byte card) { }
        public void LayMeld(TalaPlayer player, TalaSet meld, int row) { }
        public void RaiseCards(IReadOnlyCollection<byte> cards) { }
        public void SortWhenFightCard(TalaPlayer player) { }
        public void ShowEatMoney(TalaPlayer eater, TalaPlayer? feeder, long amount) { }
        public void ShowFinishMatch(TalaPlayer?[] players, int mode, int typeU, int seatU) { }
    }

    readonly TalaController table = new();
    TestGame game = new();
    readonly MemoryTalaProfile profile = new() { Gold = 100_000, Bet = 1000 };
    readonly Recorder view = new();

    /// <summary>
    /// Steps sequences first and the table second, 0.1 seconds at a time, so the table sees what
    /// the sequences did in the same tick.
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
    void StartWithHumanFirst()
    {
        // A deal can end the match at once, so each seed gets a fresh game until one reaches the
        // discard phase. The loop has no upper limit and relies on such a seed turning up.
        for (int seed = 1; ; seed++)
        {
            game = new TestGame(random: new SeededRandom(seed));
            table.Init(profile, view);
            // Seat 0 is the human. This is set after Init and before the start, so the match opens
            // with that seat in the lead.
            table.winnerId = 0;
            table.OnStartBtn();
            // 3.1 seconds is enough for the deal to finish and the state to leave STATE_DEAL_CARD.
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
        var hands = table.m_Players.Select(p => p?.listCardIds.ToList()).ToList();
        int shown = view.StartShown;
        // All three calls come during the deal. None may redeal, show the start button again or
        // replace the profile's bet of 1000, which the assertions below check one by one.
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
        Assert.True(me.drawed);
        Assert.All(table.m_Players.Skip(1), p => Assert.Equal(9, p!.listCardIds.Count));
        // The tenth card stands for the first draw and drawed is already true, so asking to draw
        // again must leave the hand at ten.
        table.OnDrawCard(0);
        Assert.Equal(10, me.listCardIds.Count);
    }

    [Fact]
    public void A_refused_discard_changes_nothing_not_even_the_last_discard()
    {
        StartWithHumanFirst();
        var me = table.m_Players[0]!;
        // Ten cards are held out of 52 ids, so a card outside the hand is always found.
        byte notHeld = (byte)Enumerable.Range(0, 52).First(c => !me.listCardIds.Contains((byte)c));
        table.OnFightBtn([notHeld]);
        Assert.Equal(TalaCard.NO_CARD, table.lastCardFightId);
        Assert.Equal(["Đánh bài không hợp lệ!"], view.Toasts);
        // An empty choice gets its own message, while two cards at once get the same one as a card
        // not held. Toasts accumulate, hence three entries in order.
        table.OnFightBtn([]);
        table.OnFightBtn([me.listCardIds[0], me.listCardIds[1]]);
        Assert.Equal(["Đánh bài không hợp lệ!", "Bạn chưa chọn lá bài để đánh!", "Đánh bài không hợp lệ!"], view.Toasts);

        byte card = me.listCardIds[0];
        table.OnFightBtn([card]);
        Assert.Equal(card, table.lastCardFightId);
        Assert.Equal([card], me.listFightCards);
        // Out of turn, a second discard does nothing.
        table.OnPlayerFightCard(0, me.listCardIds[0]);
        // The hand went from ten to nine with the accepted discard. A second removal would leave
        // eight and change lastCardFightId.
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
    public void Leaving_mid_match_forfeits_four_bets_once_and_the_winner_is_kept_at_settlement()
    {
        StartWithHumanFirst();
        long gold = profile.Gold;
        // The forfeit is 4 x 1000 = 4000. The second call must not take it again, or the loss
        // would be 8000.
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
        // Destroying a settled table must keep winnerId, and saving afterwards must charge no
        // forfeit, since the match is over.
        table.Destroy();
        Assert.Equal(winner, table.winnerId);
        gold = profile.Gold;
        table.SaveData();
        Assert.Equal(gold, profile.Gold);
    }

    [Fact]
    public void The_profile_pays_for_a_bet_it_can_cover_and_is_topped_up_when_too_poor()
    {
        using var run = new TestGame(random: new SeededRandom(5));
        var role = ChieuBai.Game.Shell.PlayerRole.Instance;
        role.UpdateBet(5000, ChieuBai.Game.Shell.Config.GAME_ID_TALA);
        role.SetGold(20_000);
        var real = new TalaController();
        real.Init();
        // With 20,000 gold and a stored bet of 5000 the table opens at 100, yet the stored choice
        // stays 5000: the lower bet applies to this table only.
        Assert.Equal(100, real.m_Bet);
        Assert.Equal(5000, role.GetBet(ChieuBai.Game.Shell.Config.GAME_ID_TALA));

        // 300 gold is raised to 1000 by Init. Leaving the started match then costs four bets of
        // 100, so 1000 - 400 = 600, and the seat's own gold must agree with the role's.
        role.SetGold(300);
        real.Init();
        Assert.Equal(1000, role.GetGold());
        real.OnStartBtn();
        real.SaveData();
        Assert.Equal(600, role.GetGold());
        Assert.Equal(600, real.m_Players[0]!.g_lGold);
    }
}
