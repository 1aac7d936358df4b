/*
 * Throws thousands of random hands at the Tien Len and Sam bots and checks what they answer. Deal
 * makes the hands, a bot's own lead from a second hand becomes the play to beat, and the answers
 * and suggestions are compared with the first hand as sets. Each test draws from one seeded
 * Random, so a failure repeats, while an added or moved draw changes the hands that follow.
 */
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Tlmn;

namespace ChieuBai.Game.Tests.Games.Shedding;

/// <summary>Over many random hands, both bots answer without failing, only ever name cards they hold, and always
/// find a lead when they open a round.</summary>
public class BotInvariantTests
{
    static byte[] Deal(Random random, int count)
    {
        // Random sort keys shuffle distinct ids, so no card comes twice.
        var cards = Enumerable.Range(0, 52).Select(i => (byte)i).OrderBy(_ => random.Next()).Take(count).ToList();
        Cards.SortHand(cards);
        return [.. cards];
    }

    /// <summary>
    /// Keeps a card with one chance in four, so the selection handed to the suggestions may well be
    /// empty.
    /// </summary>
    static byte[] Pick(Random random, byte[] hand) => [.. hand.Where(_ => random.Next(4) == 0)];

    [Fact]
    public void Tien_len_bots_lead_answer_and_suggest_from_their_own_hand()
    {
        var random = new Random(7);
        var ai = new TLMNAIFight();
        for (var i = 0; i < 4000; i++)
        {
            var hand = Deal(random, random.Next(1, 14));
            // Dealt from a full deck of its own, so it may share cards with the first hand.
            var other = Deal(random, random.Next(1, 14));
            Assert.NotEmpty(ai.GetFightWhenNewRound(hand));
            Assert.NotEmpty(ai.GetFightWhenNewRoundAndOppRemainOneCard(hand));
            Assert.Subset(hand.ToHashSet(), ai.GetSuggestWhenNewRound(hand, Pick(random, hand)).ToHashSet());
            foreach (var clue in new[] { ai.GetFightWhenNewRound(other), ai.GetFightWhenNewRoundAndOppRemainOneCard(other) })
            {
                // An empty answer, a pass, is a subset too and is accepted.
                Assert.Subset(hand.ToHashSet(), ai.GetFight(hand, clue, random.Next(2) == 0).ToHashSet());
                Assert.Subset(hand.ToHashSet(), ai.GetSuggest(hand, Pick(random, hand), clue).ToHashSet());
                // The verdict is dropped: only an exception fails here.
                ai.CheckPass(hand, clue);
            }
        }
    }

    [Fact]
    public void Sam_bots_lead_answer_and_suggest_from_their_own_hand()
    {
        var random = new Random(11);
        var ai = new SamAIFight();
        for (var i = 0; i < 4000; i++)
        {
            var hand = Deal(random, random.Next(1, 11));
            var other = Deal(random, random.Next(1, 11));
            ai.CheckNotifySam(hand);
            Assert.NotEmpty(ai.GetFightWhenNewRound(hand));
            Assert.NotEmpty(ai.GetFightWhenNewRoundAndOppRemainOneCard(hand));
            Assert.NotEmpty(ai.GetFightWhenNotifySam(hand));
            Assert.Subset(hand.ToHashSet(), ai.GetSuggestWhenNewRound(hand, Pick(random, hand)).ToHashSet());
            foreach (var clue in new[] { ai.GetFightWhenNewRound(other), ai.GetFightWhenNotifySam(other) })
            {
                Assert.Subset(hand.ToHashSet(), ai.GetFight(hand, clue, random.Next(2) == 0).ToHashSet());
                Assert.Subset(hand.ToHashSet(), ai.GetSuggest(hand, Pick(random, hand), clue).ToHashSet());
                ai.CheckPass(hand, clue);
            }
        }
    }
}
