using ChieuBai.Game.Games.PokerDeal.Poker;

namespace ChieuBai.Game.Games.PokerDeal;

/// <summary>One row of the prize table, by hand type.</summary>
public sealed record PrizeRow(HandType Type, long Gold, int Tickets, string WinText, string Name);

/// <summary>What a play's five opened cards win, and which of the seven drawn cards the result board marks.</summary>
public sealed record PlayResult(HandType Type, int Prize, bool[] Marks)
{
    /// <summary>The sound of the result: a loss, a small win, or a big one from two pairs up.</summary>
    public string Sound => Prize < 0 ? "lost_minigame" : Prize > 1 ? "mega_win" : "win";
}

/// <summary>The prize table and the settlement of one play.</summary>
public static class PokerDealPayout
{
    public static readonly PrizeRow[] Rows =
    [
        new(HandType.HighCard,      1_000,         2,  "win_text_1",  "Mậu thầu Át"),
        new(HandType.OnePair,       5_000,         6,  "win_text_2",  "Một đôi"),
        new(HandType.TwoPair,       10_000,        11, "win_text_3",  "Thú"),
        new(HandType.ThreeOfAKind,  50_000,        22, "win_text_4",  "Sám cô"),
        new(HandType.Straight,      100_000,       67, "win_text_5",  "Sảnh"),
        new(HandType.Flush,         5_000_000,     0,  "win_text_6",  "Thùng"),
        new(HandType.FullHouse,     50_000_000,    0,  "win_text_7",  "Cù lũ"),
        new(HandType.FourOfAKind,   100_000_000,   0,  "win_text_8",  "Tứ quý"),
        new(HandType.StraightFlush, 500_000_000,   0,  "win_text_9",  "Thùng phá sảnh"),
        new(HandType.RoyalFlush,    1_000_000_000, 0,  "win_text_10", "Thùng phá sảnh lớn"),
    ];

    /// <summary>Settles a play from the seven drawn ids; the first five are the opened cards in opening order.</summary>
    public static PlayResult Settle(IReadOnlyList<byte> drawn)
    {
        var opened = drawn.Take(5).ToArray();
        var type = new Hand(opened.Select(Card.FromId)).GetHandResult().HandType;
        var marks = new bool[drawn.Count];
        int prize;
        switch (type)
        {
            case HandType.HighCard:
                int ace = Array.FindIndex(opened, id => id % 13 == 0);
                prize = ace >= 0 ? 0 : -1;
                if (ace >= 0) marks[ace] = true;
                break;
            case HandType.OnePair or HandType.TwoPair or HandType.ThreeOfAKind or HandType.FourOfAKind:
                prize = (int)type;
                for (int i = 0; i < opened.Length; i++)
                    marks[i] = opened.Where((id, k) => k != i && id % 13 == opened[i] % 13).Any();
                break;
            default:
                prize = (int)type;
                for (int i = 0; i < opened.Length; i++) marks[i] = true;
                break;
        }
        return new PlayResult(type, prize, marks);
    }
}
