/*
 * Drives the Tien Len and Sam controllers through a TestGame, mostly by clicking the buttons a
 * player would. PlayMatches is the common loop: it starts a match, answers for the human with the
 * bot's choice, closes the board, and lets a callback look at each frame. Tables opened directly
 * with Init are moved on by table.Update and then game.Frame, a sixtieth of a second at a time.
 * Player data is reached through PlayerRole.Instance and stored matches through the game's
 * preferences, so these are set before Init where a test depends on them.
 */
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>Whole matches at the table, played by clicks on a manual clock.</summary>
public class SheddingTableTests
{
    /// <summary>Plays by clicks: the human selects what a bot would play in its place and presses Fight, or Pass.</summary>
    static void PlayMatches<TMatch, TPlayer, TSet>(SheddingController<TMatch, TPlayer, TSet> table, TestGame game, int matches, Action? onFrame = null)
        where TMatch : SheddingMatch<TPlayer, TSet>, new()
        where TPlayer : SheddingPlayer, new()
        where TSet : CardSet
    {
        var view = table.View!;
        var finished = 0;
        // Twenty minutes of play at most; a stalled table ends the loop and fails the count below.
        for (var frame = 0; frame < 60 * 60 * 20 && finished < matches; frame++)
        {
            // Read anew each frame, so the loop does not hold on to a match the table has
            // replaced.
            var match = table.m_Match;
            if (table.m_GameState == SheddingController<TMatch, TPlayer, TSet>.STATE_NEW_MATCH && view.m_BtStart.Visible)
                Assert.True(game.Click(view.m_BtStart));
            else if (view.Board.Visible)
            {
                Assert.True(game.Click(view.Board.Close));
                finished++;
            }
            else if (view.m_BtFight.Visible && match.m_FightTurn == 0 && frame % 20 == 0)
            {
                // The human acts on one frame in twenty, a third of a second apart, which gives
                // the table time between clicks.
                var play = match.DecideBotPlay();
                if (play.Count == 0)
                    Assert.True(game.Click(view.m_BtPass));
                else
                {
                    // Cards raised earlier, by a callback for instance, would otherwise be played
                    // along with the chosen ones.
                    foreach (var c in table.m_CardInHands)
                        c.UnSelect();
                    foreach (var id in play)
                        table.m_CardInHands.First(c => c.m_Value == id).Select();
                    Assert.True(game.Click(view.m_BtFight));
                }
            }
            // Runs after the clicks and before the table moves on, so a callback sees what the
            // last update left plus this frame's click.
            onFrame?.Invoke();
            table.Update(1 / 60f);
            game.Frame();
        }
        Assert.Equal(matches, finished);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Tien_len_matches_are_played_to_the_board_and_the_next_start(int mode)
    {
        using var game = new TestGame();
        PlayerRole.Instance.UpdateMode(mode, Config.GAME_ID_TLMN);
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        var gold = PlayerRole.Instance.m_lGold;
        PlayMatches(table, game, 3);
        // The loop ends with the click that closes the last board; two more seconds let the table
        // return to its start.
        for (var i = 0; i < 120; i++)
        {
            table.Update(1 / 60f);
            game.Frame();
        }
        Assert.Equal(SheddingController<TLMNMatch, TLMNPlayer, TLMNCardSet>.STATE_NEW_MATCH, table.m_GameState);
        Assert.NotEqual(gold, PlayerRole.Instance.m_lGold);
        Assert.True(table.View!.m_BtBackToLobby.Enabled);
    }

    [Fact]
    public void A_raised_card_settles_into_the_hand_when_the_hands_are_turned_up_and_taps_leave_it_there()
    {
        using var game = new TestGame();
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        var checkedHands = 0;
        var framesTurnedUp = 0;
        PlayMatches(table, game, 3, () =>
        {
            var match = table.m_Match;
            var hand = table.m_CardInHands;
            // Counts the frames in a row with opponents' cards turned up and falls back to 0 when
            // they are gone, so each match is checked once.
            framesTurnedUp = table.m_CardShowOpponents.Any(l => l.Count > 0) ? framesTurnedUp + 1 : 0;
            // Raises a card while others are to play, so that one is still up when the match ends.
            if (framesTurnedUp == 0 && match.m_bMatchPlaying && match.m_FightTurn != 0 && hand.Count > 1)
                hand[0].Select();
            // A fifth of a second after the hands are turned up the cards are back on the hand's line.
            if (framesTurnedUp == 12 && hand.Count > 0)
            {
                Assert.All(hand, c => Assert.False(c.m_bSelected));
                Assert.All(hand, c => Assert.Equal(c.RestY, c.Y));
                // The tap must hit nothing at all, not merely leave the card unselected.
                Assert.False(game.Click(hand[^1].Face));
                Assert.False(hand[^1].m_bSelected);
                checkedHands++;
            }
        });
        // Matches the human wins leave no cards to check, so the test makes sure that at least one
        // was checked.
        Assert.True(checkedHands > 0, "no match ended with cards in the human's hand");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Sam_matches_pass_the_declaration_and_reach_the_board(int mode)
    {
        using var game = new TestGame();
        PlayerRole.Instance.UpdateMode(mode, Config.GAME_ID_SAM);
        var table = SamController.Instance;
        table.Init(game.Main.Scene);
        var view = (SamView)table.View!;
        var opened = 0;
        var wasOpen = false;
        PlayMatches(table, game, 3, () =>
        {
            // The window's first frame shows a full countdown, not where the last match's window stopped.
            if (view.NotifyPanel.Visible && !wasOpen)
            {
                opened++;
                Assert.Equal(("10", 1f), (view.NotifyCountdown.Text, view.NotifyFill.FillAmount));
            }
            // Taken before the cancel click, so it tells what this frame showed and the next
            // opening is seen as new.
            wasOpen = view.NotifyPanel.Visible;
            if (view.m_BtCancelSam.Visible)
                Assert.True(game.Click(view.m_BtCancelSam));
        });
        // A countdown left over from an earlier match can show at the second opening at the
        // earliest.
        Assert.True(opened >= 2, $"the declaration window opened {opened} times");
    }

    [Fact]
    public void The_ticket_meter_moves_at_the_settlement_even_when_the_table_is_left_at_once()
    {
        using var game = new TestGame();
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        var before = PlayerRole.Instance.GetCurrentValueTicketBonus();
        var view = table.View!;
        Tlmn.TLMNTableTests.PlayToSettlement(table, game, () =>
        {
            table.Update(1 / 60f);
            game.Frame();
        });
        // Worked out from the value before the match, so it does not rely on what the meter
        // displays.
        var expected = TicketMeter.Step(before, table.m_Match.Seat(0).g_lGoldChange, table.m_Match.m_Bet).Value;
        // Without a change of gold the meter would have nothing to show for the settlement.
        Assert.NotEqual(0, table.m_Match.Seat(0).g_lGoldChange);
        Assert.True(view.m_BtBackToLobby.Enabled);
        // The table goes before its meter has finished moving, so the value must have been booked
        // at the settlement itself.
        table.Destroy();
        Assert.Equal(expected, PlayerRole.Instance.GetCurrentValueTicketBonus());
    }

    [Fact]
    public void A_meter_that_pays_reads_full_until_it_shows_what_was_carried_over()
    {
        using var game = new TestGame();
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        PlayerRole.Instance.SetCurrentValueTicketBonus(118);
        var meter = table.View!.Meter;
        // A gain of five bets adds 5 to 118. That makes 123: the meter pays at 120 and carries 3
        // over.
        table.Results.ShowTicketBonus(5 * 100, 100);
        // Paid two seconds after the settlement: full until the bar empties at 4.8 s, the label at 120 until 5 s.
        var seen = new Dictionary<int, (string Value, bool Filled)>();
        for (var frame = 1; frame <= 330; frame++)
        {
            game.Frame();
            // At 60 frames a second these are 2.5 s, 4.9 s and 5.5 s: after the payment, between
            // the emptying of the bar and the change of the label, and after both.
            if (frame is 150 or 294 or 330) seen[frame] = (meter.Value.Text, meter.Fill.Visible);
        }
        Assert.Equal(("120/120", true), seen[150]);
        Assert.Equal(("120/120", false), seen[294]);
        Assert.Equal(("3/120", true), seen[330]);
    }

    [Fact]
    public void A_round_that_paid_a_chop_stores_the_match_as_it_now_is()
    {
        using var game = new TestGame();
        // The search may outlast the leaderboard's three-minute step, which needs the board the start-up builds.
        ChieuBai.Game.Lobby.Top.TopManager.Instance.Initization();
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        var chopped = false;
        table.m_Match.ChopPaid += (_, _, _) => chopped = true;
        var view = table.View!;
        // Looks for a moment when a chop was paid, the round is over and the match still goes on.
        // It gives up after an hour of play.
        for (var frame = 0; frame < 60 * 60 * 60 && !(chopped && table.m_Match.RoundOpen && table.m_Match.m_bMatchPlaying); frame++)
        {
            if (view.m_BtStart.Visible)
                Assert.True(game.Click(view.m_BtStart));
            if (view.Board.Visible)
                Assert.True(game.Click(view.Board.Close));
            if (view.m_BtFight.Visible && table.m_Match.m_FightTurn == 0)
            {
                var play = table.m_Match.DecideBotPlay();
                foreach (var c in table.m_CardInHands)
                    if (play.Contains(c.m_Value)) c.Select(); else c.UnSelect();
                if (play.Count == 0) Assert.True(game.Click(view.m_BtPass)); else Assert.True(game.Click(view.m_BtFight));
            }
            // A chop that ended with its match does not count, so the search starts again with the
            // next one.
            if (chopped && !table.m_Match.m_bMatchPlaying)
                chopped = false;
            table.Update(1 / 60f);
            game.Frame();
        }
        Assert.True(chopped);
        // The stored form of a seat: each id followed by a dash, then the play state.
        var hand = string.Concat(table.m_Match.Seat(0).g_ListCards.Select(c => c + "-")) + table.m_Match.Seat(0).g_PlayState;
        Assert.Equal(1, game.Prefs.GetInt("tlmn_imp"));
        Assert.Equal(hand, game.Prefs.GetString("tlmn_player_0"));
        // No last player, since the round is open and there is nothing to beat.
        Assert.Equal(-1, game.Prefs.GetInt("tlmn_id_last_block"));
    }

    [Fact]
    public void A_match_saved_on_pause_is_back_on_the_table_after_a_restart()
    {
        var game = new TestGame();
        var table = SamController.Instance;
        table.Init(game.Main.Scene);
        Assert.True(game.Click(table.View!.m_BtStart));
        // Three seconds for the deal, after which the declaration can be clicked.
        for (var i = 0; i < 60 * 3; i++)
        {
            table.Update(1 / 60f);
            game.Frame();
        }
        Assert.True(game.Click(((SamView)table.View).m_BtNotifySam));
        // Copied into new lists, so that later changes to the match cannot alter what is expected.
        var hands = table.m_Match.TakenSeats.Select(s => table.m_Match.Seat(s).g_ListCards.ToList()).ToList();
        table.SaveData();
        game.Frame();

        using var next = game.Restart();
        var back = SamController.Instance;
        back.Init(next.Main.Scene);
        back.InitDone();
        // A new controller shows that the match came from the preferences and not from an object
        // that outlived the restart.
        Assert.NotSame(table, back);
        Assert.Equal(SamController.STATE_FIGHT_CARD, back.m_GameState);
        Assert.Equal(hands, back.m_Match.TakenSeats.Select(s => back.m_Match.Seat(s).g_ListCards.ToList()));
        // Seat 0 declared, so it is both the declarer and the one to play.
        Assert.Equal((SamMatch.MATCH_NOTIFY_SAM, 0, 0), (back.m_Match.m_MatchMode, back.m_Match.m_PlayerIdNotifySam, back.m_Match.m_FightTurn));
        Assert.Equal(10, back.m_CardInHands.Count);
        Assert.False(back.View!.m_BtBackToLobby.Enabled);
    }

    /// <summary>A stored match with three cards in the human's hand, the human to open the round.</summary>
    static TLMNController RestoredWithThreeCards(TestGame game)
    {
        // The keys must be there before Init. The ids differ between the seats, as a card held
        // twice would make the store count as damaged.
        game.Prefs.SetInt("tlmn_imp", 1);
        for (var s = 0; s < 4; s++)
            game.Prefs.SetString("tlmn_player_" + s, s == 0 ? "2-17-34-0" : $"{4 + s}-{20 + s}-0");
        // 255 for an empty table goes with -1 for no last player; together they make an open
        // round.
        game.Prefs.SetString("tlmn_card_in_table", "255");
        game.Prefs.SetInt("tlmn_id_last_block", -1);
        game.Prefs.SetInt("tlmn_fight_turn", 0);
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        table.InitDone();
        return table;
    }

    [Fact]
    public void A_restored_hand_keeps_the_full_hand_spacing_until_the_next_play()
    {
        using var game = new TestGame();
        var table = RestoredWithThreeCards(game);
        Assert.Equal(TLMNController.STATE_FIGHT_CARD, table.m_GameState);
        // Three cards 72 apart, the spacing of a full hand, although there would be room for more.
        Assert.Equal([-380f, -308f, -236f], table.m_CardInHands.Select(c => c.X));
        table.m_CardInHands[0].Select();
        table.OnFightBtn();
        Assert.Equal(2, table.m_CardInHands.Count);
    }

    [Fact]
    public void A_card_tapped_while_the_hand_closes_up_still_reaches_its_place()
    {
        using var game = new TestGame();
        var table = RestoredWithThreeCards(game);
        table.m_CardInHands[0].Select();
        table.OnFightBtn();
        // One frame only, so the two cards left are still on their way when the first is tapped.
        game.Frame();
        table.m_CardInHands[0].Select();
        game.Advance(0.5f);
        // The two cards now stand 84 apart. The tapped one is also raised by 20, so raising it
        // must not stop its sideways move.
        Assert.Equal([-380f, -296f], table.m_CardInHands.Select(c => c.X));
        Assert.Equal([-170f, -190f], table.m_CardInHands.Select(c => c.Y));
    }

    [Fact]
    public void Start_deals_only_once()
    {
        using var game = new TestGame();
        var table = TLMNController.Instance;
        table.Init(game.Main.Scene);
        table.OnStartBtn();
        var hand = table.m_Match.Seat(0).g_ListCards.ToList();
        // The handlers are called directly, so they must refuse by themselves and not rely on
        // their buttons being hidden.
        table.OnStartBtn();
        table.OnChooseBetBtn();
        Assert.Equal(hand, table.m_Match.Seat(0).g_ListCards);
        Assert.False(table.View!.Options.Visible);
        Assert.False(table.View.m_BtBackToLobby.Enabled);
    }

    [Fact]
    public void A_new_Sam_bot_holds_50_to_99_times_the_bet()
    {
        using var game = new TestGame();
        PlayerRole.Instance.SetGold(1_000_000);
        PlayerRole.Instance.UpdateBet(1000, Config.GAME_ID_SAM);
        PlayerRole.Instance.UpdateMode(Config.MODE_FULL, Config.GAME_ID_SAM);
        var table = SamController.Instance;
        var golds = new List<long>();
        // Each visit seats new bots, and the table is destroyed so that the next Init starts
        // afresh.
        for (var visit = 0; visit < 60; visit++)
        {
            table.Init(game.Main.Scene);
            golds.AddRange(table.m_Match.TakenSeats.Where(s => s != 0).Select(s => table.m_Match.Seat(s).g_lGold));
            table.Destroy();
        }
        Assert.All(golds, g => Assert.InRange(g, 50_000, 99_000));
        // Rules out a range that stops short: if the multiples are evenly spread, one draw in five
        // lies above 89, so sixty visits hardly miss it.
        Assert.Contains(golds, g => g > 89_000);
    }

    [Fact]
    public void Every_hand_card_but_the_last_sounds_as_it_lands()
    {
        using var game = new TestGame();
        game.Main.Start();
        game.Frames(3);
        game.Main.GoToGameSam();
        var table = SamController.Instance;
        // Forgets the sounds made on the way to the table.
        game.Sound.Effects.Clear();
        Assert.True(game.Click(table.View!.m_BtStart));
        game.Frames(126);
        // Nine of the ten hand cards sound, and one more dealing sound comes with them. The count
        // is exact, so it also depends on the 2.1 seconds waited above.
        Assert.Equal(1 + 9, game.Sound.Effects.Count(e => e.Name == "dealingcard"));
    }
}
