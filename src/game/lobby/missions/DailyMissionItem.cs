namespace ChieuBai.Game.Lobby.Missions;

/// <summary>One daily mission and its progress today.</summary>
public sealed class DailyMissionItem
{
    public int g_Id;
    public int g_GameId;
    public int g_Type;
    public float g_Factor;
    public string g_Content = "";
    public long g_MaxValue;
    public long g_CurValue;
    public int g_Status;
    public int g_MoneyPrize;
}

/// <summary>Orders missions: prizes waiting, then the nearest to done, then those already paid.</summary>
public sealed class ComparatorDailyMission : IComparer<DailyMissionItem>
{
    public int Compare(DailyMissionItem? c1, DailyMissionItem? c2)
    {
        if (c1 is null || c2 is null) return 0;
        if (c1.g_Status != DailyMissionManager.STATUS_NOT_COMPLETE || c2.g_Status != DailyMissionManager.STATUS_NOT_COMPLETE)
            return c1.g_Status - c2.g_Status;
        // Weighted remainders in single precision; a difference below one counts as equal.
        float d = c1.g_Factor * (float)(c1.g_MaxValue - c1.g_CurValue) - c2.g_Factor * (float)(c2.g_MaxValue - c2.g_CurValue);
        return (int)d;
    }
}
