using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>Which bots leave the Ba Cây table for new ones: after a match those too poor for the stake, after a
/// change of stake those too poor and, by a coin toss, others.</summary>
public sealed class BacayBotSeats
{
    /// <summary>A bot needs this many table stakes to stay seated.</summary>
    public const int POOR_BOT_RATIO = 40;

    readonly BacayPlayer[] players;
    readonly TimedCalls calls;
    readonly Func<int> tableBet;

    /// <param name="calls">The table's timed calls, among which the replacements run.</param>
    /// <param name="tableBet">The table stake as it stands; a new bot gets its purse for the stake when it sits.</param>
    public BacayBotSeats(BacayPlayer[] players, TimedCalls calls, Func<int> tableBet)
    {
        this.players = players;
        this.calls = calls;
        this.tableBet = tableBet;
    }

    bool IsPoor(int seat) => players[seat].g_lGold < (long)POOR_BOT_RATIO * tableBet();

    /// <summary>After a match: replaces every bot too poor for the stake; true when any was.</summary>
    public bool ReplacePoor()
    {
        bool replaced = false;
        for (int seat = 1; seat < players.Length; seat++)
        {
            if (!IsPoor(seat)) continue;
            Replace(seat);
            replaced = true;
        }
        return replaced;
    }

    /// <summary>After a change of stake: replaces the poor bots and each other one at even odds; true when any was.</summary>
    public bool ReplaceForNewStake(IRandom random)
    {
        bool replaced = false;
        for (int seat = 1; seat < players.Length; seat++)
        {
            if (!IsPoor(seat) && random.Range(0f, 1f) > 0.5f) continue;
            Replace(seat);
            replaced = true;
        }
        return replaced;
    }

    void Replace(int seat)
    {
        var p = players[seat];
        SeatReplacement.Replace(calls, p.View, BacayLayout.m_VecPosPlayerInvisible[seat], BacayLayout.m_VecPosPlayerInit[seat],
            () => p.SetInfo(tableBet()));
    }
}
