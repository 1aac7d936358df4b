using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Ticket;

/// <summary>What the two ticket-paid minigames share: the fee, the screen's timed calls, the toast, the ticket
/// video panel, the count of finished plays and the way back to the lobby.</summary>
public abstract class TicketGameController<T> : Singleton<T>, IScreenController where T : TicketGameController<T>, new()
{
    public const int NUMBER_TICKET_PER_PLAY = 10;

    protected readonly TimedCalls m_ListCoroutine = new();
    protected internal TicketVideo? m_TicketVideo;

    /// <summary>The screen's view root while the screen exists.</summary>
    protected abstract Node? ViewRoot { get; }

    /// <summary>How long a toast stays.</summary>
    protected abstract float ToastSeconds { get; }

    protected abstract Toast? ToastElement { get; }

    public abstract void Init();

    /// <summary>Applies a pending video result; the hosts add their own per-frame work.</summary>
    public virtual void Update(float delta)
    {
        if (m_TicketVideo is { m_VideoFinishStatus: > 0 } video)
        {
            video.OnProcessRewarded();
            video.m_VideoFinishStatus = 0;
        }
    }

    /// <summary>Whether the view of this visit is still on screen.</summary>
    protected bool HasView => ViewRoot is { IsDestroyed: false };

    public SequenceHandle DelayAction(float dTime, Action callback) => m_ListCoroutine.DelayAction(dTime, callback);

    public void ResetAllCoroutine() => m_ListCoroutine.StopAll();

    /// <summary>Shows a message for the screen's display time; an earlier toast's timer still hides it at its own time.</summary>
    public void Toast(string message)
    {
        if (ToastElement is not { } toast) return;
        toast.Show(message);
        DelayAction(ToastSeconds, () => toast.Visible = false);
    }

    /// <summary>Counts a finished play of either minigame and shows an interstitial every fourth one.</summary>
    protected static void CountPlay()
    {
        var role = PlayerRole.Instance;
        role.g_CountPlayMinigame++;
        Run.Current.Services.Prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_PLAY_MINIGAME__, role.g_CountPlayMinigame);
        if (role.g_CountLauch >= 2 && role.g_CountPlayMinigame % 4 == 0) AdsController.Instance.ShowAdsVideo();
    }

    public void OnBackToLobby(Node go)
    {
        // A second click while leaving finds the view already gone.
        if (!HasView) return;
        AudioManager.Instance.PlaySound("click");
        Destroy();
        Main.Instance.GoToLobby();
    }

    public void Destroy()
    {
        ResetAllCoroutine();
        ViewRoot?.Destroy();
        m_TicketVideo = null;
    }
}
