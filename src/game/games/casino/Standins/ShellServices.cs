namespace ChieuBai.Game.Shell;

// The casino tables' view of two services that are not in the shell yet: the rewarded-video hand-off and the
// weekly event's progress hooks. They give way to the real ones when those arrive.

/// <summary>The outcomes of an advertisement.</summary>
public enum VIDEO_TYPE
{
    WATCH_VIDEO_NOT_COMPLETE = 0,
    ERROR = 1,
    AD_INTERSTITIAL = 2,
    AD_REWARD_VIDEO = 3,
    AD_SECOND_SERVICE = 4,
}

/// <summary>The rewarded-video hand-off and interstitials.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    public BaseEventDelegate? OnVideoFinished;

    /// <summary>What the next rewarded video reports; without an ad network every video is watched to the end.</summary>
    public VIDEO_TYPE NextRewardOutcome { get; set; } = VIDEO_TYPE.AD_REWARD_VIDEO;

    public int InterstitialsShown { get; private set; }

    public void ShowRewardBasedVideoAd()
    {
        var outcome = NextRewardOutcome;
        Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => OnVideoFinished?.Invoke(outcome)));
    }

    public void ShowAdsVideo() => InterstitialsShown++;
}

/// <summary>The weekly event's progress hooks of the casino tables.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public readonly List<(string Game, long Money, bool Jackpot)> Reports = new();

    public void HandleGameBacay(long lMoneyChange, bool bWinJackpot) => Reports.Add(("bacay", lMoneyChange, bWinJackpot));

    public void HandleGameBauCua(long lMoneyChange) => Reports.Add(("baucua", lMoneyChange, false));
}
