/*
 * Holds a leaderboard entry as plain mutable fields, with the comparer that orders such entries
 * for display.
 */
namespace ChieuBai.Game.Lobby.Event;

/// <summary>One simulated rival on the weekly event's board.</summary>
public sealed class EventTopPlayer(int rank, int IdInfo, string name, int trophy)
{
    public int g_IDInfo = IdInfo;
    public int g_Rank = rank;
    public string g_Name = name;
    public int g_Trophy = trophy;
}

/// <summary>Most trophies first.</summary>
public sealed class ComparatorEventTop : IComparer<EventTopPlayer>
{
    /// <summary>
    /// Returns -1 when c1 has more trophies, so it sorts first; a null on either side ties.
    /// </summary>
    public int Compare(EventTopPlayer? c1, EventTopPlayer? c2) =>
        c1 is null || c2 is null ? 0 : c1.g_Trophy > c2.g_Trophy ? -1 : c1.g_Trophy < c2.g_Trophy ? 1 : 0;
}
