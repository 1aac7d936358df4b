using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Shell.Ads;

/// <summary>The outcome of an ad.</summary>
public enum VIDEO_TYPE
{
    WATCH_VIDEO_NOT_COMPLETE = 0,
    ERROR = 1,
    AD_INTERSTITIAL = 2,
    AD_REWARD_VIDEO = 3,
    AD_SECOND_SERVICE = 4,
}

/// <summary>Asks for consent once, keeps one interstitial and one rewarded spot loaded, shows them on request and
/// hands a rewarded spot's outcome to the screen that asked for it.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public delegate void BaseEventDelegate(VIDEO_TYPE videoType);

    /// <summary>The player's answer to the consent question: 1 agreed, 0 declined; absent until asked.</summary>
    public const string ConsentKey = "AdsConsent";

    public LocalAd? m_oInterstitialAd;
    public LocalAd? m_oRewardBasedVideoAd;
    public string appID = "";
    public string m_AdUnitIDInterstitial = "";
    public string m_AdUnitIDRewardBasedVideo = "";
    public BaseEventDelegate? OnVideoFinished;

    LocalAdService? service;
    bool initialised;

    /// <summary>The consent question while it is open.</summary>
    public AdConsentForm? ConsentForm { get; private set; }

    /// <summary>Takes every click while an outcome is on its way to a screen, so the screen cannot be left in
    /// between and the outcome always reaches a live one.</summary>
    public Node? DeliveryGuard { get; private set; }

    static Engine.Platform.ILog Log => Run.Current.Services.Log;

    public void Init()
    {
        var settings = Run.Current.Services.Settings;
        appID = settings.Get("ads-app-id", "chieubai-local-app");
        m_AdUnitIDInterstitial = settings.Get("ads-interstitial-unit", "chieubai-local-interstitial");
        m_AdUnitIDRewardBasedVideo = settings.Get("ads-rewarded-unit", "chieubai-local-rewarded");
        service = new LocalAdService(settings);

        // The question is asked once; the answer is remembered.
        var prefs = Run.Current.Services.Prefs;
        if (prefs.HasKey(ConsentKey)) InitialiseService();
        else ShowConsentForm();
    }

    void ShowConsentForm()
    {
        var form = new AdConsentForm();
        void Answer(int consent)
        {
            if (form.IsDestroyed) return;
            Run.Current.Services.Prefs.SetInt(ConsentKey, consent);
            form.Destroy();
            ConsentForm = null;
            InitialiseService();
        }
        form.Agree.Clicked += _ => Answer(1);
        form.Decline.Clicked += _ => Answer(0);
        ConsentForm = form;
        Overlay.Add(form);
        form.Show();
    }

    /// <summary>Whether the player declined advertising between games; rewarded spots, which the player asks for
    /// each time, still play.</summary>
    bool Declined => Run.Current.Services.Prefs.GetInt(ConsentKey, 1) == 0;

    void InitialiseService()
    {
        try
        {
            service!.Initialize(() =>
            {
                initialised = true;
                LoadInterstitialAd();
                LoadRewardBasedVideoAd();
            });
        }
        catch (Exception e)
        {
            Log.Warn("The advertising service did not start: " + e.Message);
        }
    }

    public void ShowAdsVideo() => ShowInterstitialAd();

    public void ShowInterstitialAd()
    {
        if (PlayerRole.Instance.g_RemoveAds != 0 || Declined) return;
        if (m_oInterstitialAd is { } ad && ad.CanShowAd()) ad.Show(null);
        else LoadInterstitialAd();
    }

    public void ShowRewardBasedVideoAd()
    {
        if (m_oRewardBasedVideoAd is { } ad && ad.CanShowAd())
        {
            bool earned = false;
            ad.Show(() =>
            {
                // The reward is earned once per spot, whatever the spot reports.
                if (earned) return;
                earned = true;
                Deliver(VIDEO_TYPE.AD_REWARD_VIDEO);
            });
            return;
        }
        Deliver(VIDEO_TYPE.ERROR);
        LoadRewardBasedVideoAd();
    }

    /// <summary>Hands an outcome to the handler stored 0.2 seconds from now, guarding the screen until the screen's
    /// next frame has taken it.</summary>
    void Deliver(VIDEO_TYPE type)
    {
        if (OnVideoFinished is null) return;
        var main = Main.Instance;
        var guard = new Node("AdDelivery") { Width = 6000, Height = 6000, BlocksInput = true, Depth = 99999 };
        Overlay.Add(guard);
        DeliveryGuard = guard;
        main.StartInnerCoroutine(DeliverAfter(type, guard));
    }

    IEnumerator<Wait> DeliverAfter(VIDEO_TYPE type, Node guard)
    {
        try
        {
            yield return Wait.Seconds(0.2f);
            OnVideoFinished?.Invoke(type);
            // The screens act on what they recorded at the start of their next frame.
            yield return Wait.Frame;
        }
        finally
        {
            guard.Destroy();
            if (DeliveryGuard == guard) DeliveryGuard = null;
        }
    }

    public void LoadInterstitialAd() => Load(AdKind.Interstitial);

    public void LoadRewardBasedVideoAd() => Load(AdKind.Rewarded);

    void Load(AdKind kind)
    {
        if (service is null || !initialised) return;
        bool rewarded = kind == AdKind.Rewarded;
        if (rewarded) m_oRewardBasedVideoAd?.Destroy();
        else m_oInterstitialAd?.Destroy();
        if (rewarded) m_oRewardBasedVideoAd = null;
        else m_oInterstitialAd = null;

        service.Load(kind, rewarded ? m_AdUnitIDRewardBasedVideo : m_AdUnitIDInterstitial, (ad, error) =>
        {
            if (ad is null || error != null)
            {
                Log.Info((rewarded ? "Rewarded  ad failed to load an ad with error : " : "Interstitial ad failed to load an ad with error : ") + error);
                return;
            }
            Log.Info(rewarded ? "Rewarded ad loaded." : "Interstitial ad loaded.");
            if (rewarded) m_oRewardBasedVideoAd = ad;
            else m_oInterstitialAd = ad;
            ad.OnAdFullScreenContentClosed += () => Load(kind);
        });
    }
}

/// <summary>The wait before the next video can be offered, in whole seconds, hidden once it is over.</summary>
public sealed class CountdownTimeWaitAds : Node
{
    public CountdownTimeWaitAds(Label labelTime) : base("CountdownTimeWaitAds")
    {
        this.labelTime = labelTime;
        Badge = new Node("Badge");
        Badge.Add(new Box(Look.Badge with { Fill = new Engine.Drawing.Gradient(new SKColor(0x22, 0x06, 0x0A, 0xD0), new SKColor(0x22, 0x06, 0x0A, 0xD0)) }, 44, 36, "Back"), labelTime);
        // Hidden until a frame finds the wait running, so no empty badge shows before the first frame.
        Badge.Visible = false;
        AddChild(Badge);
    }

    /// <summary>The wait on a video offer's button, at its top right corner unless placed <paramref name="at"/>:
    /// pressing the offer while it runs does nothing, so the seconds it still takes show there.</summary>
    public static CountdownTimeWaitAds On(Button button, SKPoint? at = null)
    {
        var place = at ?? new SKPoint(button.Width / 2 - 10, button.Height / 2 - 8);
        var countdown = new CountdownTimeWaitAds(new Label("", Styles.BodyBold with { Size = 22 })) { X = place.X, Y = place.Y };
        button.Content.AddChild(countdown);
        return countdown;
    }

    public readonly Label? labelTime;

    /// <summary>What is shown and hidden with the wait: the label and its backing.</summary>
    public Node Badge { get; }

    protected override void OnTick(float dt)
    {
        if (labelTime is null) return;
        float wait = Config.__WAITTING_TIME_FOR_ADS__;
        if (wait > 0)
        {
            labelTime.Text = ((int)wait).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Badge.Visible = true;
        }
        else
        {
            labelTime.Text = "";
            Badge.Visible = false;
        }
    }
}
