namespace ChieuBai.Game.Games.LuckyWheel;

/// <summary>One prize of the wheel; a puzzle item's amount is the piece its latest draw chose.</summary>
public sealed class VQMMItem
{
    public const int ID_CHIP_PACK_1 = 1, ID_CHIP_PACK_2 = 2, ID_CHIP_PACK_3 = 3, ID_CHIP_PACK_4 = 4,
        ID_CHIP_PACK_5 = 5, ID_CHIP_PACK_6 = 6, ID_CHIP_PACK_7 = 7;
    public const int ID_TICKET_1 = 50, ID_TICKET_2 = 51;
    public const int ID_SMALL_PUZZLE = 100, ID_MEDIUM_PUZZLE = 101, ID_HUGE_PUZZLE = 102;
    public const int TYPE_CHIP_PACK = 1, TYPE_TICKET = 2, TYPE_SMALL_PUZZLE = 3, TYPE_MEDIUM_PUZZLE = 4, TYPE_HUGE_PUZZLE = 5;

    public int itemID;
    public int itemType;
    public long amount;
    public string name = "";

    public VQMMItem() { }

    public VQMMItem(int pId, int pType, string pName, long pAmount)
    {
        itemID = pId;
        itemType = pType;
        name = pName;
        amount = pAmount;
    }

    public bool IsPuzzle => itemType is TYPE_SMALL_PUZZLE or TYPE_MEDIUM_PUZZLE or TYPE_HUGE_PUZZLE;

    /// <summary>The slot picture: a gold pile, a ticket, or the piece the item names.</summary>
    public string Picture => itemType switch
    {
        TYPE_CHIP_PACK => "item_gold",
        TYPE_TICKET => "item_ticket",
        _ => PuzzleBook.PrefixOf(itemID) + amount,
    };
}
