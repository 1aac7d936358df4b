using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>A bot at the slot machine: it spins on its own timer with the bots' shared generator and is replaced
/// when its spins or its gold run out. Its gold is its own and is never stored.</summary>
public sealed class SlotMachinePlayer
{
    public const int MIN_AVATAR_ID = 0;
    public const int MAX_AVATAR_ID = 11;
    public const int GENDER_MALE = 1;
    public const int GENDER_FEMALE = 0;
    public const int STATE_SPIN = 0;
    public const int STATE_FINISH = 1;

    public string g_Name = "";
    public long g_lGold;
    public int g_AvatarId;
    public int g_Gender;
    public int m_Seat;
    public int m_Bet;
    public int m_State;
    public float m_Timer;
    public int countSpin;
    public int numberSpin;

    public SlotMachinePlayerView View { get; } = new();
    SKPoint v3_localPosGoldWinLabel, v3_localPosDesGoldWinLabel;

    static IRandom Random => Run.Current.Services.Random;

    public SlotMachinePlayer(int seat)
    {
        m_Seat = seat;
        v3_localPosGoldWinLabel = View.m_GoldWinLabel.Position;
        v3_localPosDesGoldWinLabel = new SKPoint(v3_localPosGoldWinLabel.X, v3_localPosGoldWinLabel.Y + 80);
        SetInfo();
    }

    int Stake => m_Bet * SlotMachineController.MAX_LINE;

    /// <summary>A new bot takes the seat, with a first spin already running that costs it nothing.</summary>
    public void SetInfo()
    {
        var random = Random;
        (g_AvatarId, g_Gender, g_Name) = BotIdentity.Draw(MIN_AVATAR_ID, MAX_AVATAR_ID, random);
        m_Bet = Config.SLOT_MACHINE_BETS[random.Range(0, Config.SLOT_MACHINE_NUMBER_BET_LEVEL)];
        g_lGold = (long)random.Range(50, 200) * m_Bet;
        View.m_GoldLabel.Text = FormatNumber.Instance.FormatShorter(g_lGold);
        View.m_AvatarDefault.Image = "avatar_" + g_AvatarId;
        m_Timer = random.Range(2f, 5f);
        m_State = STATE_SPIN;
        View.m_NameLabel.Text = "Spin ...";
        Reset();
        countSpin = random.Range(8, 20);
        numberSpin = 0;
    }

    public bool CheckValidSpin() => g_lGold >= Stake && countSpin > 0;

    public void Spin()
    {
        View.m_NameLabel.Text = "Spin ...";
        Reset();
        g_lGold = Math.Max(0, g_lGold - Stake);
        View.m_GoldLabel.Text = FormatNumber.Instance.FormatShorter(g_lGold);
        countSpin--;
        numberSpin++;
    }

    public void Finish(long goldWin, bool bJackpotWin)
    {
        View.m_NameLabel.Text = g_Name;
        if (goldWin <= 0) return;
        g_lGold += goldWin;
        View.m_GOWinner.Visible = true;
        View.m_GOWinBoder.Visible = true;
        var label = View.m_GoldWinLabel;
        label.Text = "+" + FormatNumber.Instance.FormatShorter(goldWin);
        label.KillTweens();
        label.Position = v3_localPosGoldWinLabel;
        label.MoveTo(v3_localPosDesGoldWinLabel, 0.5f, Ease.OutCubic).Then(() => View.m_GoldLabel.Text = FormatNumber.Instance.FormatShorter(g_lGold));
        View.m_JackpotSpr.Visible = bJackpotWin;
    }

    public void Reset()
    {
        View.m_GOWinner.Visible = false;
        View.m_GOWinBoder.Visible = false;
    }

    /// <summary>One frame of the bot: its spin or its result period runs out, then it shows a result or spins again.</summary>
    /// <param name="replace">the screen's seat replacement, for a bot that can no longer spin</param>
    public void Step(float dt, SlotMachineGenerator generator, Action<int> replace)
    {
        if (m_Timer >= 0)
        {
            m_Timer -= dt;
            return;
        }
        var random = Random;
        if (m_State == STATE_SPIN)
        {
            m_State = STATE_FINISH;
            generator.CalculateResult(m_Bet, numberSpin);
            long win = generator.ResultInfo.totalGoldWin + generator.ResultInfo.goldWinJackpot;
            bool jackpot = generator.ResultInfo.goldWinJackpot > 0;
            Finish(win, jackpot);
            m_Timer = win < 1 ? random.Range(1.6f, 2.0f) : jackpot ? random.Range(8f, 10f) : random.Range(3.5f, 5.0f);
        }
        else
        {
            m_State = STATE_SPIN;
            m_Timer = random.Range(4f, 6f);
            if (CheckValidSpin()) Spin();
            else
            {
                Reset();
                replace(m_Seat);
            }
        }
    }

    public static int GetGenderFromAvatar(int avaId) => BotIdentity.GetGenderFromAvatar(avaId);

    /// <summary>A name from the list of the avatar; a name listed twice is likelier.</summary>
    public static string RandomName(int avaId) => BotIdentity.RandomName(avaId, Random);
}
