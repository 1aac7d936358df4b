using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>What a shedding table's card views need of their game: the hand's and the table's spacing, the pace of
/// the deal and the cards of a match's end.</summary>
public interface ISheddingCardLayout
{
    /// <summary>Where card <paramref name="index"/> of a hand of <paramref name="count"/> stands on the hand line.</summary>
    float HandX(int index, int count);

    float TableSpacing { get; }
    float DealStep { get; }

    /// <summary>How far the top seat's row of cards left at the end is moved right of its place, for n cards.</summary>
    float ShowRowOffset(int n);

    /// <summary>The scale of the cards of an instant win.</summary>
    float SpecialCardScale { get; }

    /// <summary>The template path that names the table's card views.</summary>
    string CardTemplate { get; }
}

/// <summary>The cards on a shedding table as they are shown: the human's hand, the bots' backs with their counts,
/// the plays on the table, the hands turned up at the end and the cards of an instant win.</summary>
public sealed class SheddingCards(Func<SheddingTableView> view, ISheddingCardLayout layout, Func<IRandom> random)
{
    public static readonly SKPoint[] m_VecPosCard = [new(0, 0), new(440, 40), new(0, 260), new(-440, 40)];
    public static readonly SKPoint[] m_VecPosCardShows = m_VecPosCard;
    public static readonly SKPoint m_VecPosDealCard = new(0, 20);
    public const float m_fScaleCardInHand = 1.32f;

    /// <summary>Where the hand rests, where plays land above the table's centre, and how long a card flies there.</summary>
    public const float POS_Y_INIT_CARDINHAND = -190, POS_Y_CARDFIGHT = 40, TIME_CARDFIGHT = 0.26f;
    public const float m_fScaleCardEffect = 1.2f;
    public const float m_fScaleCardFight = 1.06f;
    public const float m_fScaleCardUpOpponent = 1f;
    public const float m_fScaleCardShow = 0.9f;

    public readonly List<Card> m_CardInHands = [];
    public readonly Card?[] m_CardUpOpponents = new Card?[4];
    public readonly List<Card>[] m_CardFights = [[], [], [], []];
    public readonly List<Card>[] m_CardShowOpponents = [[], [], [], []];
    public readonly List<Card> m_CardWinSpecials = [];
    public int m_DepthCardFight;

    static void PlaySound(string name) => AudioManager.Instance.PlaySound(name);

    Engine.Widgets.Label CountLabel(int seat) => view().m_LBCardRemainOpponent[seat - 1];

    /// <summary>Whether the human has tapped a hand card since the last look; the taps are taken.</summary>
    public bool TakeTaps()
    {
        var tapped = m_CardInHands.Where(c => c.g_bCheckSuggestion).ToList();
        foreach (var c in tapped)
            c.g_bCheckSuggestion = false;
        return tapped.Count > 0;
    }

    public byte[] RaisedValues() => m_CardInHands.Where(c => c.m_bSelected).Select(c => c.m_Value).ToArray();

    /// <summary>Raises the hand cards of the given ids that are not raised yet.</summary>
    public void RaiseAlso(IEnumerable<byte> ids)
    {
        foreach (var id in ids)
            m_CardInHands.FirstOrDefault(c => c.m_Value == id && !c.m_bSelected)?.Select();
    }

    /// <summary>Puts a hand card at its slot on the hand line.</summary>
    public void PlaceInHand(Card card, int index, int count)
    {
        card.RestX = layout.HandX(index, count);
        card.X = card.RestX.Value;
        card.RestY = POS_Y_INIT_CARDINHAND;
        card.Y = card.RestY + (card.m_bSelected ? Card.m_fOffsetSelected : 0);
    }

    /// <summary>The deal: the human's cards fly in one by one and turn up, each bot's back counts its cards in.</summary>
    public void EffectDealCard(List<byte> hand, IEnumerable<int> bots, int cardsPerPlayer)
    {
        var v = view();
        PlaySound("dealingcard");
        for (var i = 0; i < hand.Count; i++)
        {
            var index = i;
            var card = new Card(hand[i], m_fScaleCardInHand, CardType.CARD_IN_HAND, layout.CardTemplate) { Visible = false, Depth = i };
            PlaceInHand(card, i, hand.Count);
            v.HandLayer.Add(card);
            m_CardInHands.Add(card);
            var flight = new Card(Card.Back, m_fScaleCardEffect, CardType.CARD_EFFECT, layout.CardTemplate) { X = m_VecPosDealCard.X, Y = m_VecPosDealCard.Y, Depth = -i };
            v.DealLayer.Add(flight);
            flight.MoveTo(card.X, card.Y, 0.2f).After(layout.DealStep * i).Then(() =>
            {
                flight.Destroy();
                card.Visible = true;
                if (index < hand.Count - 1)
                    PlaySound("dealingcard");
            });
        }
        foreach (var s in bots)
        {
            var up = new Card(Card.Back, m_fScaleCardUpOpponent, CardType.CARD_UP_OPPONENT, layout.CardTemplate) { X = m_VecPosCard[s].X, Y = m_VecPosCard[s].Y, Visible = false };
            v.OpponentLayer.Add(up);
            m_CardUpOpponents[s] = up;
            var label = CountLabel(s);
            label.X = up.X;
            label.Y = up.Y - 10;
            for (var k = 0; k < cardsPerPlayer; k++)
            {
                var number = k + 1;
                var flight = new Card(Card.Back, m_fScaleCardEffect, CardType.CARD_EFFECT, layout.CardTemplate) { X = m_VecPosDealCard.X, Y = m_VecPosDealCard.Y, Depth = -k };
                v.DealLayer.Add(flight);
                flight.ScaleTo(1, 0.2f).After(layout.DealStep * k);
                flight.MoveTo(up.X, up.Y, 0.2f).After(layout.DealStep * k).Then(() =>
                {
                    flight.Destroy();
                    up.Visible = true;
                    label.Visible = true;
                    label.Text = number.ToString();
                });
            }
        }
    }

    /// <summary>Lays out a restored match: the human's hand, the bots' backs and counts, and the play to beat.</summary>
    public void Restore(List<byte> hand, int cardsPerPlayer, IEnumerable<(int Seat, int Count)> bots, int lastBlock, byte[] clues)
    {
        var v = view();
        // A restored hand keeps the full hand's spacing until the human's next play lays it out again.
        for (var i = 0; i < hand.Count; i++)
        {
            var card = new Card(hand[i], m_fScaleCardInHand, CardType.CARD_IN_HAND, layout.CardTemplate) { Depth = i };
            PlaceInHand(card, i, cardsPerPlayer);
            v.HandLayer.Add(card);
            m_CardInHands.Add(card);
        }
        foreach (var (s, count) in bots)
        {
            var up = new Card(Card.Back, m_fScaleCardUpOpponent, CardType.CARD_UP_OPPONENT, layout.CardTemplate) { X = m_VecPosCard[s].X, Y = m_VecPosCard[s].Y };
            v.OpponentLayer.Add(up);
            m_CardUpOpponents[s] = up;
            var label = CountLabel(s);
            label.X = up.X;
            label.Y = up.Y - 10;
            label.Text = count.ToString();
            label.Visible = up.Visible = count > 0;
        }
        if (lastBlock != -1)
        {
            for (var j = 0; j < clues.Length; j++)
            {
                var card = new Card(clues[j], m_fScaleCardFight, CardType.CARD_FIGHT, layout.CardTemplate)
                { X = (j - (clues.Length - 1) / 2f) * layout.TableSpacing, Y = POS_Y_CARDFIGHT, Depth = m_DepthCardFight + j + 1 };
                v.TableLayer.Add(card);
                m_CardFights[lastBlock].Add(card);
            }
            m_DepthCardFight += clues.Length;
        }
    }

    /// <summary>The human's raised cards fly from the hand to the table and the hand closes up.</summary>
    public void PlayFromHand(List<Card> selected)
    {
        var n = selected.Count;
        var dy = random().Range(-70f, -30f);
        for (var k = 0; k < n; k++)
        {
            var from = selected[n - 1 - k];
            var card = new Card(from.m_Value, m_fScaleCardInHand, CardType.CARD_FIGHT, layout.CardTemplate)
            { X = from.X, Y = from.Y, Depth = n + m_DepthCardFight - k };
            view().TableLayer.Add(card);
            m_CardFights[0].Add(card);
            FlyToTable(card, ((n - 1) / 2f - k) * layout.TableSpacing, dy + POS_Y_CARDFIGHT);
            m_CardInHands.Remove(from);
            from.Destroy();
        }
        m_DepthCardFight += n;
        for (var l = 0; l < m_CardInHands.Count; l++)
        {
            var c = m_CardInHands[l];
            c.RestY = POS_Y_INIT_CARDINHAND;
            c.RestX = layout.HandX(l, m_CardInHands.Count);
            c.MoveTo(c.RestX.Value, c.RestY + (c.m_bSelected ? Card.m_fOffsetSelected : 0), 0.2f);
            c.Depth = l;
        }
    }

    /// <summary>A bot's play flies from its back to the table, off the middle towards its side.</summary>
    public void PlayFromSeat(int seat, List<byte> cards)
    {
        var n = cards.Count;
        var (dx, dy) = seat switch
        {
            1 => (random().Range(80f, 140f), 0f),
            2 => (0f, random().Range(30f, 70f)),
            3 => (random().Range(-140f, -80f), 0f),
            _ => (0f, random().Range(-70f, -30f)),
        };
        for (var i = 0; i < n; i++)
        {
            var card = new Card(cards[i], 1, CardType.CARD_FIGHT, layout.CardTemplate)
            { X = m_VecPosCard[seat].X, Y = m_VecPosCard[seat].Y, Depth = m_DepthCardFight + i + 1 };
            view().TableLayer.Add(card);
            m_CardFights[seat].Add(card);
            FlyToTable(card, dx + (i - (n - 1) / 2f) * layout.TableSpacing, dy + POS_Y_CARDFIGHT);
        }
        m_DepthCardFight += n;
    }

    void FlyToTable(Card card, float x, float y)
    {
        card.MoveTo(x, y, TIME_CARDFIGHT);
        card.ScaleTo(m_fScaleCardFight, TIME_CARDFIGHT);
        card.RotateTo(random().Range(-8f, 8f), TIME_CARDFIGHT);
    }

    /// <summary>Greys the plays already on the table before a new one comes.</summary>
    public void GreyTable()
    {
        foreach (var list in m_CardFights)
            foreach (var c in list.Where(c => c.IsHighlight()))
                c.SetHighlight(false);
    }

    /// <summary>A bot's count of cards left; its back goes once it holds none.</summary>
    public void ShowCount(int seat, int left)
    {
        CountLabel(seat).Text = left.ToString();
        if (left == 0)
        {
            CountLabel(seat).Visible = false;
            if (m_CardUpOpponents[seat] != null)
                m_CardUpOpponents[seat]!.Visible = false;
        }
    }

    /// <summary>The cards of an instant win, in a row in the middle.</summary>
    public void ShowSpecial(List<byte> cards, int n)
    {
        for (var i = 0; i < n; i++)
        {
            var card = new Card(cards[i], layout.SpecialCardScale, CardType.CARD_WIN_SPECIAL, layout.CardTemplate)
            { X = (i - n / 2) * 60, Y = 0, Depth = i };
            view().SpecialLayer.Add(card);
            m_CardWinSpecials.Add(card);
        }
    }

    /// <summary>Turns up the bots' hands; the cards that drew a penalty stay bright and marked, the rest grey.</summary>
    public void ShowCardRemainWhenFinish(IEnumerable<(int Seat, SheddingPlayer Player)> bots, SheddingPlayer human)
    {
        var v = view();
        foreach (var (s, p) in bots)
        {
            m_CardUpOpponents[s]?.Destroy();
            m_CardUpOpponents[s] = null;
            CountLabel(s).Visible = false;
            var hand = p.g_ListCards;
            var n = hand.Count;
            for (var k = 0; k < n; k++)
            {
                var place = ShowCardPlace(s, k, n, layout.ShowRowOffset(n));
                var card = new Card(hand[k], m_fScaleCardShow, CardType.CARD_SHOW, layout.CardTemplate) { Depth = k - 1000, X = place.X, Y = place.Y };
                var marked = p.g_ListCardMarks.Contains(hand[k]);
                card.SetMark(marked);
                card.SetHighlight(marked);
                v.ShowLayer.Add(card);
                m_CardShowOpponents[s].Add(card);
            }
        }
        foreach (var c in m_CardInHands)
        {
            // Nothing is played any more: a card raised for a play settles back into the hand, and taps leave it there.
            c.UnSelect();
            c.Face.Interactive = false;
            var marked = human.g_ListCardMarks.Contains(c.m_Value);
            c.SetMark(marked);
            c.SetHighlight(marked);
        }
    }

    /// <summary>The top of the human's hand, which the side columns of cards left stay above.</summary>
    static readonly float ShowBottom = POS_Y_INIT_CARDINHAND + Card.Height0 * m_fScaleCardInHand / 2 + 6;

    /// <summary>The same with room for the marks that a card of the hand and a card of a column may both wear: a
    /// column long enough to close up anyway keeps it.</summary>
    static readonly float ShowBottomMarked = POS_Y_INIT_CARDINHAND + (Card.Height0 / 2 + Card.MarkPad) * m_fScaleCardInHand
                                             + Card.MarkPad * m_fScaleCardShow + 2;

    /// <summary>From this many cards a column stands higher and closes up to fit; a shorter one keeps its places.</summary>
    const int LongColumn = 6;

    /// <summary>A little under the feet of the stake plate (277) and the ticket meter (302), which the side columns
    /// stay below.</summary>
    const float ShowTop = 270;

    /// <summary>The height of the top row: its cards stay under the foot of the ticket meter (302), which reaches
    /// over the row's left end.</summary>
    const float ShowRowY = 250;

    /// <summary>The inner edge of the left column, which the top row stays right of.</summary>
    static readonly float ShowRowLeft = m_VecPosCardShows[3].X + Card.Width0 * m_fScaleCardShow / 2 + 6;

    /// <summary>The left edge of the top seat's portrait, which the top row stays left of.</summary>
    static readonly float ShowRowRight = SheddingSeats.m_VecPosPlayer[2].X - 75 * SheddingSeats.m_VecScalePlayer - 4;

    /// <summary>Where card k of a bot's n cards left is turned up: the side seats' in a column from the top down,
    /// the top seat's in a row from the left, closer the more there are. A long hand closes up further, so that
    /// no card covers the human's hand, the top seat's portrait, the plates above or another seat's cards.</summary>
    public static SKPoint ShowCardPlace(int seat, int k, int n, float rowOffset)
    {
        var at = m_VecPosCardShows[seat];
        var halfWidth = Card.Width0 * m_fScaleCardShow / 2;
        var halfHeight = Card.Height0 * m_fScaleCardShow / 2;
        if (seat == 2)
        {
            var right = Math.Min(at.X + rowOffset - 40, ShowRowRight - halfWidth);
            var gap = n > 1 ? Math.Min(40, (right - ShowRowLeft - halfWidth) / (n - 1)) : 40;
            return new(right - (n - 1 - k) * gap, ShowRowY);
        }
        float step = n < 10 ? 50 : n < 12 ? 45 : 40;
        var middle = at.Y + (n < LongColumn ? 0 : 30);
        int above = n / 2, below = n - 1 - n / 2;
        if (above > 0)
            step = Math.Min(step, (ShowTop - halfHeight - middle) / above);
        if (below > 0)
            step = Math.Min(step, (middle - halfHeight - (n < LongColumn ? ShowBottom : ShowBottomMarked)) / below);
        return new(at.X, middle + (above - k) * step);
    }

    /// <summary>Takes the plays off the table.</summary>
    public void ClearTableCards()
    {
        foreach (var list in m_CardFights)
        {
            foreach (var c in list)
                c.Destroy();
            list.Clear();
        }
        m_DepthCardFight = 0;
    }

    /// <summary>Takes every card off the table and the seats, with the bots' counts.</summary>
    public void ClearAll()
    {
        ClearTableCards();
        foreach (var list in m_CardShowOpponents)
        {
            foreach (var c in list)
                c.Destroy();
            list.Clear();
        }
        foreach (var c in m_CardInHands.Concat(m_CardWinSpecials))
            c.Destroy();
        m_CardInHands.Clear();
        m_CardWinSpecials.Clear();
        for (var s = 1; s < 4; s++)
        {
            m_CardUpOpponents[s]?.Destroy();
            m_CardUpOpponents[s] = null;
        }
        foreach (var label in view().m_LBCardRemainOpponent)
            label.Visible = false;
    }

    /// <summary>Forgets every card view once the table's view is gone.</summary>
    public void Forget()
    {
        m_CardInHands.Clear();
        m_CardWinSpecials.Clear();
        foreach (var list in m_CardFights.Concat(m_CardShowOpponents))
            list.Clear();
        Array.Clear(m_CardUpOpponents);
    }
}
