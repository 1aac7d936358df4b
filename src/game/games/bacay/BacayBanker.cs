using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The banker's seat at the Ba Cây table: kept in the store between visits, handed on at a settlement
/// to the ten with the ace of diamonds, and announced at the next match.</summary>
public sealed class BacayBanker
{
    public const string KEY_MASTER = "bacay_master";

    /// <summary>The banker's seat, 0..5.</summary>
    public byte masterId;

    /// <summary>The seat that takes the bank after this match, or <see cref="BacaySettlement.NO_MASTER"/>.</summary>
    public byte newMasterId = BacaySettlement.NO_MASTER;

    /// <summary>The bank changed at the last settlement and the next new match announces it.</summary>
    public bool bShowNewMaster;

    /// <summary>The banker seat from the store; a missing or damaged value draws a seat anew.</summary>
    public void InitMaster(IPreferenceStore prefs, IRandom random)
    {
        int stored = prefs.HasKey(KEY_MASTER) ? prefs.GetInt(KEY_MASTER, -1) : -1;
        if (stored is < 0 or >= BacayController.MAX_PLAYER)
        {
            stored = random.Range(0, BacayController.MAX_PLAYER);
            prefs.SetInt(KEY_MASTER, stored);
        }
        masterId = (byte)stored;
    }

    /// <summary>Chooses, before any gold moves, the seat that takes the bank after this match.</summary>
    public void ChooseNewMaster(BacayPlayer[] players) => newMasterId = BacaySettlement.FindNewMaster(players, masterId);

    /// <summary>Hands the bank on to the chosen seat, if any, and stores it.</summary>
    public void TakeBank(IPreferenceStore prefs)
    {
        if (newMasterId == BacaySettlement.NO_MASTER)
        {
            bShowNewMaster = false;
            return;
        }
        masterId = newMasterId;
        newMasterId = BacaySettlement.NO_MASTER;
        bShowNewMaster = true;
        prefs.SetInt(KEY_MASTER, masterId);
    }

    /// <summary>Moves the banker's mark to the new banker with the seizing animation.</summary>
    public void ShowNewMaster(BacayPlayer[] players)
    {
        foreach (var p in players) p.View?.SetSprMaster(false);
        players[masterId].View?.SetSprMaster(true);
        players[masterId].View?.AnimCuopChuong();
    }
}
