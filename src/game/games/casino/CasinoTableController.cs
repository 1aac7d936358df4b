using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Casino;

/// <summary>What the Ba Cây and Bầu Cua tables share: the screen's timed sequences, the toast with a gold icon and
/// the free-gold and free-ticket offers.</summary>
public abstract class CasinoTableController<T> : Singleton<T>, IScreenController, IFreeResourceHost
    where T : CasinoTableController<T>, new()
{
    public readonly TimedCalls m_ListCoroutine = new();
    public readonly FreeResourceOffer m_Offer;

    /// <param name="adWait">Seconds before another video may be offered after a reward or a missing video.</param>
    protected CasinoTableController(float adWait) => m_Offer = new FreeResourceOffer(this, adWait);

    /// <summary>The toast box of the view on screen.</summary>
    protected abstract Toast? ToastBox { get; }

    public abstract void Init();

    public abstract void Update(float delta);

    public abstract void CreditFreeGold(int gold);

    public abstract void CreditFreeTicket(int tickets);

    /// <summary>Applies a video outcome that came since the last frame; the tables do this first, in every phase.</summary>
    protected void ProcessPendingVideo()
    {
        if (m_Offer.m_VideoFinishStatus > 0) m_Offer.OnProcessRewarded();
    }

    public void ShowConfirmWatchVideoFreeGold() => m_Offer.ShowConfirmWatchVideoFreeGold();

    public void ShowConfirmWatchVideoFreeTicket() => m_Offer.ShowConfirmWatchVideoFreeTicket();

    public void OnVideoFinished(VIDEO_TYPE videoType) => m_Offer.OnVideoFinished(videoType);

    public void Toast(string message, bool bVisibleGold)
    {
        if (ToastBox is { } box) CasinoToast.Show(box, message, bVisibleGold, m_ListCoroutine);
    }

    public void DelayAction(float dTime, Action callback) => m_ListCoroutine.DelayAction(dTime, callback);

    public void ResetAllCoroutine() => m_ListCoroutine.StopAll();
}
