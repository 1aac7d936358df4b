using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The hands on the Ba Cây felt: the cards dealt to each seat, turned face up, and the points shown over
/// them; also how many of the human's cards the human has turned one by one.</summary>
public sealed class BacayHands
{
    const int MAX_PLAYER = BacayController.MAX_PLAYER;

    readonly BacayCardArea area;
    readonly BacayPlayer[] players;

    /// <summary>The card nodes of each seat, in the order dealt.</summary>
    public List<BacayCard>[] m_CardInHands { get; }

    /// <summary>How many of the human's cards the human has turned one by one this match.</summary>
    public int numberCardPlayerHadShow { get; private set; }

    /// <param name="hands">The lists the table keeps for the whole run, one per seat.</param>
    public BacayHands(BacayCardArea area, BacayPlayer[] players, List<BacayCard>[] hands)
    {
        this.area = area;
        this.players = players;
        m_CardInHands = hands;
    }

    static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);

    /// <summary>Flies every seat's dealt cards, face down, to their places.</summary>
    /// <param name="humanCardTurned">A click on one of the human's cards turned it.</param>
    /// <param name="humanHandLanded">The human's last card has landed.</param>
    public void Lay(byte masterId, Action humanCardTurned, Action humanHandLanded)
    {
        PlaySound("dealingcard");
        for (int seat = 0; seat < MAX_PLAYER; seat++)
        {
            var hand = m_CardInHands[seat];
            var cards = players[seat].g_ListCards;
            for (int k = 0; k < cards.Count; k++)
            {
                int s = seat, card = k;
                var target = BacayLayout.CardPosition(seat, k, masterId);
                float scale = seat == 0 ? BacayController.m_fScaleCardInHand + 0.2f : BacayController.m_fScaleCardInHand;
                var c = new BacayCard(area.Anchors[seat], (byte)seat, cards[k], scale, k, BacayCardType.CARD_IN_HAND, humanCardTurned)
                { Position = target, Visible = false };
                hand.Add(c);
                area.FlyCard(c, 0.3f * k, () =>
                {
                    c.Visible = true;
                    if (card < 2) PlaySound("dealingcard");
                    if (s == 0 && card == 2) humanHandLanded();
                });
            }
        }
    }

    /// <summary>Counts a card the human turned; true once the whole hand is turned.</summary>
    public bool CountHumanTurn() => ++numberCardPlayerHadShow >= BacayController.MAX_CARD_PER_PLAYER;

    /// <summary>Turns a seat's hand face up, one card after another, and shows its points.</summary>
    public void ShowCard(byte seat, float delay)
    {
        players[seat].b_HadShowCard = true;
        var cards = m_CardInHands[seat];
        for (int k = 0; k < cards.Count; k++) cards[k].ShowCard(k * delay);
        ShowPoint(seat);
    }

    public void ShowPoint(byte seat)
    {
        var p = players[seat];
        p.SumPoint();
        area.m_LBPoints[seat].Text = p.g_bThreeOfKind ? "SÁP" : p.g_TotalPoints + " điểm";
        var holder = area.m_GOPoints[seat];
        var cards = m_CardInHands[seat];
        if (cards.Count > 1) holder.Position = new SKPoint(cards[1].X, cards[1].Y - 26);
        holder.Visible = true;
    }

    /// <summary>Turns every hand still face down.</summary>
    public void ShowAll()
    {
        for (byte seat = 0; seat < MAX_PLAYER; seat++)
            if (!players[seat].b_HadShowCard) ShowCard(seat, 0.06f);
    }

    public void HidePoints()
    {
        foreach (var point in area.m_GOPoints) point.Visible = false;
    }

    /// <summary>Takes every card off the felt for the next match.</summary>
    public void Clear()
    {
        numberCardPlayerHadShow = 0;
        foreach (var list in m_CardInHands)
        {
            foreach (var c in list) c.Destroy();
            list.Clear();
        }
    }
}
