using SkiaSharp;

namespace ChieuBai.Game.Games.Tala;

/// <summary>Where the Tá lả table's seats, cards and results stand, in the table's own units.</summary>
public static class TalaLayout
{
    // Per seat, as the table is laid out. The lower rows of discards stand just above the raised hand cards, the
    // upper ones just below the top seat's plate; the human's and the top seat's melds lie in the middle between
    // the rows, and each side seat's rise from above the lower discards to below the upper ones, so that two melds
    // of a seat, even of four cards, cover no discard. Successive melds of a seat show 30 units of the one before,
    // its rank and suit; a side seat's third, laid with a ù, reaches over the upper discards but not their corners.
    public static readonly SKPoint[] FirstFight = [new(150, -66), new(150, 160), new(-270, 160), new(-270, -66)];
    public static readonly SKPoint[] FirstShow = [new(0, -63), new(375, 32), new(0, 162), new(-375, 32)];
    public static readonly float[] m_DistanceYCardShow = [30, 30, -30, 30];
    public const float ScalePlayer = 0.8f;
    public static readonly SKPoint[] m_VecPosPlayerInit = [new(0, -260), new(560, 60), new(0, 280), new(-560, 60)];
    public static readonly SKPoint[] m_VecPosPlayerInvisible = [new(0, -260), new(1070, 60), new(100, 770), new(-1070, 60)];
    public static readonly SKPoint[] m_VecPosPlayer = [new(-540, -175), new(560, 60), new(110, 300), new(-560, 60)];
    public static readonly SKPoint[] m_VecPosCard = [new(-380, -200), new(450, 40), new(0, 280), new(-450, 40)];
    // The side seats' leftovers stand in a column between their melds and their seat.
    public static readonly SKPoint[] m_VecPosCardRemains = [new(0, 0), new(446, 40), new(0, 280), new(-446, 40)];
    // Each seat's result word, points and money stand by its seat where no card lies: the human's word between
    // the two left seats and its points and money under its own; the right seat's under it, the left seat's above
    // it, the top seat's to its right. The money labels rise 40 (the top seat's fall 40) to rest under the points.
    public static readonly SKPoint[] PosResult = [new(-562, -72), new(562, -75), new(292, 325), new(-562, 245)];
    public static readonly SKPoint[] PosPoints = [new(-545, -290), new(562, -135), new(292, 272), new(-562, 185)];
    public static readonly SKPoint[] m_VecPosShowMoney = [new(-545, -375), new(562, -225), new(292, 270), new(-562, 97)];
    // Gold won or paid at an eat shows right by the seat, no result being up: the human's and the right seat's under
    // their plates, the top seat's to its right, the left seat's above it. They rise (the top seat's falls) 40.
    public static readonly SKPoint[] PosEatMoney = [new(-545, -330), new(562, -115), new(260, 270), new(-562, 97)];

    // A side seat's revealed column stands between the bet plaque and the human's hand cards.
    public const float ColumnTop = 227, ColumnBottom = -57;

    /// <summary>Closes a long column up and moves it into its space, keeping its step where it fits.</summary>
    public static (float step, float top) FitColumn(int n, float step, float top)
    {
        if (n < 2)
            return (step, Math.Clamp(top, ColumnBottom, ColumnTop));
        step = Math.Min(step, (ColumnTop - ColumnBottom) / (n - 1));
        top = Math.Clamp(top, ColumnBottom + (n - 1) * step, ColumnTop);
        return (step, top);
    }
}

/// <summary>Layout of the human's hand.</summary>
public static class TalaConfig
{
    public const float POS_Y_CARD_IN_HAND = -228;
    public const float POS_X_CARD_IN_HAND = -400;
    public const float DIS_X_CARD_IN_HAND = 88;
}
