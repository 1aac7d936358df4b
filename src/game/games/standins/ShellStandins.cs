using ChieuBai.Game.Shell;

// Stand-ins for the advertising hand-off and the event-task hooks that the minigames call, kept to what they
// need, until the progression services land; then this folder goes.
namespace ChieuBai.Game.Standins;

public enum VIDEO_TYPE
{
    WATCH_VIDEO_NOT_COMPLETE = 0,
    ERROR = 1,
    AD_INTERSTITIAL = 2,
    AD_REWARD_VIDEO = 3,
    AD_SECOND_SERVICE = 4,
}

/// <summary>The rewarded-video hand-off and interstitials; here every video is our own short spot.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    public BaseEventDelegate? OnVideoFinished;

    /// <summary>What the next rewarded video reports; null when it is closed before the reward.</summary>
    public VIDEO_TYPE? NextVideoResult { get; set; } = VIDEO_TYPE.AD_REWARD_VIDEO;

    public int InterstitialsShown { get; private set; }

    public void ShowRewardBasedVideoAd()
    {
        if (NextVideoResult is not { } result) return;
        Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => OnVideoFinished?.Invoke(result)));
    }

    public void ShowAdsVideo() => InterstitialsShown++;
}

/// <summary>The weekly event's progress hooks of the minigames.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public int PokerDealPlays { get; private set; }
    public int WheelSpins { get; private set; }

    public void HandleGamePokerDeal() => PokerDealPlays++;
    public void HandleGameVQMM() => WheelSpins++;
}
