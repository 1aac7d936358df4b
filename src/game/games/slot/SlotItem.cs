using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Game.Games.Slot;

/// <summary>One symbol cell of a reel: its picture, a highlight frame and a pulse when it lies on a winning line.</summary>
public sealed class SlotItem : Node
{
    public const float f_ItemHeight = 150;
    const float PulseScale = 1.18f, PulseHalf = 0.25f;

    public Sprite m_Spr { get; } = new("item_0");
    public Sprite m_BoundGO { get; } = new("slot_cell_frame") { Visible = false };

    /// <summary>Fainter copies above and below the picture while the reel rolls fast.</summary>
    readonly Sprite ghostAbove = new("item_0") { Y = 34, Alpha = 0.35f, Visible = false };
    readonly Sprite ghostBelow = new("item_0") { Y = -34, Alpha = 0.35f, Visible = false };

    public int m_ItemId { get; private set; }

    bool pulsing;
    float pulseTime;
    Tween? move;

    public SlotItem() : base("Item")
    {
        // The ghosts are children of the picture, so they scale with it. The highlight frame draws
        // over the picture, which pulses beneath it.
        m_Spr.Add(ghostAbove, ghostBelow);
        Add(m_Spr, m_BoundGO);
    }

    public void SetItemId(int id)
    {
        m_ItemId = id;
        m_Spr.Image = ghostAbove.Image = ghostBelow.Image = "item_" + id;
    }

    /// <summary>The motion-blur look of a fast roll.</summary>
    public bool Blurred
    {
        get => ghostAbove.Visible;
        set => ghostAbove.Visible = ghostBelow.Visible = value;
    }

    public bool IsHighlighted => m_BoundGO.Visible;
    public bool IsPulsing => pulsing;

    public void ShowItem()
    {
        m_BoundGO.Visible = false;
        m_Spr.Alpha = 1;
        StopPulse();
    }

    public void ShowAnimation()
    {
        m_BoundGO.Visible = true;
        StopPulse();
        pulsing = true;
        pulseTime = 0;
    }

    public void HideAnimation() => StopPulse();

    void StopPulse()
    {
        pulsing = false;
        m_Spr.Scale = 1;
    }

    protected override void OnTick(float dt)
    {
        if (!pulsing) return;
        pulseTime += dt;
        // Ping-pong between 1 and 1.18, a quarter second each way.
        float phase = pulseTime / PulseHalf % 2f;
        float t = phase <= 1 ? phase : 2 - phase;
        m_Spr.Scale = 1 + (PulseScale - 1) * t;
    }

    public static float PositionY(float seq) => f_ItemHeight * seq;

    public void MoveTo(int seq)
    {
        FinishMove();
        Y = PositionY(seq);
    }

    /// <summary>Moves to a position: a plain slide, or the final slide that overshoots by 0.4 of a cell and settles back.</summary>
    public void TweenMoveTo(int seq, bool isLinear, float duration)
    {
        FinishMove();
        if (isLinear) MoveLinear(Y, PositionY(seq), duration);
        else MoveUnLinear(Y, PositionY(seq - 0.4f), PositionY(seq), duration);
    }

    void MoveLinear(float from, float to, float duration)
    {
        Y = from;
        move = this.MoveTo(X, to, duration, Ease.Linear);
    }

    void MoveUnLinear(float from, float to1, float to2, float duration)
    {
        Y = from;
        move = this.MoveTo(X, to1, duration, Ease.Linear).Then(() => move = this.MoveTo(X, to2, 0.2f, Ease.InOutCubic));
    }

    /// <summary>The lift before a spin.</summary>
    public void TweenMoveToFirst(float duration, float offset)
    {
        FinishMove();
        move = this.MoveTo(X, Y + offset, duration, Ease.Linear);
    }

    /// <summary>A step that starts while the last one still runs (a long frame) continues from where that one ends.</summary>
    void FinishMove()
    {
        while (move is { IsDone: false } m) m.Complete();
        move = null;
    }

    public bool IsMoving => move is { IsDone: false };
}
