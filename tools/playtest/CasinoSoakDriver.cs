using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Playtest;

/// <summary>What the casino tables' soaks share: the gold and tickets the rules give, the table's node count from
/// match to match, waiting for a phase while sitting through any advertisement that covers the window, and the
/// free gold and ticket offers with their videos.</summary>
public abstract class CasinoSoakDriver : SoakDriver
{
    /// <summary>The gold and tickets the rules give the player.</summary>
    protected long gold;
    protected int tickets;

    /// <summary>The table's node count at the first new match since it was entered, -1 until then.</summary>
    protected int nodes = -1;

    /// <summary>Takes the profile's gold and tickets as the ones the rules give.</summary>
    protected void Ledger()
    {
        gold = PlayerRole.Instance.m_lGold;
        tickets = PlayerRole.Instance.m_Ticket;
    }

    protected void ExpectLedger(string when)
    {
        var role = PlayerRole.Instance;
        if (role.m_lGold != gold) throw new SoakFailure($"{when}: gold is {role.m_lGold}, the rules give {gold}");
        if (role.m_Ticket != tickets) throw new SoakFailure($"{when}: tickets are {role.m_Ticket}, the rules give {tickets}");
    }

    /// <summary>Every new match finds the table with as many nodes as the first one did.</summary>
    protected void CheckNodes(Host host)
    {
        int count = host.Scene.CountNodes();
        if (nodes < 0) nodes = count;
        else if (count != nodes) throw new SoakFailure($"the table holds {count} nodes at a new match, {nodes} before");
    }

    /// <summary>After a refused start: closes the offer that came or watches its video, which pays at once unless
    /// the wait between videos runs; then gives the table <paramref name="settle"/> seconds after a wait.</summary>
    protected void WatchOffer(Host host, Random random, Action<string> act, FreeResourcePanel ticketPanel, FreeResourcePanel goldPanel, float settle)
    {
        var panel = ticketPanel.Visible ? ticketPanel : goldPanel.Visible ? goldPanel : null;
        if (panel == null) throw new SoakFailure("a refused start offered nothing");
        bool ticket = panel == ticketPanel;
        if (random.Next(4) == 0)
        {
            act("close the offer");
            host.Click(panel.Close);
            return;
        }
        bool waiting = Config.__WAITTING_TIME_FOR_ADS__ > 0;
        act($"watch the {(ticket ? "ticket" : "gold")} video{(waiting ? " during the wait" : "")}");
        if (WatchVideo(host, panel.Watch) == waiting) throw new SoakFailure(waiting ? "a video played during the wait" : "no video came");
        if (!waiting)
        {
            if (ticket) tickets += Config.BONUS_TICKET_WATCH_VIDEO;
            else gold += FreeResourceOffer.BONUS_FREE_GOLD;
        }
        ExpectLedger("a video");
        if (panel.Visible) host.Click(panel.Close);
        host.Advance(waiting ? settle : 0.1f);
    }

    /// <summary>Closes a spot that has run to its end; a spot still running holds the game's time.</summary>
    protected static void CloseFinishedSpot(Host host)
    {
        if (host.Spot is { SecondsLeft: <= 0 } spot) host.Click(spot.Close);
    }

    protected static void WaitFor(Host host, Func<bool> condition, float seconds, string what)
    {
        for (float t = 0; t < seconds + LocalAdService.SpotSeconds; t += 0.05f)
        {
            if (condition()) return;
            CloseFinishedSpot(host);
            host.Advance(0.05f);
        }
        if (!condition()) throw new SoakFailure($"stalled waiting for {what}");
    }

    /// <summary>Presses a watch button and sits through the spot; false when no spot came (the ad wait runs).</summary>
    protected static bool WatchVideo(Host host, Node button)
    {
        host.Click(button);
        if (host.Spot is not { } spot) return false;
        host.Advance(LocalAdService.SpotSeconds + 0.2f);
        host.Click(spot.Close);
        host.Advance(0.5f);
        return true;
    }
}
