using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The deal of a Ba Cây match: three cards a seat from a fresh deck, no ten with the ace of diamonds for a
/// bot, and a better hand for a new or unlucky human when the deck offers one.</summary>
public static class BacayDeal
{
    /// <summary>Deals every seat's hand; seat 0 is the human.</summary>
    /// <param name="helpHuman">The human may swap the hand for the next three cards when they score more.</param>
    public static void Deal(Dealer dealer, BacayPlayer[] players, bool helpHuman)
    {
        dealer.ShuffleCardBacay();
        for (int round = 0; round < BacayController.MAX_CARD_PER_PLAYER; round++)
            foreach (var p in players) p.AddCard(dealer.NextCard());
        for (int seat = 1; seat < players.Length; seat++)
        {
            var p = players[seat];
            p.SumPoint();
            if (!p.g_bTenAtdo) continue;
            // A bot never keeps the ten with the ace of diamonds: the pool is the human's alone.
            p.g_ListCards.Clear();
            for (int k = 0; k < BacayController.MAX_CARD_PER_PLAYER; k++) p.AddCard(dealer.NextCard());
        }
        if (!helpHuman) return;
        var human = players[0];
        human.g_bNeedControlCard = false;
        human.SumPoint();
        var extra = new List<byte>();
        for (int k = 0; k < BacayController.MAX_CARD_PER_PLAYER; k++) extra.Add(dealer.NextCard());
        if (BacayPlayer.SumPoint(extra) > human.g_TotalPoints)
        {
            human.g_ListCards.Clear();
            human.g_ListCards.AddRange(extra);
        }
    }
}
