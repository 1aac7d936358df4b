using SkiaSharp;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>Where each seat's parts stand on the table: the human at the bottom, 1 and 2 on the right, 3 at the top,
/// 4 and 5 on the left.</summary>
public static class BacayLayout
{
    //                                       seat 0        1             2            3           4              5
    public static readonly SKPoint[] m_VecPosPlayerInit = [new(-90, -290), new(520, -90), new(520, 150), new(0, 290), new(-520, 150), new(-520, -90)];
    public static readonly SKPoint[] m_VecPosPlayerInvisible = [new(-90, -290), new(1120, -90), new(1120, 150), new(0, 890), new(-1120, 150), new(-1120, -90)];
    public static readonly SKPoint[] m_VecPosPlayerBet = [new(-160, -165), new(320, -165), new(320, 55), new(20, 140), new(-400, 55), new(-400, -165)];
    public static readonly SKPoint[] m_VecPosCardPlayer = [new(10, -150), new(320, -90), new(320, 130), new(-120, 130), new(-400, 130), new(-400, -90)];
    /// <summary>Where the seized-bank ribbon stands, from the seat: above the portrait and its crown; the human's to
    /// the left of the portrait, on the rail clear of where its cards and stake lie, and the top seat's beside the
    /// portrait, having no room above.</summary>
    public static readonly SKPoint[] m_VecPosSeize = [new(-128, -8), new(0, 90), new(0, 90), new(116, 14), new(0, 90), new(0, 90)];
    public static readonly SKPoint[] m_VecPosShowMoney = [new(-200, -380), new(560, -90), new(560, 150), new(80, 400), new(-580, 150), new(-580, -90)];

    public const float DISTANCE_CARDINHAND = 40;
    const float HUMAN_CARD_SPACING = 72;

    /// <summary>A hand card's place; a banker at the bottom or the top holds its cards centred.</summary>
    public static SKPoint CardPosition(int seat, int k, int masterId)
    {
        if (masterId == 0 && seat == 0) return new(HUMAN_CARD_SPACING * (k - 1), -150);
        if (masterId == 3 && seat == 3) return new(DISTANCE_CARDINHAND * (k - 1), 130);
        float spacing = seat == 0 ? HUMAN_CARD_SPACING : DISTANCE_CARDINHAND;
        return new(m_VecPosCardPlayer[seat].X + k * spacing, m_VecPosCardPlayer[seat].Y);
    }
}
