/*
 * Tests the side bet on a yes-or-no question about the new hand: the answers, the stakes on offer,
 * the panel's layout and the payout. QuestionTable holds the questions and ratios of the two
 * tables and does the arithmetic, QuestionPanel shows them, and QuestionWager joins both. The
 * wager gets its money, refresh and delay actions as delegates, so the last test can record each
 * one and run the delayed step by hand.
 */
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Tests.Fakes;
using ChieuBai.Game.Tests.Games.Shedding;
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Tests.Games.Table;

public class QuestionWagerTests
{
    /// <summary>
    /// Seven red cards of thirteen. Six swaps 9H for 9C, leaving six red and seven black, so the
    /// two hands stand on either side of half for question 5.
    /// </summary>
    const string Seven = "3H 4D 5H 6D 7H 8D 9H 10C JC QS KS AC 2S";
    const string Six = "3H 4D 5H 6D 7H 8D 9C 10C JC QS KS AC 2S";

    /// <summary>
    /// Questions 5, 7, 11 and 10 each get two hands that differ in one card and flip the answer.
    /// The last four rows work the other way round: one hand is put to two questions that must
    /// disagree.
    /// </summary>
    [Theory]
    [InlineData(5, Seven, true)]
    [InlineData(5, Six, false)]
    [InlineData(7, "2H 2D 2C 2S 3H 4H 5H 6H 7H 8H 9H 10H JH", true)]
    [InlineData(7, "2H 2D 2C 3S 3H 4H 5H 6H 7H 8H 9H 10H JH", false)]
    [InlineData(11, "KH KD 3S", true)]
    [InlineData(11, "KH KC 3S", false)]
    [InlineData(10, "KH AD 2S", true)]
    [InlineData(10, "KH AD 3S", false)]
    [InlineData(0, "2H 3S", true)]
    [InlineData(1, "2H 3S", false)]
    [InlineData(4, "3S 9D", true)]
    [InlineData(12, "3S 9D", false)]
    public void Each_question_is_answered_on_the_new_hand(int id, string hand, bool yes) =>
        Assert.Equal(yes, QuestionTable.TienLen.Check(id, Hand.Of(hand)));

    /// <summary>
    /// Ten cards can split evenly: five red and five black is a yes, while turning 7H into 7C
    /// leaves four red and a no.
    /// </summary>
    [Theory]
    [InlineData("3H 4D 5H 6D 7H 8S 9S 10C JC QS", true)]
    [InlineData("3H 4D 5H 6D 7C 8S 9S 10C JC QS", false)]
    public void At_the_Sam_table_as_many_red_as_black_is_a_yes(string hand, bool yes) =>
        Assert.Equal(yes, QuestionTable.Sam.Check(5, Hand.Of(hand)));

    /// <summary>
    /// Gold is weighed in bets: 10000 at bet 100 is 100 bets and gives a first stake of 2, while
    /// 9999 falls just short and gives 1. At 250 bets only the second stake has grown, from 5 to
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(10000, 100, 2, 5)]
    [InlineData(9999, 100, 1, 5)]
    [InlineData(200000, 100, 20, 100)]
    [InlineData(25000, 100, 2, 10)]
    public void Stakes_grow_with_the_gold_in_bets(long gold, int bet, int first, int second) =>
        Assert.Equal((first, second), QuestionTable.StakeMultipliers(gold, bet));

    [Fact]
    public void Every_question_is_shown_whole_with_its_ratio_on_the_panel()
    {
        using var game = new TestGame();
        var view = new QuestionPanel();
        foreach (var table in new[] { QuestionTable.TienLen, QuestionTable.Sam })
            for (var id = 0; id < QuestionTable.NUMBER_QUESTION; id++)
            {
                // A text without a ratio fails too: LastIndexOf then gives -1 and the slice below
                // throws.
                var shown = table.Shown(id);
                view.QuestionText.Text = shown;
                // The ratio is never split over two lines.
                Assert.DoesNotContain(' ', shown[shown.LastIndexOf("(1", StringComparison.Ordinal)..]);
                // The two blanks before the ratio may end a broken line and still count in its width.
                Assert.True(view.QuestionText.TextWidth <= view.QuestionText.WrapWidth + 12, table.Questions[id]);
                Assert.True(view.QuestionText.Height <= view.QuestionPlate.Height - 16, table.Questions[id]);
                // Neither shrunk nor cut short: the ratio at the end stays readable.
                Assert.Equal(20, view.QuestionText.DrawnSize);
            }
    }

    [Fact]
    public void Both_stakes_stand_inside_the_plate_and_the_second_never_hides_the_first_ones_mark()
    {
        using var game = new TestGame();
        var view = new QuestionPanel();
        // World rectangle of a w by h area centred on the node's origin, so that nodes under
        // different parents can be compared.
        static SkiaSharp.SKRect Box(ChieuBai.Engine.Scene.Node n, float w, float h)
        {
            var a = n.ToWorld(new SkiaSharp.SKPoint(-w / 2, -h / 2));
            var b = n.ToWorld(new SkiaSharp.SKPoint(w / 2, h / 2));
            return new(a.X, a.Y, b.X, b.Y);
        }
        var plate = Box(view.QuestionPlate, view.QuestionPlate.Width, view.QuestionPlate.Height);
        var first = Box(view.Bet1, view.Bet1.Width, view.Bet1.Height);
        var second = Box(view.Bet2, view.Bet2.Width, view.Bet2.Height);
        var mark = Box(view.Staked1, view.Staked1.Width, view.Staked1.Height);
        // This is the whole area open to a question, not the text now shown, so the check holds
        // for any question that keeps within it.
        var text = Box(view.QuestionText, view.QuestionText.WrapWidth, view.QuestionPlate.Height - 16);
        var badge = Box(view.Badge, view.Badge.TextWidth, view.Badge.Height);
        Assert.True(plate.Contains(first) && plate.Contains(second));
        Assert.False(first.IntersectsWith(second));
        // The second stake is drawn over the first: the first one's mark must lie clear of it.
        Assert.False(mark.IntersectsWith(second));
        Assert.False(text.IntersectsWith(first) || text.IntersectsWith(badge));
    }

    [Fact]
    public void A_right_answer_pays_the_ratio_times_the_stake_and_not_the_stake_besides()
    {
        // A stake of 500 at 1.8 gives 900 in all, not 1400.
        Assert.Equal(900, QuestionTable.Winnings(1.8f, 500));
        Assert.Equal(80 * 700, QuestionTable.Winnings(QuestionTable.Sam.Ratios[7], 700));
    }

    [Fact]
    public void Winnings_are_paid_at_the_deal_but_the_gold_label_moves_only_with_the_answer()
    {
        using var game = new TestGame();
        // Delayed steps are stored instead of run, which lets the test look at the state between
        // the payment and the answer.
        var later = new List<(float Wait, Action Then)>();
        var paid = new List<long>();
        var refreshed = 0;
        var view = new QuestionPanel();
        var wager = new QuestionWager(QuestionTable.TienLen, view, new SeededRandom(1), () => true, () => 100,
            paid.Add, () => refreshed++, _ => { }, (wait, then) => later.Add((wait, then)))
        { m_CurQuestionId = 0, m_CurQuestionBetMoney = 500 };
        // Question 0 is a yes for this hand, and the 500 staked on it pays 900 before the delayed
        // step has run.
        Assert.True(wager.CalculateQuestionResult(Hand.Of("2H 3S 4S")));
        Assert.Equal([900L], paid);
        Assert.Equal(0, refreshed);
        var (wait, then) = Assert.Single(later);
        Assert.Equal(2, wait);
        then();
        Assert.Equal(1, refreshed);
        Assert.True(view.Answer.Visible);
        Assert.Equal("+900", view.Winnings.Text);
        // -1 stands for no question, since 0 is a real id.
        Assert.Equal(-1, wager.m_CurQuestionId);
        Assert.Equal(0, wager.m_CurQuestionBetMoney);
    }
}
