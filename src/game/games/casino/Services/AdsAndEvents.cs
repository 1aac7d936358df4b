using ChieuBai.Game.Shell;

// The casino tables' view of two services that the shell does not offer yet: the rewarded-video hand-off and the
// weekly event's progress hooks, under the names those services will have. They give way to the real ones.

namespace ChieuBai.Game.Shell.Ads
{
    /// <summary>The outcomes of an advertisement.</summary>
    public enum VIDEO_TYPE
    {
        WATCH_VIDEO_NOT_COMPLETE = 0,
        ERROR = 1,
        AD_INTERSTITIAL = 2,
        AD_REWARD_VIDEO = 3,
        AD_SECOND_SERVICE = 4,
    }

    /// <summary>The rewarded-video hand-off and interstitials: every video is watched to the end.</summary>
    public sealed class AdsController : Singleton<AdsController>
    {
        public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

        public BaseEventDelegate? OnVideoFinished;

        public void ShowRewardBasedVideoAd() =>
            Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => OnVideoFinished?.Invoke(VIDEO_TYPE.AD_REWARD_VIDEO)));

        public void ShowAdsVideo() { }
    }
}

namespace ChieuBai.Game.Lobby.Event
{
    /// <summary>The weekly event's progress hooks of the casino tables; without the event they count nothing.</summary>
    public sealed class EventTaskManager : Singleton<EventTaskManager>
    {
        public void HandleGameBacay(long lMoneyChange, bool bWinJackpot) { }

        public void HandleGameBauCua(long lMoneyChange) { }
    }
}
