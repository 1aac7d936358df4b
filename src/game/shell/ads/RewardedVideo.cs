namespace ChieuBai.Game.Shell.Ads;

/// <summary>What the screens that offer a rewarded video share: starting it unless the wait between videos runs, and
/// the outcome they record until their next frame applies it (0 none, 1 not watched to the end, 2 no video loaded,
/// 3 rewarded).</summary>
public static class RewardedVideo
{
    public const string MSG_NOT_COMPLETE = "Bạn chưa hoàn thành video quảng cáo!";
    public const string MSG_NOT_LOADED = "Hiện tại chưa load được video quảng cáo, vui lòng thử lại!";

    /// <summary>Plays a rewarded video whose report goes to <paramref name="onFinished"/>; false, and nothing
    /// played, while the wait between videos runs.</summary>
    public static bool Start(AdsController.BaseEventDelegate onFinished)
    {
        if (Config.__WAITTING_TIME_FOR_ADS__ > 0) return false;
        var ads = AdsController.Instance;
        ads.OnVideoFinished = onFinished;
        ads.ShowRewardBasedVideoAd();
        return true;
    }

    /// <summary>Applies a recorded outcome and clears it: a rewarded video starts the wait before the next one and
    /// pays; a video that could not be loaded starts the wait and says so; one closed early only says so. A reward
    /// that is no longer due leaves a rewarded outcome without effect.</summary>
    public static void Apply(ref int outcome, float wait, Action reward, Action<string> toast, bool rewardDue = true)
    {
        switch (outcome)
        {
            case 3 when rewardDue:
                Config.__WAITTING_TIME_FOR_ADS__ = wait;
                reward();
                break;
            case 2:
                Config.__WAITTING_TIME_FOR_ADS__ = wait;
                toast(MSG_NOT_LOADED);
                break;
            case 1:
                toast(MSG_NOT_COMPLETE);
                break;
        }
        outcome = 0;
    }

    /// <summary>The outcome an ad's report records; a report of another kind keeps the one recorded.</summary>
    public static int Outcome(VIDEO_TYPE report, int recorded) => report switch
    {
        VIDEO_TYPE.WATCH_VIDEO_NOT_COMPLETE => 1,
        VIDEO_TYPE.ERROR => 2,
        VIDEO_TYPE.AD_REWARD_VIDEO => 3,
        _ => recorded,
    };
}
