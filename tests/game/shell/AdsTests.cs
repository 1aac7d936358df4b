/*
 * Drives the ad controller through a simulated world: a test answers the consent form, shows a
 * video, clicks its close button and lets frames pass until the outcome arrives. Outcomes are
 * collected through a callback, so a test can tell "not yet", "once" and "never" apart by reading
 * the list after a given number of frames. The wait between videos lives in a static Config field,
 * which the countdown badges read and the outcome code writes. Tests that need a later start
 * restart the world, after which the controller has to be initialised again before it is used.
 */
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class AdsTests
{
    /// <summary>
    /// Not readonly, because Restart returns a new world that has to replace this one before any
    /// more frames or clicks.
    /// </summary>
    ProgressionWorld world = new(new DateTime(2026, 12, 29, 10, 0, 0));
    readonly List<VIDEO_TYPE> outcomes = new();

    /// <summary>
    /// Looked up at each use and not kept, so the same name still reaches the current controller
    /// after a restart.
    /// </summary>
    AdsController Ads => AdsController.Instance;

    /// <summary>
    /// Brings the controller to the point where videos can be shown. The form is clicked only if
    /// Init put one up, since a stored answer suppresses it. The callback is attached last, so the
    /// list holds only what happens after the set-up.
    /// </summary>
    AdsController Started(bool consent = true)
    {
        Ads.Init();
        if (Ads.ConsentForm is { } form) world.ClickAt(consent ? form.Agree : form.Decline);
        Ads.OnVideoFinished = outcomes.Add;
        return Ads;
    }

    /// <summary>
    /// Null when no spot is on the scene, which is how the tests prove that a video was refused or
    /// has been closed.
    /// </summary>
    AdSpotView? Spot => world.Main.Scene.Find<AdSpotView>("AdSpot");

    [Theory]
    [InlineData(0, true, 2f, "", false)]
    [InlineData(1, true, 2f, RewardedVideo.MSG_NOT_COMPLETE, false)]
    [InlineData(2, true, 7f, RewardedVideo.MSG_NOT_LOADED, false)]
    [InlineData(3, true, 7f, "", true)]
    [InlineData(3, false, 2f, "", false)]
    public void An_outcome_is_applied_once(int outcome, bool rewardDue, float wait, string toast, bool paid)
    {
        // A wait still running from an earlier video is left alone unless the outcome starts a new one.
        Config.__WAITTING_TIME_FOR_ADS__ = 2;
        var toasts = new List<string>();
        int rewards = 0;
        // The outcome goes in by reference and comes back as 0, so the second call finds nothing
        // to apply. With outcome 3 and a reward due, the first call sets the wait to 7 and pays; a
        // second payment would make the count 2. Without a reward due, the same outcome leaves the
        // wait at 2 and pays nothing.
        RewardedVideo.Apply(ref outcome, 7, () => rewards++, toasts.Add, rewardDue);
        RewardedVideo.Apply(ref outcome, 7, () => rewards++, toasts.Add, rewardDue);
        Assert.Equal(0, outcome);
        Assert.Equal(wait, Config.__WAITTING_TIME_FOR_ADS__);
        Assert.Equal(toast.Length > 0 ? [toast] : Array.Empty<string>(), toasts);
        Assert.Equal(paid ? 1 : 0, rewards);
    }

    [Fact]
    public void Consent_is_asked_once_and_remembered()
    {
        Ads.Init();
        Assert.NotNull(Ads.ConsentForm);
        // No video is loaded while the question is still open; the answer is what starts the
        // loading.
        Assert.Null(Ads.m_oRewardBasedVideoAd);
        world.ClickAt(Ads.ConsentForm!.Agree);
        Assert.NotNull(Ads.m_oRewardBasedVideoAd);
        // The restart a day later keeps the stored answer, so Init skips the form and loads the
        // ads directly.
        world = world.Restart(world.Clock.LocalNow.AddDays(1));
        AdsController.Instance.Init();
        Assert.Null(AdsController.Instance.ConsentForm);
        Assert.NotNull(AdsController.Instance.m_oInterstitialAd);
    }

    [Fact]
    public void A_spot_watched_to_the_end_rewards_once_after_it_is_closed_while_game_time_stands_still()
    {
        Started().ShowRewardBasedVideoAd();
        var spot = Spot!;
        double time = world.Main.Time;
        // Six seconds at 60 frames a second, enough for the spot's own countdown to reach 0
        // although the game's time does not move.
        world.Frames(60 * 6);
        Assert.Equal(time, world.Main.Time);
        Assert.Equal(0, spot.SecondsLeft);
        Assert.Empty(outcomes);
        world.ClickAt(spot.Close);
        // The outcome follows the close by a fifth of a second, or 12 frames. The test looks at 11
        // and at 13 frames, so rounding in the frame times cannot decide the result.
        world.Frames(11);
        Assert.Empty(outcomes);
        world.Frames(2);
        Assert.Equal([VIDEO_TYPE.AD_REWARD_VIDEO], outcomes);
        world.Frames(120);
        Assert.Single(outcomes);
        Assert.NotNull(Ads.m_oRewardBasedVideoAd); // the next one is loaded at the close
    }

    [Fact]
    public void Closing_early_earns_nothing()
    {
        Started().ShowRewardBasedVideoAd();
        // Two seconds in, the spot has not run to its end, so closing it must deliver no outcome
        // even after a long wait.
        world.Frames(60 * 2);
        world.ClickAt(Spot!.Close);
        world.Frames(120);
        Assert.Empty(outcomes);
        Assert.Null(Spot);
    }

    [Fact]
    public void Without_a_spot_the_screen_hears_of_it_after_a_fifth_of_a_second()
    {
        world.Settings["ads"] = "none";
        // The setting is changed before the restart so that the new controller starts with no ads
        // to offer. The consent form still appears, since nobody has answered it in this test.
        world = world.Restart(world.Clock.LocalNow);
        AdsController.Instance.Init();
        world.ClickAt(AdsController.Instance.ConsentForm!.Agree);
        AdsController.Instance.OnVideoFinished = outcomes.Add;
        AdsController.Instance.ShowRewardBasedVideoAd();
        Assert.Null(Spot);
        world.Frames(11);
        Assert.Empty(outcomes);
        world.Frames(2);
        Assert.Equal([VIDEO_TYPE.ERROR], outcomes);
        Assert.Contains(world.Log.Lines, l => l.StartsWith("info: Rewarded  ad failed to load an ad with error : "));
    }

    [Fact]
    public void The_screen_cannot_be_left_while_an_outcome_is_on_its_way()
    {
        int leaves = 0;
        var back = new Engine.Widgets.Button("VỀ SẢNH", Engine.Widgets.ButtonStyle.Other);
        back.Clicked += _ => leaves++;
        world.Main.Scene.AddChild(back);
        Started().ShowRewardBasedVideoAd();
        world.Frames(60 * 6);
        world.ClickAt(Spot!.Close);
        // This click comes right after the close and the next one 12 frames later; both must be
        // swallowed. Only when the outcome has been delivered does the same button react again,
        // which proves the block is lifted and not permanent.
        world.ClickAt(back);
        world.Frames(12);
        world.ClickAt(back);
        Assert.Equal(0, leaves);
        world.Frames(3);
        Assert.Equal([VIDEO_TYPE.AD_REWARD_VIDEO], outcomes);
        world.ClickAt(back);
        Assert.Equal(1, leaves);
    }

    [Fact]
    public void Interstitials_respect_the_no_ads_pack_and_a_declined_consent()
    {
        Started().ShowAdsVideo();
        Assert.NotNull(Spot);
        world.ClickAt(Spot!.Close);
        // Closing an interstitial leaves another one loaded, so the missing spot below is due to
        // the no-ads pack and not to an empty slot.
        Assert.NotNull(Ads.m_oInterstitialAd);
        PlayerRole.Instance.g_RemoveAds = 1;
        Ads.ShowAdsVideo();
        Assert.Null(Spot);

        world = world.Restart(world.Clock.LocalNow);
        // The restart would carry over the consent given above and the form would not appear, so
        // the stored answer is deleted before declining.
        world.Store.DeleteKey(AdsController.ConsentKey);
        Started(consent: false).ShowAdsVideo();
        Assert.Null(Spot);
        // Declining stops interstitials only; a rewarded video, which the player asks for, is
        // still shown.
        Ads.ShowRewardBasedVideoAd();
        Assert.NotNull(Spot);
    }

    /// <summary>Every video offer, with the badge that its button carries.</summary>
    public static TheoryData<string> Offers => ["lobby", "x2", "free gold", "free ticket", "ticket panel", "ticket button"];

    /// <summary>
    /// The last arm takes every name not listed above it, so a new offer needs its own arm here as
    /// well as an entry in Offers.
    /// </summary>
    static (Engine.Scene.Node View, CountdownTimeWaitAds Wait) Offer(string name) => name switch
    {
        "lobby" => Pair(new Game.Lobby.FreeGoldBlock(), v => v.WaitAds),
        "x2" => Pair(new Game.Games.Shedding.OfferBlock(), v => v.WaitAds),
        "free gold" => Pair(Game.Games.Casino.FreeResourcePanel.Gold(), v => v.WaitAds),
        "free ticket" => Pair(Game.Games.Casino.FreeResourcePanel.Ticket(), v => v.WaitAds),
        "ticket panel" => Pair(new Game.Widgets.TicketVideoPanelView(), v => v.WaitAds),
        _ => Pair(new Game.Widgets.FreeTicketButton(), v => v.WaitAds),
    };

    /// <summary>
    /// Generic so that the lambda can read WaitAds from the concrete view type, while the caller
    /// gets the view as a plain Node.
    /// </summary>
    static (Engine.Scene.Node, CountdownTimeWaitAds) Pair<T>(T view, Func<T, CountdownTimeWaitAds> wait) where T : Engine.Scene.Node =>
        (view, wait(view));

    [Theory]
    [MemberData(nameof(Offers))]
    public void Every_video_offer_shows_the_wait_on_its_button_while_it_runs(string name)
    {
        var (view, wait) = Offer(name);
        world.Main.Scene.AddChild(view);
        Assert.True(wait.Parent!.Parent is Engine.Widgets.Button, "the badge stands on the offer's button");
        var seen = new List<(float Wait, string Text, bool Shown)>();
        // Starts and ends at 0 to check the hidden state both before and after a wait. 4.5 shows
        // "4" because the fraction is cut off, and 0.3 shows "0" with the badge still visible,
        // because the wait is not over yet.
        foreach (var left in new[] { 0f, 4.5f, 0.3f, 0f })
        {
            Config.__WAITTING_TIME_FOR_ADS__ = left;
            world.Frames(1);
            seen.Add((left, wait.labelTime!.Text, wait.Badge.Visible));
        }
        Assert.Equal([(0f, "", false), (4.5f, "4", true), (0.3f, "0", true), (0f, "", false)], seen);
    }

    [Fact]
    public void The_wait_shows_whole_seconds_and_hides_when_it_is_over()
    {
        var label = new Engine.Widgets.Label("", Game.Widgets.Styles.Body);
        var countdown = new CountdownTimeWaitAds(label);
        world.Main.Scene.AddChild(countdown);
        Config.__WAITTING_TIME_FOR_ADS__ = 0.3f;
        world.Frames(1);
        Assert.Equal(("0", true), (label.Text, countdown.Badge.Visible));
        Config.__WAITTING_TIME_FOR_ADS__ = 0;
        world.Frames(1);
        Assert.Equal(("", false), (label.Text, countdown.Badge.Visible));
    }
}
