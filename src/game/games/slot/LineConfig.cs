/*
 * Holds the table of twenty pay lines as immutable objects, each giving one row per reel column.
 * Callers pick a line from All by zero-based index and walk its columns through GetCol, as
 * PaylineOverlay does to place its points. GetCol answers 0 for a column outside 0 to 4, which is
 * also the top row, so a caller has to keep its column in range itself.
 */
namespace ChieuBai.Game.Games.Slot;

/// <summary>One pay line: the row (0 top, 2 bottom) it takes in each of the five columns.</summary>
public sealed class LineConfig
{
    /// <summary>
    /// Readonly because the static instances are shared by all their readers.
    /// </summary>
    public readonly byte col1, col2, col3, col4, col5;

    public LineConfig(byte pcol1, byte pcol2, byte pcol3, byte pcol4, byte pcol5)
    {
        col1 = pcol1;
        col2 = pcol2;
        col3 = pcol3;
        col4 = pcol4;
        col5 = pcol5;
    }

    /// <summary>The row of column i, 0 for a column that does not exist.</summary>
    public byte GetCol(byte i) => i switch
    {
        0 => col1,
        1 => col2,
        2 => col3,
        3 => col4,
        4 => col5,
        _ => 0,
    };

    /// <summary>
    /// Arguments run from the left column to the right, so LINE10, (1, 0, 2, 0, 1), goes middle,
    /// top, bottom, top, middle. These fields must stay above All: static initializers run in
    /// textual order, and All would otherwise collect nulls.
    /// </summary>
    public static readonly LineConfig LINE1 = new(1, 1, 1, 1, 1);
    public static readonly LineConfig LINE2 = new(0, 0, 0, 0, 0);
    public static readonly LineConfig LINE3 = new(2, 2, 2, 2, 2);
    public static readonly LineConfig LINE4 = new(1, 1, 0, 1, 1);
    public static readonly LineConfig LINE5 = new(1, 1, 2, 1, 1);
    public static readonly LineConfig LINE6 = new(0, 0, 1, 0, 0);
    public static readonly LineConfig LINE7 = new(2, 2, 1, 2, 2);
    public static readonly LineConfig LINE8 = new(0, 2, 0, 2, 0);
    public static readonly LineConfig LINE9 = new(2, 0, 2, 0, 2);
    public static readonly LineConfig LINE10 = new(1, 0, 2, 0, 1);
    public static readonly LineConfig LINE11 = new(2, 1, 0, 1, 2);
    public static readonly LineConfig LINE12 = new(0, 1, 2, 1, 0);
    public static readonly LineConfig LINE13 = new(1, 2, 1, 0, 1);
    public static readonly LineConfig LINE14 = new(1, 0, 1, 2, 1);
    public static readonly LineConfig LINE15 = new(2, 1, 1, 1, 2);
    public static readonly LineConfig LINE16 = new(0, 1, 1, 1, 0);
    public static readonly LineConfig LINE17 = new(1, 2, 2, 2, 1);
    public static readonly LineConfig LINE18 = new(1, 0, 0, 0, 1);
    public static readonly LineConfig LINE19 = new(2, 2, 1, 0, 0);
    public static readonly LineConfig LINE20 = new(0, 0, 1, 2, 2);

    /// <summary>Lines 1 to 20 at indexes 0 to 19.</summary>
    internal static readonly LineConfig[] All =
    [
        LINE1, LINE2, LINE3, LINE4, LINE5, LINE6, LINE7, LINE8, LINE9, LINE10,
        LINE11, LINE12, LINE13, LINE14, LINE15, LINE16, LINE17, LINE18, LINE19, LINE20,
    ];
}
