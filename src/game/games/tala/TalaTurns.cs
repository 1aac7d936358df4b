using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The turn rules of a Tá lả match over the seats' discards: who plays next, which round it is, when the
/// match ends, and which discard moves to refill a row that an eat left short.</summary>
public static class TalaTurns
{
    public const int ROUND_NORMAL = 0;
    public const int ROUND_TWO = 1;
    public const int ROUND_THREE = 2;
    public const int ROUND_FINISH = 3;

    /// <summary>The first player: the last match's winner while it still sits, else an open seat by chance.</summary>
    public static int FirstSeat(TalaPlayer?[] players, int winnerId, IRandom random)
    {
        if (winnerId >= 0 && winnerId < players.Length && players[winnerId] != null)
            return winnerId;
        var open = Enumerable.Range(0, players.Length).Where(s => players[s] != null).ToList();
        return open[random.Range(0, open.Count)];
    }

    /// <summary>Deals <paramref name="cardsEach"/> cards to every open seat, a round at a time from the last seat
    /// down, and one more to the first player, who has thereby drawn; the bots' hands are sorted.</summary>
    public static void Deal(TalaPlayer?[] players, Dealer dealer, int first, int cardsEach)
    {
        for (int pass = 0; pass < cardsEach; pass++)
            for (int seat = players.Length - 1; seat >= 0; seat--)
                players[seat]?.AddCard(dealer.NextCard());
        var player = players[first]!;
        player.AddCard(dealer.NextCard());
        player.drawed = true;
        for (int seat = 1; seat < players.Length; seat++)
            players[seat]?.SortCard();
    }

    /// <summary>The first open seat whose dealt hand wins at once: an ù, or a hand without a single pair (khan).</summary>
    public static (int Seat, int Type)? InstantU(TalaPlayer?[] players, TalaAnalyser analyser)
    {
        for (int seat = 0; seat < players.Length; seat++)
        {
            if (players[seat] is not { } p)
                continue;
            if (p.CheckU())
                return (seat, TalaSettlement.U_TYPE_NORMAL);
            if (!analyser.CheckHaveAnyPair(p.listCardIds))
                return (seat, TalaSettlement.U_TYPE_KHAN);
        }
        return null;
    }

    static IEnumerable<TalaPlayer> Open(TalaPlayer?[] players) => players.OfType<TalaPlayer>();

    /// <summary>The next open seat after <paramref name="seat"/>, or the seat itself when it plays alone.</summary>
    public static int NextSeat(TalaPlayer?[] players, int seat)
    {
        for (int k = 1; k < players.Length; k++)
            if (players[(seat + k) % players.Length] != null)
                return (seat + k) % players.Length;
        return seat;
    }

    /// <summary>The round once every open seat has discarded one, two or three cards; otherwise it stays.</summary>
    public static int RoundState(TalaPlayer?[] players, int current)
    {
        var counts = Open(players).Select(p => p.GetNumberFightCards()).ToList();
        if (counts.All(c => c == 3))
            return ROUND_FINISH;
        if (counts.All(c => c == 2))
            return ROUND_THREE;
        if (counts.All(c => c == 1))
            return ROUND_TWO;
        return current;
    }

    /// <summary>The match ends when the pile is empty or every open seat has discarded its last card.</summary>
    public static bool IsFinished(TalaPlayer?[] players, int pileLeft, int maxFightCards) =>
        pileLeft <= 0 || Open(players).All(p => p.GetNumberFightCards() >= maxFightCards);

    /// <summary>The eater takes the feeder's last discard into its hand as an eaten card, which counts as its draw;
    /// a feeder whose row was full gets its turn back.</summary>
    public static void Eat(TalaPlayer? feeder, TalaPlayer eater, byte card, int maxFightCards)
    {
        if (feeder != null)
        {
            feeder.RemoveFightCard(card);
            if (feeder.GetNumberFightCards() == maxFightCards - 1)
                feeder.moreFightTurn = true;
        }
        eater.drawed = true;
        eater.AddCard(card);
        eater.AddEatCard(card);
        eater.GenerateListPhom();
    }

    /// <summary>After an eat the feeder's row is one short: the first seat from <paramref name="turn"/> on with more
    /// discards hands over its latest. Returns the giver and the card moved, or null when none has more.</summary>
    public static (TalaPlayer Giver, byte Card)? RefillFeeder(TalaPlayer?[] players, int turn, TalaPlayer feeder, int maxFightCards)
    {
        for (int k = 0; k < players.Length; k++)
        {
            if (players[(turn + k) % players.Length] is not { } giver || giver.GetNumberFightCards() <= feeder.GetNumberFightCards())
                continue;
            bool hadAll = giver.GetNumberFightCards() == maxFightCards;
            byte card = giver.RemoveFirstFightCard();
            feeder.AddFightCard(card);
            if (hadAll)
                giver.moreFightTurn = true;
            return (giver, card);
        }
        return null;
    }
}
