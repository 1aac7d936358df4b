using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

// Stand-ins for the services of the progression and casino branches that have not landed yet; they keep the names
// and behaviour the slot machine relies on, and this file goes when the real ones arrive.

public static class BauCuaConfig
{
    public const int BONUS_FREE_GOLD = 25000;
}

/// <summary>The progression hook of a paid slot spin.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public int SpinsReported, JackpotsReported;

    public void HandleGameSlotMachine(bool bWinJackpot)
    {
        SpinsReported++;
        if (bWinJackpot) JackpotsReported++;
    }
}

public enum VIDEO_TYPE { WATCH_VIDEO_NOT_COMPLETE = 0, ERROR = 1, AD_INTERSTITIAL = 2, AD_REWARD_VIDEO = 3, AD_SECOND_SERVICE = 4 }

/// <summary>The rewarded-video hand-off.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    public BaseEventDelegate? OnVideoFinished;
    public int InterstitialsShown;

    /// <summary>With no advertising network the answer is always that no video was loaded.</summary>
    public void ShowRewardBasedVideoAd()
    {
        var handler = OnVideoFinished;
        Main.Instance.StartInnerCoroutine(Main.Instance.DelayAction(0.2f, () => handler?.Invoke(VIDEO_TYPE.ERROR)));
    }

    public void ShowAdsVideo() => InterstitialsShown++;
}

