namespace ChieuBai.Game.Games.Tala;

/// <summary>The break between Tá lả matches: every third match of the run, from the third launch on, brings an
/// interstitial 8 seconds after the finish, or once in the profile's life, after a won match, the rate board.</summary>
public sealed class TalaInterstitial(ITalaProfile profile, ITalaView view, Action<float, Action> delayAction, Func<long> humanGain)
{
    /// <summary>Counts a finished match and schedules what it brings.</summary>
    public void CountMatch()
    {
        if (profile.CountMatch() % 3 == 0 && profile.CountLaunch >= 3)
            delayAction(8, ShowAds);
    }

    void ShowAds()
    {
        if (humanGain() <= 0 || profile.CountLaunch < 3 || profile.ShowReviewDone)
            profile.ShowAdsVideo();
        else
        {
            profile.MarkReviewShown();
            view.ShowRate();
        }
    }
}
