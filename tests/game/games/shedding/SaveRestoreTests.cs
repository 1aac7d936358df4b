/*
 * Saves matches to an in-memory preference store and restores them into fresh ones. Playing builds
 * a Tien Len match in the middle of a round and stores it; the tests then restore it as it is, or
 * alter single keys first to see how Restore answers. A seat is stored as its card ids followed by
 * its play state, and the table as the ids of the play to beat.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;

namespace ChieuBai.Game.Tests.Games.Shedding;

public class SaveRestoreTests
{
    static TLMNMatch Tlmn(bool fourSeats, int bet = 1000)
    {
        var m = new TLMNMatch { m_Bet = bet };
        m.SetSeats(fourSeats);
        return m;
    }

    /// <summary>
    /// The hands are what is left after seat 1's pair of kings, which is granted without being in
    /// its hand. Seat 2 has passed and seat 3 is to answer, so hands, passes, turn and table each
    /// have something to lose.
    /// </summary>
    static TLMNMatch Playing(MemoryPreferenceStore prefs)
    {
        var m = Tlmn(true);
        m.Seat(0).g_ListCards = [.. Hand.Sorted("3H 5D 9C")];
        m.Seat(1).g_ListCards = [.. Hand.Sorted("4S 6S")];
        m.Seat(2).g_ListCards = [.. Hand.Sorted("7C")];
        m.Seat(3).g_ListCards = [.. Hand.Sorted("8D 10H JS QS")];
        m.m_bMatchPlaying = true;
        m.m_FightTurn = 1;
        m.DoPlayerFightGranted([.. Hand.Of("KH KD")]);
        m.Seat(2).g_PlayState = SheddingPlayer.PLAY_SKIP;
        m.m_FightTurn = 3;
        m.Saved.SaveData(prefs);
        return m;
    }

    [Fact]
    public void A_saved_match_comes_back_with_hands_passes_turn_and_the_play_to_beat()
    {
        var prefs = new MemoryPreferenceStore();
        Playing(prefs);
        // An id is suit times 13 plus face, suits in the order H, D, C, S and the ace as 0: 3H is
        // 2, 5D is 13 + 4 = 17, 9C is 26 + 8 = 34. The final 0 is the play state.
        Assert.Equal("2-17-34-0", prefs.GetString("tlmn_player_0"));
        Assert.Equal("25-12", prefs.GetString("tlmn_card_in_table"));
        var back = Tlmn(true);
        Assert.Equal(RestoreResult.Restored, back.Saved.Restore(prefs));
        Assert.Equal("3H 5D 9C", Hand.Names(back.Seat(0).g_ListCards));
        Assert.Equal(SheddingPlayer.PLAY_SKIP, back.Seat(2).g_PlayState);
        Assert.Equal((3, 1), (back.m_FightTurn, back.m_PlayerIdLastBlock));
        // Queens fail against the kings only if the play to beat came back as a set, not just as
        // ids.
        Assert.Equal(TLMNMatch.FAILED_NOT_BIGGER, back.DoCheckFightCard([.. Hand.Of("QH QD")]));
        Assert.True(back.m_bMatchPlaying);
    }

    /// <summary>
    /// Among the cases are an id beyond the deck, text for a number, a card seat 3 also holds (9 is
    /// 10H), two cards that form no set, and a turn for no seat. The value 255 means an empty table
    /// and -1 no last player; each alone contradicts the other key.
    /// </summary>
    [Theory]
    [InlineData("tlmn_player_1", "4-99-0")]
    [InlineData("tlmn_player_1", "4-x-0")]
    [InlineData("tlmn_player_1", "9-0")]
    [InlineData("tlmn_player_1", "4-6-7")]
    [InlineData("tlmn_card_in_table", "3-9")]
    [InlineData("tlmn_fight_turn", "7")]
    [InlineData("tlmn_card_in_table", "255")]
    [InlineData("tlmn_id_last_block", "-1")]
    public void A_damaged_store_opens_a_new_match(string key, string value)
    {
        var prefs = new MemoryPreferenceStore();
        Playing(prefs);
        // The turn and the last player are stored as integers, the rest as strings. The key
        // decides, since "255" parses as a number too.
        if (int.TryParse(value, out var number) && (key.EndsWith("turn") || key.EndsWith("block")))
            prefs.SetInt(key, number);
        else
            prefs.SetString(key, value);
        var back = Tlmn(true);
        Assert.Equal(RestoreResult.Damaged, back.Saved.Restore(prefs));
        Assert.False(back.m_bMatchPlaying);
        // The flag that a match is stored is cleared, so the damaged one is not tried again.
        Assert.Equal(0, prefs.GetInt("tlmn_imp"));
        Assert.All(back.TakenSeats, s => Assert.Empty(back.Seat(s).g_ListCards));
    }

    [Fact]
    public void A_seat_stored_without_cards_abandons_the_restore()
    {
        var prefs = new MemoryPreferenceStore();
        Playing(prefs);
        // Only the play state is left, which is well formed but gives a playing seat no cards.
        prefs.SetString("tlmn_player_3", "0");
        Assert.Equal(RestoreResult.Abandoned, Tlmn(true).Saved.Restore(prefs));
    }

    [Fact]
    public void A_match_is_restored_at_the_lower_of_the_dealt_and_the_stored_stake()
    {
        var prefs = new MemoryPreferenceStore();
        var m = Playing(prefs);
        Assert.Equal(1000, prefs.GetInt(m.Saved.KeyBet));
        // 5000 against the stored 1000 gives 1000, and 500 against it gives 500.
        var higher = Tlmn(true, bet: 5000);
        higher.Saved.Restore(prefs);
        Assert.Equal(1000, higher.m_Bet);
        var lower = Tlmn(true, bet: 500);
        lower.Saved.Restore(prefs);
        Assert.Equal(500, lower.m_Bet);
    }

    [Fact]
    public void A_turn_stored_for_a_seat_that_is_now_empty_goes_to_a_taken_one()
    {
        var prefs = new MemoryPreferenceStore();
        Playing(prefs);
        // Both keys are changed together, which makes a valid open round; only the stored turn,
        // seat 3, no longer fits.
        prefs.SetString("tlmn_card_in_table", "255");
        prefs.SetInt("tlmn_id_last_block", -1);
        var solo = Tlmn(false);
        Assert.Equal(RestoreResult.Restored, solo.Saved.Restore(prefs));
        Assert.Equal(0, solo.m_FightTurn);
    }

    [Fact]
    public void A_match_stored_during_the_deal_keeps_its_instant_win()
    {
        var prefs = new MemoryPreferenceStore();
        var m = Tlmn(true);
        // The four hands share out the whole deck, each holding a run from three to ace and a two.
        // Nothing has been played, which is what RestoredBeforeFirstPlay must recognise.
        m.Seat(0).g_ListCards = [.. Hand.Sorted("3H 4D 5C 6S 7H 8D 9C 10S JH QD KC AS 2C")];
        m.Seat(1).g_ListCards = [.. Hand.Sorted("3D 4C 5S 6H 7D 8C 9S 10H JD QC KS AH 2S")];
        m.Seat(2).g_ListCards = [.. Hand.Sorted("3C 4S 5H 6D 7C 8S 9H 10D JC QS KH AD 2H")];
        m.Seat(3).g_ListCards = [.. Hand.Sorted("3S 4H 5D 6C 7S 8H 9D 10C JS QH KD AC 2D")];
        m.m_bMatchPlaying = true;
        m.Saved.SaveData(prefs);
        var back = Tlmn(true);
        back.Saved.Restore(prefs);
        Assert.True(back.RestoredBeforeFirstPlay);
        Assert.True(back.CheckFinishSpecial());
        Assert.Equal(TLMNMatch.FINISH_SANH_RONG, back.m_WinnerType);
    }

    [Fact]
    public void A_declared_sam_match_comes_back_declared_with_a_straight_from_the_ace_on_the_table()
    {
        var prefs = new MemoryPreferenceStore();
        var m = new SamMatch { m_Bet = 100 };
        m.SetSeats(false);
        m.Seat(0).g_ListCards = [.. Hand.Sorted("9H 9D KC")];
        m.Seat(2).g_ListCards = [.. Hand.Sorted("4S 6S 8C 10D")];
        m.m_bMatchPlaying = true;
        m.m_PlayerIdNotifySam = 2;
        m.m_MatchMode = SamMatch.MATCH_NOTIFY_SAM;
        m.m_FightTurn = 2;
        m.DoPlayerFightGranted([.. Hand.Of("AH 2D 3C")]);
        m.m_FightTurn = 0;
        m.Saved.SaveData(prefs);
        var back = new SamMatch { m_Bet = 100 };
        back.SetSeats(false);
        Assert.Equal(RestoreResult.Restored, back.Saved.Restore(prefs));
        Assert.Equal((SamMatch.MATCH_NOTIFY_SAM, 2, 2), (back.m_MatchMode, back.m_PlayerIdNotifySam, back.currentPlayerBlockCard));
        Assert.Equal(SamCardSet.STRAIGHT, back.m_CurrentSetOnTable!.m_Type);
        // The ace counts low on the table, so 2-3-4 beats A-2-3. The cards are not in seat 0's
        // hand: the check is about the set alone.
        Assert.Equal(SamMatch.FIGHT_GRANTED, back.DoCheckFightCard([.. Hand.Of("2S 3H 4D")]));
    }
}
