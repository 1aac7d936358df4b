using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>What it takes to start a Ba Cây match: the fee in tickets and twenty table stakes of gold. A human
/// short of gold at the first level gets the aid gift while some remain; one still short of gold or tickets is
/// offered a free video instead.</summary>
public sealed class BacayEntry
{
    const string MSG_AID = "Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn ";

    readonly FreeResourceOffer offer;
    readonly Action<string, bool> toast;

    /// <param name="toast">Shows the table's message, with the gold icon when asked.</param>
    public BacayEntry(FreeResourceOffer offer, Action<string, bool> toast)
    {
        this.offer = offer;
        this.toast = toast;
    }

    /// <summary>Takes the fee when the human may start; otherwise opens the offer that fits. True when taken.</summary>
    public bool TryCharge(BacayPlayer human, BacayTableStake stake)
    {
        int fee = stake.GetTicketFee();
        bool lacksTickets = human.g_Ticket < fee;
        long needed = (long)BacayController.MIN_RATIO * stake.m_TableBet;
        if (human.g_lGold < needed)
        {
            var role = PlayerRole.Instance;
            if (stake.m_TableBet == Config.BACAY_BETS[0] && role.m_lGold < needed && role.g_AidNum < Config.MAX_AID_NUM)
            {
                human.UpdateGold(0, Config.BONUS_AID);
                human.UpdateUILabelGold();
                toast(MSG_AID + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
                role.g_AidNum++;
                Run.Current.Services.Prefs.SetInt(PlayerPrefsKey.__KEY_AID__, role.g_AidNum);
            }
            if (human.g_lGold < needed)
            {
                Offer(lacksTickets);
                return false;
            }
        }
        if (lacksTickets)
        {
            Offer(true);
            return false;
        }
        human.UpdateTicket(-fee);
        human.UpdateUITicket();
        return true;
    }

    void Offer(bool lacksTickets)
    {
        if (lacksTickets) offer.ShowConfirmWatchVideoFreeTicket();
        else offer.ShowConfirmWatchVideoFreeGold();
    }
}
