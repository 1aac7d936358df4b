namespace ChieuBai.Game.Games.Slot;

// A stand-in for the casino tables' constant that the slot machine's free-gold offer reads; this file goes when the
// casino tables land.

public static class BauCuaConfig
{
    public const int BONUS_FREE_GOLD = 25000;
}
