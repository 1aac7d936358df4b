namespace ChieuBai.Game.Shell;

/// <summary>The screen the shell is on; stored as a 32-bit integer.</summary>
public enum GameState
{
    __LOADING__ = 0,
    __LOBBY__ = 1,
    __TLMN__ = 2,
    __SAM__ = 3,
    __TALA__ = 4,
    __BACAY__ = 5,
    __POKER_DEAL__ = 6,
    __VQMM__ = 7,
    __BAU_CUA_CA__ = 8,
    __SLOT_MACHINE__ = 9,
}
