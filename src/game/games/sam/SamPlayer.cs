using ChieuBai.Game.Games.Shedding;

namespace ChieuBai.Game.Games.Sam;

/// <summary>A Sâm seat: adds "BÁO 1", the last action for the penalty by one, and the declaration.</summary>
public sealed class SamPlayer : SheddingPlayer
{
    /// <summary>Last action: nothing yet or a play of several cards.</summary>
    public const byte LAST_NONE = 255;

    /// <summary>Last action: a pass.</summary>
    public const byte LAST_PASS = 254;

    public bool g_bNotifyOne;
    public byte g_LastCardFight = LAST_NONE;
    public bool g_bPenaltyByOne;
    public float g_fTimeNotifySam;
    public bool g_bNotifiedSam;
    public bool g_bCanceledSam;

    public override void Reset()
    {
        base.Reset();
        g_bNotifyOne = false;
        g_LastCardFight = LAST_NONE;
        g_bPenaltyByOne = false;
        g_bNotifiedSam = false;
        g_bCanceledSam = false;
    }

    /// <summary>Marks the 2s and the fours of a remaining hand.</summary>
    public void DoCheckRemainCard(SamAnalyser analyser)
    {
        MarkTwos();
        MarkFours(analyser);
    }
}
