/*
 * Fills an array with the card values 0 to 51, shuffles it by swaps from the injected random
 * source, and deals by moving an index forward, so dealing leaves the array intact until the next
 * shuffle rewinds it.
 */
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The table's 52-card deck: shuffled from the run's random source, dealt from the top.</summary>
public sealed class TalaDeck
{
    readonly IRandom random;
    readonly byte[] cards = new byte[52];
    int next;

    public TalaDeck(IRandom random)
    {
        this.random = random;
        ShuffleCard();
    }

    public void ShuffleCard()
    {
        for (int i = 0; i < cards.Length; i++)
            cards[i] = (byte)i;
        for (int i = cards.Length - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
        next = 0;
    }

    /// <summary>
    /// Once all 52 are dealt it returns NO_CARD without moving the index, so the remaining count
    /// stops at 0.
    /// </summary>
    public byte NextCard() => next < cards.Length ? cards[next++] : TalaCard.NO_CARD;

    public int CountRemainCard() => cards.Length - next;
}
