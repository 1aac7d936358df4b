/*
 * Holds the state of one seat and the rules for comparing hands. A card is a number whose quotient
 * by 13 is its suit and whose remainder is its face, 0 being the ace. SumPoint must run after the
 * cards change, because IsPointHigher and the table read the points and flags it stores. Changes
 * of gold and tickets for the human's seat are passed on to PlayerRole, while a bot's stay in this
 * object. ResetMatch clears what belongs to one match; gold, identity and bet strategy last
 * longer.
 */
using ChieuBai.Game.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>One Ba Cây seat: its hand and points, its stake against the banker, its gold and, for a bot, its
/// identity and bet strategy.</summary>
public sealed class BacayPlayer
{
    public enum BetStrategy { Random = 0, MinMax = 1, Max = 2, HaftMax = 3 }

    public const int MIN_AVATAR_ID = 0;
    public const int MAX_AVATAR_ID = 11;
    public const int GENDER_MALE = BotIdentity.GENDER_MALE;
    public const int GENDER_FEMALE = BotIdentity.GENDER_FEMALE;
    /// <summary>
    /// Suit 1, face 0: 13 / 13 = 1 and 13 % 13 = 0.
    /// </summary>
    public const byte ACE_OF_DIAMONDS = 13;
    /// <summary>
    /// The two of spades: 40 / 13 = 3 is the lowest suit and (40 + 12) % 13 = 0 the lowest rank, so
    /// no other card loses to it.
    /// </summary>
    const byte WEAKEST_CARD = 40;

    public readonly int m_Seat;
    public readonly List<byte> g_ListCards = new(3);
    /// <summary>
    /// Between 1 and 10 once a hand is summed; 0 means there are no cards or SumPoint has not run.
    /// </summary>
    public int g_TotalPoints;
    public bool g_bThreeOfKind;
    public bool g_bTenAtdo;
    public int goldBetMaster;
    /// <summary>
    /// One slot per seat, filled by seat number; the sum is what a human banker forfeits on closing
    /// the game during the reveal.
    /// </summary>
    public readonly int[] goldMasterReceived = new int[6];
    public long g_lGoldChange;
    public long g_lGold;

    public bool b_IsBet;
    public bool b_HadShowCard;
    public float g_fTimeBet;
    public float g_fTimeShowCard;
    /// <summary>
    /// Set when a match finishes and read at the next deal, so ResetMatch, which runs in between,
    /// must leave it alone.
    /// </summary>
    public bool g_bNeedControlCard;
    public int g_Ticket;

    public string g_Name = "";
    public int g_AvatarId;
    public int g_Gender;
    public BetStrategy betStrategy;
    public int curBetFactor;
    public int curNumberMatch;

    /// <summary>Marks shown at the end of a match.</summary>
    public bool m_bWinner, m_bLoser;

    /// <summary>The seat's view, when the table is on screen.</summary>
    public BacaySeatView? View;

    /// <summary>
    /// Leaves the seat without view, name or gold; the calls on View are skipped while it is null.
    /// </summary>
    public BacayPlayer(int seat) => m_Seat = seat;

    /// <summary>A seat with its view, its identity for the table stake and the banker's mark.</summary>
    public BacayPlayer(int seat, int bet, bool bMaster, BacaySeatView? view = null)
    {
        m_Seat = seat;
        View = view;
        view?.SetSprMaster(bMaster);
        SetInfo(bet);
    }

    public void AddCard(byte card) => g_ListCards.Add(card);

    public void SumPoint()
    {
        g_bThreeOfKind = false;
        g_bTenAtdo = false;
        g_TotalPoints = 0;
        if (g_ListCards.Count == 0) return;
        // Counts the cards with the face of the first one, itself included, so it reaches 3 only
        // when three cards match.
        int same = g_ListCards.Count(c => c % 13 == g_ListCards[0] % 13);
        g_bThreeOfKind = same == 3;
        g_TotalPoints = SumPoint(g_ListCards);
        // Cards 13, 3 and 4 are worth 1, 4 and 5, which makes 10 with the ace of diamonds and sets
        // the flag.
        if (g_TotalPoints == 10 && g_ListCards.Contains(ACE_OF_DIAMONDS)) g_bTenAtdo = true;
    }

    /// <summary>Points of any cards: each is worth its face + 1, the sum counts modulo 10, and 0 counts as 10.</summary>
    public static int SumPoint(IReadOnlyList<byte> cards)
    {
        // An empty hand gives 0, which keeps it apart from a sum such as 20 that counts as 10.
        if (cards.Count == 0) return 0;
        int sum = 0;
        foreach (var c in cards) sum += c % 13 + 1;
        int points = sum % 10;
        return points == 0 ? 10 : points;
    }

    public byte GetMaxCard()
    {
        // Starting from the lowest card means any other card replaces it; an empty hand returns
        // this value.
        byte best = WEAKEST_CARD;
        foreach (var c in g_ListCards)
            if (IsCardHigherBaCayRank(c, best)) best = c;
        return best;
    }

    public static int GetSuit(byte cardId) => cardId / 13;

    /// <summary>
    /// Moves the ace from the bottom to the top: face 0 becomes 12, face 1 becomes 0 and face 12
    /// becomes 11.
    /// </summary>
    public static int GetRankForBacay(byte cardId) => (cardId + 12) % 13;

    /// <summary>Suit decides before rank: diamonds, then hearts, clubs, spades; within a suit the ace is highest.</summary>
    public static bool IsCardHigherBaCayRank(byte card1, byte card2)
    {
        int s1 = GetSuit(card1), s2 = GetSuit(card2);
        if (s1 == s2) return GetRankForBacay(card1) > GetRankForBacay(card2);
        if (s1 == 1) return true;
        // Suit 1 beats the rest and the others go by lower number, so the two of diamonds (14)
        // beats the ace of hearts (0), which beats any club.
        return s2 != 1 && s1 < s2;
    }

    /// <summary>p1 beats p2 by points, then by the strongest card.</summary>
    public static bool IsPointHigher(BacayPlayer p1, BacayPlayer p2)
    {
        if (p1.g_TotalPoints != p2.g_TotalPoints) return p1.g_TotalPoints > p2.g_TotalPoints;
        return IsCardHigherBaCayRank(p1.GetMaxCard(), p2.GetMaxCard());
    }

    public void UpdateGold(int seat, int goldChange)
    {
        // The full change is recorded even when the gold stops at zero: 300 gold with a change of
        // -500 leaves 0 gold and a recorded loss of 500.
        g_lGoldChange += goldChange;
        g_lGold = Math.Max(0, g_lGold + goldChange);
        if (seat == 0) PlayerRole.Instance.UpdateGold(goldChange);
    }

    /// <summary>Gold that is not a match result: the pool, a video reward.</summary>
    public void BonusGold(long bonus)
    {
        g_lGold = Math.Max(0, g_lGold + bonus);
        if (m_Seat == 0) PlayerRole.Instance.UpdateGold(bonus);
    }

    public void UpdateTicket(int ticketChange)
    {
        g_Ticket = Math.Max(0, g_Ticket + ticketChange);
        if (m_Seat == 0) PlayerRole.Instance.UpdateTicket(ticketChange);
    }

    public void UpdateUILabelGold() => View?.ShowGold(g_lGold);

    public void UpdateUITicket() => View?.ShowTickets(g_Ticket);

    public void SetGoldBetMaster(int gold) => goldBetMaster = gold;
    public int GetGoldBetMaster() => goldBetMaster;
    public void UpdateGoldMasterReceived(int gold, byte seat) => goldMasterReceived[seat] = gold;
    public int GetGoldMasterReceived() => goldMasterReceived.Sum();
    public int GetTotalGoldMasterReceived() => goldMasterReceived.Sum();

    /// <summary>Clears everything of the last match.</summary>
    public void ResetMatch()
    {
        b_IsBet = b_HadShowCard = false;
        g_ListCards.Clear();
        g_TotalPoints = 0;
        g_bThreeOfKind = g_bTenAtdo = false;
        goldBetMaster = 0;
        Array.Clear(goldMasterReceived);
        g_lGoldChange = 0;
        g_fTimeBet = g_fTimeShowCard = 0;
        m_bWinner = m_bLoser = false;
        View?.ResetMarks();
    }

    public void SetInfo(int bet)
    {
        var random = Run.Current.Services.Random;
        if (m_Seat == 0)
        {
            (g_lGold, g_Ticket, g_AvatarId, g_Name, g_Gender) = BotIdentity.Human();
        }
        else
        {
            (g_AvatarId, g_Gender, g_Name) = BotIdentity.Draw(MIN_AVATAR_ID, MAX_AVATAR_ID, random);
            // Gold follows the table stake, so the stake must be settled before a bot is seated.
            g_lGold = RandomGoldBot(bet);
            g_Ticket = 0;
        }
        View?.SetInfo(this);
        RandomBetStrategy();
    }

    /// <summary>Mostly 50 to 149 stakes, one bot in five 200 to 399.</summary>
    public static long RandomGoldBot(int bet)
    {
        var random = Run.Current.Services.Random;
        float r = random.Range(0f, 1f);
        int factor = r <= 0.8f ? 50 + random.Range(0, 100) : 200 + random.Range(0, 200);
        return bet * factor;
    }

    public void RandomBetStrategy()
    {
        var random = Run.Current.Services.Random;
        curNumberMatch = 0;
        // The range matches the four values of BetStrategy; a new strategy is drawn only if the
        // upper bound grows with the enum.
        betStrategy = (BetStrategy)random.Range(0, 4);
        curBetFactor = betStrategy switch
        {
            BetStrategy.Random => random.Range(1, 11),
            BetStrategy.MinMax => random.Range(0f, 1f) <= 0.5f ? 1 : 2,
            BetStrategy.Max => 10,
            _ => 5,
        };
    }

    /// <summary>
    /// Must run before ResetMatch clears g_lGoldChange, which tells a loss from the rest; an even
    /// result counts as not lost. MinMax climbs 1, 2, 5, 8, 10 while it does not lose and drops
    /// back to 1 or 2 on a loss.
    /// </summary>
    public void UpdateBetStrategyWhenFinishMatch()
    {
        var random = Run.Current.Services.Random;
        bool lost = g_lGoldChange < 0;
        curBetFactor = betStrategy switch
        {
            BetStrategy.Random => random.Range(1, 11),
            BetStrategy.MinMax when lost => random.Range(0f, 1f) <= 0.5f ? 1 : 2,
            BetStrategy.MinMax => curBetFactor switch { 1 => 2, 2 => 5, 5 => 8, _ => 10 },
            BetStrategy.Max => 10,
            _ => lost ? 5 : 10,
        };
        curNumberMatch++;
        // At the eleventh match the strategy is drawn anew, which also replaces the factor just
        // chosen and restarts the count.
        if (curNumberMatch >= 11) RandomBetStrategy();
    }

    /// <summary>
    /// A factor of 8 at a stake of 1000 bets 8000; a factor outside 1 to 10, such as the 0 of a
    /// seat without a strategy, bets one table stake.
    /// </summary>
    public int BotBet(int tableBet) => curBetFactor is >= 1 and <= 10 ? tableBet * curBetFactor : tableBet;
}
