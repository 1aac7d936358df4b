/*
 * Runs the table controller inside a TestGame, clicking real buttons and stepping frames, and
 * reads back sounds, node positions, labels and stored profile values. Open enters the table;
 * OnFirstTurn goes on to the human's turn and Settled to the end of a match, so a test picks the
 * state it needs. PlayerRole is shared through its Instance, and a test that depends on gold,
 * stake or mode sets them before Open, because the table takes them over as it opens. Tests that
 * need a certain course of play pass a seed.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;
using SkiaSharp;

namespace ChieuBai.Game.Tests.Games.Tlmn;

/// <summary>The Tiến lên table on a manual clock: the deal's sounds, the steps of the result display, the stake
/// of a visit and the rate board's once-only mark.</summary>
public class TLMNTableTests
{
    /// <summary>
    /// Two frames pass between the start and the change of game, and only afterwards is Instance
    /// the controller of this table.
    /// </summary>
    static TLMNController Open(TestGame game)
    {
        game.Main.Start();
        game.Frames(2);
        game.Main.GoToGameTLMN();
        return TLMNController.Instance;
    }

    static void PlayToSettlement(TLMNController table, TestGame game) => PlayToSettlement(table, game, () => game.Frame());

    /// <summary>Plays the human's turns as a bot would, a frame at a time, until the match is settled.</summary>
    internal static void PlayToSettlement(TLMNController table, TestGame game, Action step)
    {
        var view = table.View!;
        // On a repeated call the next match may already be under way with the start button hidden,
        // so the click is made only when there is something to click.
        if (view.m_BtStart.Visible)
            Assert.True(game.Click(view.m_BtStart));
        // The cap of 36,000 steps turns a stuck match into a failed assertion below instead of an
        // endless loop.
        for (var frame = 0; frame < 60 * 600 && table.m_GameState != TLMNController.STATE_FINISH_MATCH; frame++)
        {
            if (view.m_BtFight.Visible && table.m_Match.m_FightTurn == 0)
            {
                var play = table.m_Match.DecideBotPlay();
                // The selection is set card by card in both directions, so a card left raised from
                // an earlier turn cannot slip into this play.
                foreach (var c in table.m_CardInHands)
                    if (play.Contains(c.m_Value)) c.Select(); else c.UnSelect();
                // An empty choice from the bot logic means pass; otherwise the raised cards are
                // played.
                if (play.Count == 0) Assert.True(game.Click(view.m_BtPass)); else Assert.True(game.Click(view.m_BtFight));
            }
            step();
        }
        Assert.Equal(TLMNController.STATE_FINISH_MATCH, table.m_GameState);
    }

    /// <summary>The table opened and one match played to its settlement.</summary>
    static TLMNController Settled(TestGame game)
    {
        var table = Open(game);
        PlayToSettlement(table, game);
        return table;
    }

    [Fact]
    public void Every_hand_card_but_the_last_sounds_as_it_lands()
    {
        using var game = new TestGame();
        var table = Open(game);
        // The count starts from this click. A total of 14 would mean that the last card sounded as
        // well.
        Assert.True(game.Click(table.View!.m_BtStart));
        game.Advance(2.7f);
        // One sound as the deal starts and one for each of the first twelve of the thirteen cards.
        Assert.Equal(1 + 12, game.Sound.Effects.Count(e => e.Name == "dealingcard"));
    }

    [Fact]
    public void The_result_shows_the_hands_after_a_second_the_words_after_two_and_the_board_after_seven()
    {
        using var game = new TestGame(random: new SeededRandom(3));
        var table = Settled(game);
        var view = table.View!;
        // Only bots with cards left have a hand to show, so a bot that won is left out.
        var bots = table.m_Match.TakenSeats.Where(s => s != 0 && table.m_Match.Seat(s).g_ListCards.Count > 0).ToList();

        // The advances add up from the settlement: 0.5, 1.5, 2.5, 6.8 and 7.1 seconds. Each falls
        // beside one of the marks at one, two and seven seconds, so a step that comes early or
        // late is caught.
        game.Advance(0.5f);
        Assert.All(table.m_CardShowOpponents, list => Assert.Empty(list));
        Assert.DoesNotContain(view.m_SprResultFinishMatch, w => w.Visible);

        game.Advance(1f);
        Assert.All(bots, s => Assert.Equal(table.m_Match.Seat(s).g_ListCards.Count, table.m_CardShowOpponents[s].Count));
        // Only the cards that drew a penalty stay in full colour.
        Assert.All(bots, s => Assert.All(table.m_CardShowOpponents[s],
            c => Assert.Equal(table.m_Match.Seat(s).g_ListCardMarks.Contains(c.m_Value), c.IsHighlight())));
        Assert.DoesNotContain(view.m_SprResultFinishMatch, w => w.Visible);

        game.Advance(1f);
        Assert.All(table.m_Match.TakenSeats, s => Assert.True(view.m_SprResultFinishMatch[s].Visible));
        game.Advance(4.3f);
        Assert.False(view.Board.Visible);
        game.Advance(0.3f);
        Assert.True(view.Board.Visible);
    }

    /// <summary>A node's box in world units, from its local corners.</summary>
    static SKRect Box(Node n, float left, float right, float half)
    {
        // Two opposite corners are enough for a node that is not rotated. The minimum and maximum
        // keep the rectangle in order even if the transform mirrors an axis.
        var a = n.ToWorld(new SKPoint(left, -half));
        var b = n.ToWorld(new SKPoint(right, half));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    [Fact]
    public void No_result_word_shows_under_an_amount_rising_over_it()
    {
        using var game = new TestGame(random: new SeededRandom(3));
        var table = Settled(game);
        var view = table.View!;
        // Stops just before the words appear at two seconds, so the 90 single frames that follow
        // cover their appearance and the rise of the amounts.
        game.Advance(1.9f);
        var seen = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frame();
            foreach (var s in table.m_Match.TakenSeats)
            {
                var word = view.m_SprResultFinishMatch[s];
                // A seat shows either the gain label or the loss label, so the one in sight is
                // measured.
                var money = view.m_LBMoneyFinishMatch[s].Visible ? view.m_LBMoneyFinishMatch[s] : view.m_LBMoneyLossFinishMatch[s];
                // A word still at scale 0 covers nothing yet, and a hidden amount cannot cover
                // anything.
                if (!word.Visible || word.ScaleX <= 0 || !money.Visible) continue;
                seen++;
                // Right-aligned text reaches to the left of its origin and other text to the
                // right, so the corners depend on the alignment.
                var (left, right) = money.Align == Align.Right ? (-money.TextWidth, 0f) : (0f, money.TextWidth);
                var amount = Box(money, left, right, money.DrawnSize * 0.45f);
                // The word's picture at its natural size within its width, as it is drawn.
                var natural = ChieuBai.Playtest.Host.SharedImages.SizeOf(word.Image);
                // The picture is shrunk to the width limit but never enlarged: 200 wide with a
                // limit of 150 gives 0.75, and 100 wide stays at 1. The same factor applies to the
                // height.
                var fit = word.MaxWidth > 0 && natural.Width > word.MaxWidth ? word.MaxWidth / natural.Width : 1;
                // A picture that was not found would have an empty box that overlaps nothing, and
                // the check below would pass without testing anything.
                Assert.True(natural.Width > 0, $"no picture {word.Image}");
                var picture = Box(word, -natural.Width * fit / 2, natural.Width * fit / 2, natural.Height * fit / 2);
                Assert.False(amount.IntersectsWith(picture), $"seat {s}: the amount at {amount} over its word at {picture}");
            }
        }
        // Without this the test would pass if no word and amount were ever visible together.
        Assert.True(seen > 0);
    }

    /// <summary>The table opened and dealt, on the human's first turn.</summary>
    static TLMNController OnFirstTurn(TestGame game)
    {
        var table = Open(game);
        Assert.True(game.Click(table.View!.m_BtStart));
        // Waits for the button to be shown as well as for the turn, since the turn may be set
        // while the deal is still running. At most 1,800 frames are spent.
        for (var frame = 0; frame < 60 * 30 && !(table.View.m_BtFight.IsShown && table.m_Match.m_FightTurn == 0); frame++) game.Frame();
        return table;
    }

    [Fact]
    public void The_hand_cards_bear_the_name_of_the_table_card_template()
    {
        using var game = new TestGame();
        var table = OnFirstTurn(game);
        Assert.All(table.m_CardInHands, c => Assert.Equal("Games/Prefabs/TLMN/TLMNCard", c.Name));
    }

    [Fact]
    public void The_play_buttons_stand_clear_of_the_right_seat_and_of_the_hand()
    {
        using var game = new TestGame();
        var table = OnFirstTurn(game);
        // Boxes in world units, y up: a box's Top is its lower edge and its Bottom its upper one.
        var plate = table.m_PlayerViews[1]!.Plate;
        var seat = WorldBoxes.Of(plate, plate.Width, plate.Height);
        // The hand's cards at rest and raised as a tap raises them.
        var resting = table.m_CardInHands.Select(c => WorldBoxes.Of(c, Card.Width0, Card.Height0)).ToList();
        // Tapping raises a card by m_fOffsetSelected, so each resting box is joined by a copy
        // moved up by that much; the buttons have to miss both.
        var hand = resting.Concat(resting.Select(b => SKRect.Create(b.Left, b.Top + Card.m_fOffsetSelected, b.Width, b.Height))).ToList();
        foreach (var button in new Button[] { table.View!.m_BtFight, table.View.m_BtPass })
        {
            var box = WorldBoxes.Of(button, button.Width, button.Height);
            // With y up, this asks that the button's upper edge stay more than 4 units below the
            // lower edge of the plate.
            Assert.True(box.Bottom < seat.Top - 4, $"{button.Caption!.Text} at {box} meets the right seat's plate at {seat}");
            Assert.DoesNotContain(hand, card => card.IntersectsWith(box));
        }
    }

    [Fact]
    public void The_table_shows_the_rank_name_of_its_stake()
    {
        using var game = new TestGame();
        // Plenty of gold, since a stake too high for the purse is lowered for the visit and the
        // label would then name another rank.
        PlayerRole.Instance.SetGold(1_000_000);
        PlayerRole.Instance.UpdateBet(5000, Config.GAME_ID_TLMN);
        var table = Open(game);
        Assert.Equal("PRO", table.View!.m_LBTableInfo.Text);
    }

    [Fact]
    public void A_stake_lowered_for_the_visit_stays_lowered_at_the_next_match()
    {
        using var game = new TestGame(random: new SeededRandom(4));
        PlayerRole.Instance.UpdateBet(500, Config.GAME_ID_TLMN);
        // Only three times the stored stake of 500, too little to sit at it, so the table opens at
        // 100.
        PlayerRole.Instance.SetGold(1500);
        var table = Open(game);
        Assert.Equal(100, table.m_Match.m_Bet);
        PlayToSettlement(table, game);
        // Rich enough for the stored stake now; the visit still plays at the lowered one.
        PlayerRole.Instance.SetGold(1_000_000);
        game.Advance(7.1f);
        Assert.True(game.Click(table.View!.Board.Close));
        Assert.Equal(100, table.m_Match.m_Bet);
        // The lowering belongs to the visit: the stored stake is still 500 after a whole match at
        // 100.
        Assert.Equal(500, PlayerRole.Instance.GetBet(Config.GAME_ID_TLMN));
    }

    [Fact]
    public void Leaving_before_the_rate_board_opens_keeps_it_for_a_later_win()
    {
        using var game = new TestGame(random: new SeededRandom(3));
        var table = Open(game);
        var role = PlayerRole.Instance;
        role.g_CountLauch = 2;
        // The seed does not promise a win in the first match, so up to 20 are played, and the loop
        // also stops if the mark is set before a win is seen.
        for (var match = 0; match < 20 && role.g_ShowReview == 0; match++)
        {
            PlayToSettlement(table, game);
            game.Advance(7.1f);
            // Read while the settled figures still stand, before the click that leaves the result
            // behind.
            var won = table.m_Match.Seat(0).g_lGoldChange > 0;
            Assert.True(game.Click(table.View!.Board.Close));
            if (won)
            {
                // The table goes away directly after the board closes, with no frame in between,
                // so the rate board has had no time to open and its mark has to stay 0.
                table.Destroy();
                Assert.Equal(0, role.g_ShowReview);
                return;
            }
            game.Advance(2.5f);
        }
        Assert.Fail("the human won no match");
    }

    [Fact]
    public void A_new_stake_and_mode_slide_the_bots_out_and_back_with_new_gold()
    {
        using var game = new TestGame();
        PlayerRole.Instance.SetGold(1_000_000);
        PlayerRole.Instance.UpdateMode(Config.MODE_FULL, Config.GAME_ID_TLMN);
        var table = Open(game);
        var view = table.View!;
        var top = table.m_PlayerViews[2]!;
        // Copies the coordinates, since the view itself is about to move and could not serve as
        // its own reference.
        var home = (top.X, top.Y);
        var leaving = table.m_PlayerViews[1]!;
        Assert.True(game.Click(view.m_BtChooseBet));
        view.Options.OnChooseBet(3);
        // Going solo leaves only seats 0 and 2, so the bots at 1 and 3 leave for good while the
        // top bot returns with gold for the new stake.
        Assert.True(game.Click(view.Options.m_GOModeSolo));
        Assert.True(game.Click(view.Options.m_BtChooseBetOk));

        game.Advance(0.5f);
        // Half a second in, the slide is under way: the top bot is off its place, and the side
        // seats are already gone from both the view and the match. Start stays hidden so that no
        // match begins with the seats half changed.
        Assert.NotEqual(home, (top.X, top.Y));
        Assert.Null(table.m_PlayerViews[1]);
        Assert.Null(table.m_PlayerViews[3]);
        Assert.Null(table.m_Match.m_Players[1]);
        Assert.False(view.m_BtStart.Visible);

        game.Advance(1.2f);
        // The same view object comes back to its exact place, while the departed bot's view has
        // been taken out of the scene.
        Assert.Same(top, table.m_PlayerViews[2]);
        Assert.Equal(home, (top.X, top.Y));
        Assert.Null(leaving.Parent);
        // The new purse is 20 to 60 times the chosen bet, so the bot can afford the stake it
        // returns to.
        Assert.InRange(table.m_Match.Seat(2).g_lGold, 20L * Config.BETS[3], 60L * Config.BETS[3]);
        Assert.True(view.m_BtStart.Visible);
    }
}
