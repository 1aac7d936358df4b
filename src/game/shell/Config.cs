using System.Collections.Immutable;

namespace ChieuBai.Game.Shell;

/// <summary>Constants that several screens read, and the volumes and ad waits that belong to the run.</summary>
public static class Config
{
    /// <summary>The settings that change while the game runs; a new run starts them afresh.</summary>
    sealed class Settings
    {
        public float Sound;
        public float Music;
        public float WaitAds;
        public float MaxWaitAds = 5;
        public float MaxWaitAdsMinigame = 3;
    }

    static Settings Current => Run.Current.State<Settings>();

    /// <summary>Effect volume, 0 to 1.</summary>
    public static float __SOUND__ { get => Current.Sound; set => Current.Sound = value; }

    /// <summary>Music volume, 0 to 1.</summary>
    public static float __MUSIC__ { get => Current.Music; set => Current.Music = value; }

    /// <summary>Seconds left before a screen may offer another rewarded video; the shell counts it down.</summary>
    public static float __WAITTING_TIME_FOR_ADS__ { get => Current.WaitAds; set => Current.WaitAds = value; }

    public static float __MAX_WAITTING_TIME_FOR_ADS__ { get => Current.MaxWaitAds; set => Current.MaxWaitAds = value; }

    public static float __MAX_WAITTING_TIME_FOR_ADS_MINIGAME__
    {
        get => Current.MaxWaitAdsMinigame;
        set => Current.MaxWaitAdsMinigame = value;
    }

    public const int GAME_ID_SAM = 1;
    public const int GAME_ID_TLMN = 2;
    public const int GAME_ID_TALA = 3;
    public const int GAME_ID_BACAY = 4;

    /// <summary>Buttons in the lobby's row of table games.</summary>
    public const int NUMBER_GAME = 4;

    public const int GAME_ID_BAUCUACA = 5;
    public const int GAME_ID_POKERDEAL = 6;
    public const int GAME_ID_VQMM = 7;
    public const int GAME_ID_SLOTMACHINE = 8;

    public const int NUMBER_BET_LEVEL = 10;
    public static readonly ImmutableArray<int> BETS =
        [100, 500, 1000, 2000, 5000, 10000, 20000, 50000, 100000, 200000];

    public const int BACAY_NUMBER_BET_LEVEL = 8;
    public static readonly ImmutableArray<int> BACAY_BETS =
        [500, 2000, 5000, 10000, 20000, 50000, 100000, 200000];

    public const int SLOT_MACHINE_NUMBER_BET_LEVEL = 9;
    public static readonly ImmutableArray<int> SLOT_MACHINE_BETS =
        [100, 500, 1000, 5000, 10000, 20000, 50000, 100000, 250000];

    // Per-minute growth of each slot jackpot pool, indexed like SLOT_MACHINE_BETS.
    public static readonly ImmutableArray<int> SLOT_MACHINE_MIN_ADD_JACKPOT_PER_MIN =
        [1000, 4000, 8000, 12000, 20000, 40000, 80000, 160000, 400000];
    public static readonly ImmutableArray<int> SLOT_MACHINE_MAX_ADD_JACKPOT_PER_MIN =
        [2000, 6000, 12000, 20000, 32000, 60000, 120000, 240000, 600000];
    public static readonly ImmutableArray<int> SLOT_MACHINE_FACTOR_ADD_JACKPOT_PER_MIN =
        [50, 100, 100, 100, 1000, 1000, 1000, 1000, 1000];

    /// <summary>Card-table mode with one bot.</summary>
    public const int MODE_SOLO = 0;

    /// <summary>Card-table mode with three bots; the profile's default.</summary>
    public const int MODE_FULL = 1;

    public const int NUMBER_AVATAR = 12;
    public const int BONUS_ADS = 20000;
    public const int MAX_GIFT = 5;
    public const int BONUS_TICKET_WATCH_VIDEO = 20;
    public const int MAX_VALUE_TICKET_BONUS = 120;
    public const int NUMBER_TICKET_BONUS = 10;
    public const int MAX_AID_NUM = 2;
    public const int BONUS_AID = 10000;

    /// <summary>Sets the ad waits and takes the volumes from the store, storing 0.5 for both on the first start.</summary>
    public static void Init()
    {
        __WAITTING_TIME_FOR_ADS__ = 0;
        __MAX_WAITTING_TIME_FOR_ADS__ = 5;
        __MAX_WAITTING_TIME_FOR_ADS_MINIGAME__ = 3;

        var prefs = Run.Current.Services.Prefs;
        if (!prefs.HasKey(PlayerPrefsKey.__DEFAULT_SETTING__))
        {
            __SOUND__ = 0.5f;
            __MUSIC__ = 0.5f;
            prefs.SetFloat(PlayerPrefsKey.__SOUND__, __SOUND__);
            prefs.SetFloat(PlayerPrefsKey.__MUSIC__, __MUSIC__);
            prefs.SetString(PlayerPrefsKey.__DEFAULT_SETTING__, "1");
        }
        else
        {
            __SOUND__ = prefs.GetFloat(PlayerPrefsKey.__SOUND__, 0.5f);
            __MUSIC__ = prefs.GetFloat(PlayerPrefsKey.__MUSIC__, 0.5f);
        }
    }

    /// <summary>The title of a card table by its bet.</summary>
    public static string GetTableName(int bet) => bet switch
    {
        <= 100 => "Nghiệp dư",
        <= 500 => "Tập sự",
        <= 2000 => "Cao thủ",
        <= 5000 => "PRO",
        <= 10000 => "Thần bài",
        <= 50000 => "VIP",
        _ => "SUPER VIP",
    };

    public static string GetGameNameUpperCase(int gameId) => gameId switch
    {
        GAME_ID_SAM => "SÂM LỐC",
        GAME_ID_TALA => "TÁ LẢ",
        GAME_ID_TLMN => "TLMN",
        _ => "",
    };

    public static string GetGameNameLowerCase(int gameId) => gameId switch
    {
        GAME_ID_SAM => "Sâm lốc",
        GAME_ID_TALA => "Tá lả",
        GAME_ID_TLMN => "TLMN",
        _ => "",
    };
}
