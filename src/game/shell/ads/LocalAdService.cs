using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell.Ads;

/// <summary>The kinds of spot the advertising service serves.</summary>
public enum AdKind { Interstitial, Rewarded }

/// <summary>The advertising service of this program: short spots for our own games, shown full-window on this
/// machine. Nothing is fetched or sent; the setting "ads" set to "none" (CHIEUBAI_ADS=none) makes every request go unfilled.</summary>
public sealed class LocalAdService
{
    public const float SpotSeconds = 5f;

    readonly ISettings settings;

    public LocalAdService(ISettings settings) => this.settings = settings;

    public bool HasFill => !string.Equals(settings.Get("ads", "on"), "none", StringComparison.OrdinalIgnoreCase);

    public void Initialize(Action onComplete) => onComplete();

    /// <summary>Answers a load request with a spot, or with an error text when there is none to serve.</summary>
    public void Load(AdKind kind, string unitId, Action<LocalAd?, string?> result)
    {
        if (!HasFill) result(null, "No fill: ads are switched off (CHIEUBAI_ADS=none).");
        else result(new LocalAd(kind, unitId), null);
    }
}

/// <summary>One loaded spot; it can be shown once.</summary>
public sealed class LocalAd
{
    bool shown, destroyed;

    internal LocalAd(AdKind kind, string unitId)
    {
        Kind = kind;
        UnitId = unitId;
    }

    public AdKind Kind { get; }
    public string UnitId { get; }

    /// <summary>Raised when the player closes the spot.</summary>
    public event Action? OnAdFullScreenContentClosed;

    public bool CanShowAd() => !shown && !destroyed;

    /// <summary>Shows the spot over the whole window; a rewarded spot calls <paramref name="onUserEarnedReward"/> once
    /// when it has run to its end.</summary>
    public void Show(Action? onUserEarnedReward)
    {
        if (!CanShowAd()) return;
        shown = true;
        var main = Main.Instance;
        var view = new AdSpotView(Kind == AdKind.Rewarded, LocalAdService.SpotSeconds, main.Run.Services.Random) { Depth = 100000 };
        view.RewardEarned += () => onUserEarnedReward?.Invoke();
        view.Closed += () =>
        {
            if (main.TimeHolder == view) main.TimeHolder = null;
            view.Destroy();
            OnAdFullScreenContentClosed?.Invoke();
        };
        Overlay.Add(view);
        // Game time stands still while the spot covers the window.
        main.TimeHolder = view;
    }

    public void Destroy() => destroyed = true;
}
