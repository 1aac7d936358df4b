using SkiaSharp;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>Where each of the nine seats stands on the table: the human at the bottom, the bots up the right side
/// (1 to 4) and back down the left (5 to 8).</summary>
public static class BauCuaLayout
{
    //                                             seat 0          1              2             3             4
    public static readonly SKPoint[] m_VecPosPlayerInit = [new(-80, -296), new(420, -120), new(510, 20), new(510, 170), new(420, 300),
        new(-420, 300), new(-510, 170), new(-510, 20), new(-420, -120)];

    /// <summary>Where each seat's result badge stands, from the seat: the human's above the portrait, a bot's beside
    /// it on the side with room, so that it covers no face, name, board or button.</summary>
    public static readonly SKPoint[] BadgeOffsets = [new(0, 70), new(124, 14), new(-124, 14), new(-124, 14), new(124, 14),
        new(124, 14), new(124, 14), new(124, 14), new(-124, 14)];

    /// <summary>Where a leaving bot slides to, off the side of the table.</summary>
    public static readonly SKPoint[] m_VecPosPlayerInvisible = [new(-80, -296), new(1020, -120), new(1110, 20), new(1110, 170), new(1020, 300),
        new(-1020, 300), new(-1110, 170), new(-1110, 20), new(-1020, -120)];
}
