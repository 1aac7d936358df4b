using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot's bet: plus and minus within the gold, the aid gift at the lowest bet, and the free-gold offer
/// when a spin is refused for gold.</summary>
public sealed partial class SlotMachineController
{
    public delegate void NotifyChangeBet();

    /// <summary>Raised after the player changed the bet with plus or minus; its handlers belong to the run.</summary>
    public static event NotifyChangeBet? OnNotifyChangeBet
    {
        add => Run.Current.State<BetHandlers>().Changed += value;
        remove => Run.Current.State<BetHandlers>().Changed -= value;
    }

    sealed class BetHandlers
    {
        public NotifyChangeBet? Changed;
    }

    public void OnAddBet()
    {
        Audio.PlaySound("click");
        if (Bar.m_AddBetBtn.Enabled && m_BetControl.Raise()) RaiseBetChanged();
    }

    public void OnMinusBet()
    {
        Audio.PlaySound("click");
        if (Bar.m_MinusBetBtn.Enabled && m_BetControl.Lower()) RaiseBetChanged();
    }

    static void RaiseBetChanged() => Run.Current.State<BetHandlers>().Changed?.Invoke();

    /// <summary>Lowers the bet to what the gold covers and, at the lowest bet, grants the aid gift while some remain.</summary>
    public void CorrectionBet()
    {
        if (!m_BetControl.CorrectionBet()) return;
        Toast("Chúc bạn giải trí vui vẻ. Chúng tôi xin gửi tặng bạn " + FormatNumber.Instance.FormatAddChar(Config.BONUS_AID, "."), true);
        l_TracePlayerGold += Config.BONUS_AID;
        UpdatePlayerGoldUI();
    }

    /// <summary>Opens the offer; only a spin refused for gold does.</summary>
    public void ShowConfirmWatchVideoFreeGold() => m_Offer.ShowConfirmWatchVideoFreeGold();

    /// <summary>The ad's report, recorded for the next frame.</summary>
    public void OnVideoFinished(VIDEO_TYPE videoType) => m_Offer.OnVideoFinished(videoType);

    public void CreditFreeGold(int gold)
    {
        Player.UpdateGold(gold);
        UpdatePlayerGoldUI();
    }

    // The slot has no tickets and no ticket panel, so no video ever grants them here.
    void IFreeResourceHost.CreditFreeTicket(int tickets) { }
}
