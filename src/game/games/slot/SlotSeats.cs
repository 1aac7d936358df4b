using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The four bot seats beside the machine: their places on either side of it, their play, and a bot that
/// leaves sliding out while a new one slides in.</summary>
public sealed class SlotSeats
{
    public const int MAX_PLAYERS = SlotMachineController.MAX_PLAYERS;

    public readonly SlotMachinePlayer?[] m_Players = new SlotMachinePlayer?[MAX_PLAYERS];
    public readonly SKPoint[] m_VecPosPlayerInit = new SKPoint[MAX_PLAYERS];
    public readonly SKPoint[] m_VecPosPlayerInvisible = new SKPoint[MAX_PLAYERS];

    Node? layer;
    TimedCalls calls = new();

    /// <summary>Seats four new bots on a new screen's seat layer, placed for the panel's width.</summary>
    /// <param name="calls">The screen's timed calls, among which the replacements run.</param>
    public void InitPlayer(Node seatLayer, float panelWidth, TimedCalls calls)
    {
        layer = seatLayer;
        this.calls = calls;
        float a = panelWidth / 2 - 520, x = a / 2 + 520;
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
        layer!.Add(player.View);
        player.View.Visible = true;
        m_Players[seat] = player;
        player.View.Position = m_VecPosPlayerInit[seat];
        player.View.Scale = scale;
    }

    /// <summary>Each bot's own step: its spins, and its replacement when it leaves.</summary>
    public void Step(float delta, SlotMachineGenerator generator)
    {
        for (int seat = 0; seat < MAX_PLAYERS; seat++)
            m_Players[seat]?.Step(delta, generator, ReplacePlayer);
    }

    void ReplacePlayer(int seat)
    {
        InvisiblePlayer(seat);
        VisiblePlayer(seat);
    }

    public void InvisiblePlayer(int seat)
    {
        if (m_Players[seat] is not { } player) return;
        calls.Start(SeatReplacement.InvisiblePlayer(player.View, m_VecPosPlayerInvisible[seat]));
    }

    public void VisiblePlayer(int seat)
    {
        if (m_Players[seat] is not { } player) return;
        calls.Start(SeatReplacement.VisiblePlayer(player.View, m_VecPosPlayerInit[seat], player.SetInfo));
    }

    /// <summary>The screen was left: no bot is seated.</summary>
    public void Clear() => Array.Clear(m_Players);
}
