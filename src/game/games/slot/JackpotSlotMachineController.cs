using System.Globalization;
using System.Text;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The nine progressive pools of the slot machine, one per bet level, alive for the whole run in every screen.</summary>
public sealed class JackpotSlotMachineController : Singleton<JackpotSlotMachineController>
{
    public const string __KEY_SL_JACKPOT__ = "sl_jackpot";
    public const float HEART_RATE_UPDATE_JACKPOT = 12.0f;

    public delegate void NotifyUpdateJackpot();

    /// <summary>Raised after the pools grew or a pool was reset; its handlers belong to the run.</summary>
    public static event NotifyUpdateJackpot? OnNotifyUpdateJackpot
    {
        add => Run.Current.State<Handlers>().Update += value;
        remove => Run.Current.State<Handlers>().Update -= value;
    }

    sealed class Handlers
    {
        public NotifyUpdateJackpot? Update;
    }

    public readonly List<long> m_Jackpots = new();
    public readonly List<int> m_OffsetJackpots = new();
    public float m_fTimer;
    StringBuilder m_StringBuilder = new();

    /// <summary>Starts with the start pools, so the pools read sensibly even before <see cref="Init"/>.</summary>
    public JackpotSlotMachineController()
    {
        for (int i = 0; i < Config.SLOT_MACHINE_NUMBER_BET_LEVEL; i++)
        {
            m_Jackpots.Add(StartPool(i));
            m_OffsetJackpots.Add(0);
        }
    }

    /// <summary>The level of a bet per line; a bet that is no level counts as level 0.</summary>
    public static int LevelOf(int bet)
    {
        int i = Config.SLOT_MACHINE_BETS.IndexOf(bet);
        return i < 0 ? 0 : i;
    }

    static long StartPool(int level) => (long)Config.SLOT_MACHINE_BETS[level] * 2500;

    /// <summary>Builds the start pools, takes the stored ones over them and stores the result.</summary>
    public void Init()
    {
        m_Jackpots.Clear();
        m_OffsetJackpots.Clear();
        for (int i = 0; i < Config.SLOT_MACHINE_NUMBER_BET_LEVEL; i++)
        {
            m_Jackpots.Add(StartPool(i));
            m_OffsetJackpots.Add(0);
        }
        m_fTimer = 0;
        m_StringBuilder = new StringBuilder();
        var prefs = Run.Current.Services.Prefs;
        if (prefs.HasKey(__KEY_SL_JACKPOT__) && Parse(prefs.GetString(__KEY_SL_JACKPOT__)) is { } stored)
        {
            foreach (var (level, pool) in stored) m_Jackpots[level] = pool;
        }
        SaveJackpot();
    }

    /// <summary>The stored records of known bets, or null when the text is damaged (then the start pools stand).</summary>
    static List<(int Level, long Pool)>? Parse(string text)
    {
        var records = new List<(int, long)>();
        foreach (var record in text.Split('#'))
        {
            var parts = record.Split('-');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int bet)
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long pool))
                return null;
            int level = Config.SLOT_MACHINE_BETS.IndexOf(bet);
            if (level >= 0) records.Add((level, pool));
        }
        return records;
    }

    public void SaveJackpot()
    {
        var sb = m_StringBuilder.Clear();
        for (int i = 0; i < m_Jackpots.Count; i++)
        {
            if (i > 0) sb.Append('#');
            sb.Append(Config.SLOT_MACHINE_BETS[i].ToString(CultureInfo.InvariantCulture)).Append('-')
              .Append(m_Jackpots[i].ToString(CultureInfo.InvariantCulture));
        }
        Run.Current.Services.Prefs.SetString(__KEY_SL_JACKPOT__, sb.ToString());
    }

    /// <summary>The 12-second growth timer; the shell steps it every frame in every screen.</summary>
    public void Update(float delta)
    {
        if (m_fTimer < HEART_RATE_UPDATE_JACKPOT) m_fTimer += delta;
        else
        {
            m_fTimer = 0;
            UpdateJackpot();
        }
    }

    /// <summary>Every pool grows by a random step from its level's per-minute range, in multiples of its factor.</summary>
    public void UpdateJackpot()
    {
        var random = Run.Current.Services.Random;
        for (int i = 0; i < m_OffsetJackpots.Count; i++) m_OffsetJackpots[i] = 0;
        for (int i = 0; i < m_Jackpots.Count; i++)
        {
            int factor = Config.SLOT_MACHINE_FACTOR_ADD_JACKPOT_PER_MIN[i];
            int lo = (int)(Config.SLOT_MACHINE_MIN_ADD_JACKPOT_PER_MIN[i] * 12f / 60f) / factor;
            int hi = (int)(Config.SLOT_MACHINE_MAX_ADD_JACKPOT_PER_MIN[i] * 12f / 60f) / factor;
            int grow = factor * random.Range(lo, hi + 1);
            m_Jackpots[i] += grow;
            m_OffsetJackpots[i] += grow;
        }
        Raise();
        SaveJackpot();
    }

    /// <summary>A stake's share: stored by the next growth step.</summary>
    public void AddJackpot(int bet, int amount)
    {
        int level = LevelOf(bet);
        m_Jackpots[level] += amount;
        m_OffsetJackpots[level] += amount;
    }

    public long GetJackpot(int bet) => m_Jackpots[LevelOf(bet)];

    public void ResetJackpot(int bet)
    {
        int level = LevelOf(bet);
        m_Jackpots[level] = StartPool(level);
        m_OffsetJackpots[level] = 0;
        Raise();
        SaveJackpot();
    }

    public long GetTotalJackpot() => m_Jackpots.Sum();

    public int GetTotalOffsetJackpot() => m_OffsetJackpots.Sum();

    static void Raise() => Run.Current.State<Handlers>().Update?.Invoke();
}
