using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot screen: the human's spins from click to settlement and everything shown after them.</summary>
public sealed partial class SlotMachineController : Singleton<SlotMachineController>
{
    public const byte MAX_ITEM = 12;
    public const byte MAX_LINE = 20;
    public const byte MAX_ROW = 3;
    public const byte MAX_COLUMN = 5;
    public const byte MAX_ITEM_PER_COLUMN = 7;
    public const byte TYPE_NOT_JACKPOT = 0;
    public const byte TYPE_JACKPOT_WILD = 1;
    public const byte TYPE_JACKPOT_BAR = 2;
    public const int MAX_PLAYERS = 4;

    public const byte BAR = 0;
    public const byte BAY = 1;
    public const byte CHUONG = 2;
    public const byte SERI = 3;
    public const byte DUA = 4;
    public const byte NHO = 5;
    public const byte CAM = 6;
    public const byte XOAI = 7;
    public const byte TAO = 8;
    public const byte WILD = 9;
    public const byte SCATTER = 10;
    public const byte BONUS = 11;
}
