using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The result board's offer to double a win for a video, and the video's outcome applied on the next
/// frame. The offer outlives a visit to the table: a video that ends after the table was left pays on the next.</summary>
public sealed class DoubleGoldOffer(Func<ResultBoard?> board, Func<IRandom> random, Action<long> pay, Action<string> toast)
{
    public long m_x2Gold;
    public int m_x2BonusTicket;
    public int m_VideoFinishStatus;

    /// <summary>A human who won up to 200000 may, four times in five from the second launch on, watch a video
    /// for the gain once more and a few tickets.</summary>
    public void MakeDoubleGoldOffer(int rank, long gain)
    {
        if (rank != 0 || gain <= 0 || gain > 200000 || PlayerRole.Instance.g_CountLauch < 2 || random().Range(0, 5) > 3)
            return;
        m_x2Gold = gain;
        m_x2BonusTicket = 3 + random().Range(0, 3);
        board()!.ShowOffer("+" + FormatNumber.Instance.FormatAddChar(gain, "."), m_x2BonusTicket);
    }

    public void OnClaimx2Gold()
    {
        AudioManager.Instance.PlaySound("click");
        if (m_x2Gold > 0) Shell.Ads.RewardedVideo.Start(OnVideoFinished);
    }

    /// <summary>The video's outcome is only recorded here and applied on the next frame.</summary>
    void OnVideoFinished(Shell.Ads.VIDEO_TYPE videoType) =>
        m_VideoFinishStatus = Shell.Ads.RewardedVideo.Outcome(videoType, m_VideoFinishStatus);

    /// <summary>Applies a recorded outcome; the table calls it every frame while it is on screen.</summary>
    public void Step()
    {
        if (m_VideoFinishStatus > 0)
            OnProcessRewarded();
    }

    void OnProcessRewarded() => Shell.Ads.RewardedVideo.Apply(ref m_VideoFinishStatus, Config.__MAX_WAITTING_TIME_FOR_ADS__,
        PayDouble, toast, rewardDue: m_x2Gold > 0);

    void PayDouble()
    {
        board()?.OfferTaken("+" + FormatNumber.Instance.FormatAddChar(2 * m_x2Gold, "."));
        pay(m_x2Gold);
        PlayerRole.Instance.UpdateTicket(m_x2BonusTicket);
        m_x2Gold = 0;
        m_x2BonusTicket = 0;
    }
}
