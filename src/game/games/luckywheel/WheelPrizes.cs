/*
 * Holds the wheel's items and draws from them in two ways: a prize by weight and decoys with equal
 * chances. The constructor loads the table once into an ordered list, an id lookup and a pool of
 * repeated ids; the list and the lookup share the same item records. Both draws end in
 * ChoosePiece, which writes a missing piece into the record, so a later draw of the same puzzle
 * also changes what an earlier caller holds.
 */
using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.LuckyWheel;

/// <summary>The twelve wheel items, the weighted prize draw and the unweighted decoys.</summary>
public sealed class WheelPrizes
{
    public const int NUMBER_FAKE_ITEM = 9;

    static readonly (int Id, int Type, string Name, long Amount, int Weight)[] Table =
    [
        (VQMMItem.ID_CHIP_PACK_1,   VQMMItem.TYPE_CHIP_PACK,     "5K",     5_000,     200),
        (VQMMItem.ID_CHIP_PACK_2,   VQMMItem.TYPE_CHIP_PACK,     "10K",    10_000,    160),
        (VQMMItem.ID_CHIP_PACK_3,   VQMMItem.TYPE_CHIP_PACK,     "20K",    20_000,    120),
        (VQMMItem.ID_CHIP_PACK_4,   VQMMItem.TYPE_CHIP_PACK,     "50K",    50_000,    80),
        (VQMMItem.ID_CHIP_PACK_5,   VQMMItem.TYPE_CHIP_PACK,     "100K",   100_000,   40),
        (VQMMItem.ID_CHIP_PACK_6,   VQMMItem.TYPE_CHIP_PACK,     "500K",   500_000,   30),
        (VQMMItem.ID_CHIP_PACK_7,   VQMMItem.TYPE_CHIP_PACK,     "1M",     1_000_000, 20),
        (VQMMItem.ID_TICKET_1,      VQMMItem.TYPE_TICKET,        "x5",     5,         80),
        (VQMMItem.ID_TICKET_2,      VQMMItem.TYPE_TICKET,        "x20",    20,        40),
        (VQMMItem.ID_SMALL_PUZZLE,  VQMMItem.TYPE_SMALL_PUZZLE,  "Blue",   1,         20),
        (VQMMItem.ID_MEDIUM_PUZZLE, VQMMItem.TYPE_MEDIUM_PUZZLE, "Orange", 1,         10),
        (VQMMItem.ID_HUGE_PUZZLE,   VQMMItem.TYPE_HUGE_PUZZLE,   "Green",  1,         2),
    ];

    readonly IRandom random;
    readonly PuzzleBook puzzles;

    public List<VQMMItem> items { get; } = new();
    public List<VQMMItem> fakeItems { get; } = new();
    public Dictionary<int, VQMMItem> mapItems { get; } = new();
    public List<int> probabilities { get; } = new();

    public WheelPrizes(IRandom random, PuzzleBook puzzles)
    {
        this.random = random;
        this.puzzles = puzzles;
        LoadItems();
    }

    void LoadItems()
    {
        foreach (var (id, type, name, amount, weight) in Table)
        {
            var item = new VQMMItem(id, type, name, amount);
            items.Add(item);
            mapItems[id] = item;
            // Each id is repeated by its weight, so a uniform index gives a weighted draw. The
            // weights sum to 802: the 5K pack has 200 chances in 802, about 25%, and the green
            // puzzle 2, about 0.25%.
            for (int i = 0; i < weight; i++) probabilities.Add(id);
        }
    }

    /// <summary>The prize, drawn by weight; a puzzle prize names a piece the player lacks.</summary>
    public VQMMItem GetItem()
    {
        var item = mapItems[probabilities[random.Range(0, probabilities.Count)]];
        ChoosePiece(item);
        return item;
    }

    /// <summary>A decoy: any of the twelve items with equal chance.</summary>
    public VQMMItem GetRandomItem()
    {
        var item = items[random.Range(0, items.Count)];
        ChoosePiece(item);
        return item;
    }

    public void GetFakeItems()
    {
        fakeItems.Clear();
        // Decoys are drawn independently, so one item can appear twice or match the prize.
        for (int i = 0; i < NUMBER_FAKE_ITEM; i++) fakeItems.Add(GetRandomItem());
    }

    // The record is shared by every slot that shows the item, so its latest draw is the piece shown and paid.
    void ChoosePiece(VQMMItem item)
    {
        if (!item.IsPuzzle) return;
        var missing = puzzles.Of(item.itemID).MissingPieces();
        // For a puzzle, amount is a piece number, not a quantity. With no piece missing it keeps
        // its earlier value: the table's 1 or the last piece drawn.
        if (missing.Count > 0) item.amount = missing[random.Range(0, missing.Count)];
    }
}
