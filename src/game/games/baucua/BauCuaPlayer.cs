using ChieuBai.Game.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>One Bầu Cua seat: gold, tickets, the bets and winnings of this match on each symbol, and a bot's plan.</summary>
public sealed class BauCuaPlayer
{
    public const int MIN_AVATAR_ID = 0;
    public const int MAX_AVATAR_ID = 11;
    public const int GENDER_MALE = BotIdentity.GENDER_MALE;
    public const int GENDER_FEMALE = BotIdentity.GENDER_FEMALE;

    public readonly int m_Seat;
    public string g_Name = "";
    public long g_lGold;
    public int g_Ticket;
    public int g_AvatarId;
    public int g_Gender;
    public readonly long[] g_Bets = new long[BauCuaConfig.MAX_ITEM];
    public long g_TotalGoldBet;
    public readonly long[] g_GoldWins = new long[BauCuaConfig.MAX_ITEM];
    public long g_TotalGoldWin;
    public int betStrategy = -1;
    public float fPeriodTimeBet;
    public readonly List<int> betCanidates = new();

    /// <summary>The seat's view while the table is on screen.</summary>
    public BauCuaSeatView? View;

    public BauCuaPlayer(int seat, int goldAmount, BauCuaSeatView? view = null)
    {
        m_Seat = seat;
        View = view;
        ResetLogic();
        SetInfo(goldAmount);
    }

    bool IsHuman => m_Seat == 0;

    public void ResetLogic()
    {
        Array.Clear(g_Bets);
        Array.Clear(g_GoldWins);
        g_TotalGoldBet = g_TotalGoldWin = 0;
        betStrategy = -1;
        fPeriodTimeBet = 0;
        betCanidates.Clear();
        View?.HideBadges();
    }

    public void SetInfo(int goldAmount)
    {
        if (IsHuman)
        {
            (g_lGold, g_Ticket, g_AvatarId, g_Name, g_Gender) = BotIdentity.Human();
        }
        else
        {
            (g_AvatarId, g_Gender, g_Name) = BotIdentity.Draw(MIN_AVATAR_ID, MAX_AVATAR_ID, Run.Current.Services.Random);
            g_lGold = goldAmount;
            g_Ticket = 0;
        }
        View?.ShowIdentity(g_Name, g_AvatarId, g_lGold, g_Ticket);
        betStrategy = -1;
        fPeriodTimeBet = 0;
    }

    public void UpdateGold(long goldChange)
    {
        g_lGold = Math.Max(0, g_lGold + goldChange);
        if (IsHuman) PlayerRole.Instance.UpdateGold(goldChange);
    }

    public void BetGold(int amount, int itemId)
    {
        g_lGold = Math.Max(0, g_lGold - amount);
        g_TotalGoldBet += amount;
        g_Bets[itemId] += amount;
        if (IsHuman)
        {
            PlayerRole.Instance.UpdateGold(-amount);
            PlayerRole.Instance.HoldGold(g_TotalGoldBet);
        }
        UpdateUIGold();
    }

    /// <summary>1 when the bet may be placed, 0 when the gold is short, -1 when it passes the table's limit.</summary>
    public int ValidBetGold(int amount, int maxTotalBet)
    {
        if (g_lGold < amount) return 0;
        if (g_TotalGoldBet + amount > maxTotalBet) return -1;
        return 1;
    }

    public bool CanBetGold(int amount) => g_lGold >= amount;

    public bool CanBuyTicket(int amount) => g_Ticket >= amount;

    public void UpdateTicket(int ticketChange)
    {
        if (!IsHuman) return;
        g_Ticket = Math.Max(0, g_Ticket + ticketChange);
        PlayerRole.Instance.UpdateTicket(ticketChange);
    }

    /// <summary>Each symbol that shows returns its bet times one more than the dice showing it.</summary>
    public void CalculateTotalGoldWin(int[] mFactor)
    {
        g_TotalGoldWin = 0;
        Array.Clear(g_GoldWins);
        for (int i = 0; i < BauCuaConfig.MAX_ITEM; i++)
        {
            if (mFactor[i] == 0) continue;
            g_GoldWins[i] = g_Bets[i] * (mFactor[i] + 1);
            g_TotalGoldWin += g_GoldWins[i];
        }
        UpdateGold(g_TotalGoldWin);
        if (IsHuman) PlayerRole.Instance.HoldGold(0);
    }

    public long GetGoldProfit() => g_TotalGoldWin - g_TotalGoldBet;

    public void UpdateUIGold() => View?.ShowGold(g_lGold);

    public void UpdateUITicket() => View?.ShowTickets(g_Ticket);

    public void ShowResult()
    {
        long diff = GetGoldProfit();
        View?.ShowResult(diff);
        if (IsHuman) AudioManager.Instance.PlaySound(diff < 0 ? "lose" : "win");
    }

    /// <summary>The bot's plan for a match: whether it bets, how often, with which chips and on which symbols.</summary>
    public void RandBetStrategy()
    {
        var random = Run.Current.Services.Random;
        float r = random.Range(0f, 1f);
        betStrategy = r <= 0.1f ? -1 : r <= 0.4f ? 0 : r <= 0.7f ? 1 : 2;
        betCanidates.Clear();
        fPeriodTimeBet = RandTimePeriodBot(betStrategy);
        if (betStrategy < 0) return;
        float r2 = random.Range(0f, 1f);
        int count = betStrategy switch
        {
            0 => r2 <= 0.2f ? 1 : r2 <= 0.5f ? 2 : r2 <= 0.8f ? 3 : 4,
            1 => r2 <= 0.2f ? 1 : r2 <= 0.6f ? 2 : 3,
            _ => r2 <= 0.5f ? 1 : 2,
        };
        for (int i = 0; i < count; i++) betCanidates.Add(random.Range(0, BauCuaConfig.MAX_ITEM));
    }

    /// <summary>Seconds until the next bet step: from the strategy's base to twice it.</summary>
    public static float RandTimePeriodBot(int betStrategy)
    {
        float b = betStrategy switch { 0 => 0.8f, 1 => 2.4f, 2 => 5.0f, _ => 0f };
        return b == 0 ? 0 : Run.Current.Services.Random.Range(0f, b) + b;
    }

    /// <summary>The symbol and chip of a bet step: a candidate, and the two chips that suit the strategy.</summary>
    public (int Item, int ChipIndex) ChooseBet()
    {
        var random = Run.Current.Services.Random;
        int item = betCanidates[random.Range(0, betCanidates.Count)];
        int chip = betStrategy switch { 0 => random.Range(0, 2), 1 => random.Range(1, 3), _ => random.Range(2, 4) };
        return (item, chip);
    }
}
