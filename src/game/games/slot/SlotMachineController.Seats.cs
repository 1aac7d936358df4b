/*
 * Places one bot at each seat and swaps its looks later. InitPlayer works out the resting and
 * off-side places that the other methods read by seat index, so it has to run first. A replacement
 * moves the same player's view out and in again through two routines, whose handles are kept in
 * m_ListCoroutine.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The bot seats beside the machine: their places, their entry and their replacement.</summary>
public sealed partial class SlotMachineController
{
    void InitPlayer()
    {
        // The seats stand midway between 520 from the centre and the panel's edge. A width of 1280
        // gives a = 120 and x = 580, and as 120 is under 121 the seats shrink to 0.9.
        float w = SceneObjectManager.Instance.GetPanelWidth();
        float a = w / 2 - 520, x = a / 2 + 520;
        float scale = a < 121 ? 0.9f : 1f;
        m_VecPosPlayerInit[0] = new(x, -150);
        m_VecPosPlayerInit[1] = new(x, 80);
        m_VecPosPlayerInit[2] = new(-x, 80);
        m_VecPosPlayerInit[3] = new(-x, -150);
        m_VecPosPlayerInvisible[0] = new(x + 320, -150);
        m_VecPosPlayerInvisible[1] = new(x + 320, 80);
        m_VecPosPlayerInvisible[2] = new(-x - 320, 80);
        m_VecPosPlayerInvisible[3] = new(-x - 320, -150);
        Array.Clear(m_Players);
        for (int seat = 0; seat < MAX_PLAYERS; seat++) CreatePlayer(seat, scale);
    }

    public void CreatePlayer(int seat, float scale)
    {
        if (seat < 0 || seat >= MAX_PLAYERS || m_Players[seat] != null) return;
        var player = new SlotMachinePlayer(seat);
        View.Seats.Add(player.View);
        player.View.Visible = true;
        m_Players[seat] = player;
        player.View.Position = m_VecPosPlayerInit[seat];
        player.View.Scale = scale;
    }

    void ReplacePlayer(int seat)
    {
        InvisiblePlayer(seat);
        VisiblePlayer(seat);
    }

    public void InvisiblePlayer(int seat)
    {
        if (m_Players[seat] is not { } player) return;
        AddSequence(SeatReplacement.InvisiblePlayer(player.View, m_VecPosPlayerInvisible[seat]), m_ListCoroutine);
    }

    public void VisiblePlayer(int seat)
    {
        if (m_Players[seat] is not { } player) return;
        AddSequence(SeatReplacement.VisiblePlayer(player.View, m_VecPosPlayerInit[seat], player.SetInfo), m_ListCoroutine);
    }

    static void AddSequence(IEnumerator<Wait> routine, List<SequenceHandle> list)
    {
        // Finished handles are dropped first, so the list does not grow with each replacement.
        list.RemoveAll(static h => !h.IsRunning);
        list.Add(Main.Instance.StartInnerCoroutine(routine));
    }
}
