using ChieuBai.Game.Games.Casino;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>The six symbols of the board and the dice, and the gold of a free-gold video.</summary>
public static class BauCuaConfig
{
    public const int MAX_ITEM = 6;
    public const int BAU = 0, TOM = 1, CUA = 2, CA = 3, GA = 4, NAI = 5;
    public const int BONUS_FREE_GOLD = FreeResourceOffer.BONUS_FREE_GOLD;

    static readonly string[] Keys = ["bau", "tom", "cua", "ca", "ga", "nai"];

    /// <summary>The die face of a symbol: "o_bau" and so on.</summary>
    public static string GetFaceName(int itemId) => itemId is >= 0 and < MAX_ITEM ? "o_" + Keys[itemId] : "";

    /// <summary>The history picture of a symbol; empty for anything that is not a symbol.</summary>
    public static string GetItemName(int itemId) => itemId is >= 0 and < MAX_ITEM ? "f_" + Keys[itemId] : "";

    /// <summary>The board's large picture of a symbol.</summary>
    public static string GetBoardName(int itemId) => itemId is >= 0 and < MAX_ITEM ? "sym_" + Keys[itemId] : "";
}
