/*
 * Names the entries under which the profile and the settings are kept in the preference store.
 * Code refers to the constants, but the string on the right is what finds saved data, so changing
 * one makes a value already saved under the old string unreachable. Two constants with the same
 * string would overwrite each other's value.
 */
namespace ChieuBai.Game.Shell;

/// <summary>The preference-store keys of the profile and the settings.</summary>
public static class PlayerPrefsKey
{
    public const string __DEFAULT_SETTING__ = "default_setting";
    public const string __SOUND__ = "sound";
    public const string __MUSIC__ = "music";
    public const string __KEY_GOLD__ = "Gold";
    public const string __KEY_TICKET__ = "Ticket";
    /// <summary>
    /// Present only while a round holds gold; PlayerRole looks for it at the next start, adds the
    /// amount back and deletes it.
    /// </summary>
    public const string __KEY_GOLD_HELD__ = "GoldHeld";
    public const string __KEY_EVENT_TROPHY__ = "EventTrophy";
    public const string __KEY_BET_SAM__ = "BetSam";
    public const string __KEY_BET_TLMN__ = "BetTLMN";
    public const string __KEY_BET_TALA__ = "BetTala";
    public const string __KEY_BET_BACAY__ = "BetBacay";
    public const string __KEY_BET_SLOTMACHINE__ = "BetSlot";
    public const string __KEY_MODE_SAM__ = "ModeSam";
    public const string __KEY_MODE_TLMN__ = "ModeTLMN";
    public const string __KEY_MODE_TALA__ = "ModeTala";
    /// <summary>
    /// Text of the year and the day of the year joined by a hyphen: day 32 of 2024 is stored as
    /// 2024-32.
    /// </summary>
    public const string __KEY_LAST_LOGIN__ = "LastLogin";
    public const string __KEY_NICK_NAME__ = "NickName";
    public const string __KEY_COUNT_LAUNCH__ = "CountLaunch";
    public const string __KEY_COUNT_MATCH_TLMN__ = "CountTLMN";
    public const string __KEY_COUNT_MATCH_SAM__ = "CountSam";
    public const string __KEY_COUNT_MATCH_BACAY__ = "CountBacay";
    public const string __KEY_COUNT_SPIN_SLOTMACHINE__ = "CountSpinSL";
    public const string __KEY_SHOW_REVIEW__ = "ShowReview";
    public const string __KEY_DAILY_MISSION__ = "DailyMission";
    public const string __KEY_AVATAR_ID__ = "AvatarID";
    public const string __KEY_COUNT_ADS_BONUS_GOLD__ = "kcabg";
    public const string __KEY_CUR_VALUE_TICKET_BONUS__ = "cvtb";
    public const string __KEY_COUNT_PLAY_MINIGAME__ = "kcpmn";
    public const string __KEY_EVENT_RANK_REWARD__ = "ERankR";
    public const string __KEY_REMOVE_ADS__ = "RevAds";
    public const string __KEY_AID__ = "Aid";
}
