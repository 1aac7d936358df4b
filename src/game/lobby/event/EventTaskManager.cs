/*
 * Counts progress on the weekly event's tasks and pays trophies for them. Initization copies the
 * static table into m_ListEventTask, and until it has run the Handle methods find no task to step.
 * Those methods return at once unless the event is running; otherwise they turn a game's result
 * into task types, add up what StepAll returns and pass the sum to Pay. Pay credits the player
 * first and then calls the handlers held by the current run, so one result raises at most one
 * notice, however many tasks it completes.
 */
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>One event task and its count in this run.</summary>
public sealed class EventTaskItem
{
    /// <summary>
    /// Index of the task's row in Table. Sorting moves the item in the list but leaves this
    /// unchanged, so it still identifies the task.
    /// </summary>
    public int g_Id;
    public int g_GameId;
    public int g_Type;
    public string g_Content = "";
    public int g_MaxValue;
    /// <summary>
    /// Steps counted since the last reset. It can pass g_MaxValue, because StepAll resets only the
    /// slot spin task when it pays.
    /// </summary>
    public int g_CurValue;
    public int g_Trophy;
}

/// <summary>Most trophies first.</summary>
public sealed class ComparatorEventTask : IComparer<EventTaskItem>
{
    /// <summary>
    /// Returning -1 for the larger count puts it first: 20 against 5 gives -1. A null on either
    /// side counts as a tie.
    /// </summary>
    public int Compare(EventTaskItem? c1, EventTaskItem? c2) =>
        c1 is null || c2 is null ? 0 : c1.g_Trophy > c2.g_Trophy ? -1 : c1.g_Trophy < c2.g_Trophy ? 1 : 0;
}

/// <summary>The event tasks: every game's progress hook, paying trophies while the weekly event runs.</summary>
public sealed class EventTaskManager : Singleton<EventTaskManager>
{
    public delegate void NotifyAddEventTrophy(int trophy, float delay);

    /// <summary>
    /// Has no initializer, so it is 0, the value that the table's "win a match" rows carry in their
    /// type column.
    /// </summary>
    public readonly int TYPE_WIN_NUMBER_MATCH;
    public readonly int TYPE_WIN_CONSECUTIVE = 1;
    public readonly int TYPE_NUMBER_MATCH = 2;
    public readonly int TYPE_BLOCK_CARD_TWO = 3;
    public readonly int TYPE_WIN_SPECIAL = 4;
    public readonly int TYPE_WIN_NOTIFY_SAM = 5;
    public readonly int TYPE_WIN_U = 6;
    public readonly int TYPE_WIN_JACKPOT = 7;
    /// <summary>
    /// Has to equal the number of rows in Table: a larger value makes Initization index past the
    /// arrays, a smaller one leaves the last rows out.
    /// </summary>
    public const int MAX_TASK = 22;

    /// <summary>
    /// Short names that keep the rows of Table narrow.
    /// </summary>
    const int T = Config.GAME_ID_TLMN, S = Config.GAME_ID_SAM, L = Config.GAME_ID_TALA, B = Config.GAME_ID_BACAY,
        C = Config.GAME_ID_BAUCUACA, P = Config.GAME_ID_POKERDEAL, V = Config.GAME_ID_VQMM, M = Config.GAME_ID_SLOTMACHINE;

    // game, type, max, trophies, text
    static readonly (int game, int type, int max, int trophy, string text)[] Table =
    [
        (T, 2, 1, 1, "Chơi 1 ván TLMN"),
        (T, 0, 1, 2, "Thắng 1 ván TLMN"),
        (T, 1, 3, 5, "Thắng liên tiếp 3 ván TLMN"),
        (T, 3, 1, 2, "Chặt 1 con Heo TLMN"),
        (T, 4, 1, 20, "Tới trắng 1 ván TLMN"),
        (S, 2, 1, 1, "Chơi 1 ván Sâm"),
        (S, 0, 1, 2, "Thắng 1 ván Sâm"),
        (S, 1, 3, 5, "Thắng liên tiếp 3 ván Sâm"),
        (S, 3, 1, 3, "Chặt 1 con Heo Sâm"),
        (S, 4, 1, 20, "Tới trắng 1 ván Sâm"),
        (S, 5, 1, 10, "Báo Sâm thắng 1 ván"),
        (L, 2, 1, 1, "Chơi 1 ván Tá lả"),
        (L, 0, 1, 2, "Thắng 1 ván Tá lả"),
        (L, 1, 3, 5, "Thắng liên tiếp 3 ván Tá lả"),
        (L, 6, 1, 10, "Ù 1 ván Tá lả"),
        (B, 0, 1, 3, "Thắng 1 ván Ba Cây"),
        (B, 7, 1, 100, "Nổ hũ game Ba Cây"),
        (C, 0, 1, 3, "Thắng 1 ván Bầu Cua"),
        (P, 2, 1, 4, "Chơi minigame Poker Deal"),
        (V, 2, 1, 4, "Chơi minigame Vòng Quay May Mắn"),
        (M, 2, 3, 1, "Spin 3 lần Slot Machine"),
        (M, 7, 1, 250, "Nổ hũ Slot Machine"),
    ];

    /// <summary>
    /// These five arrays are the columns of Table, so index i means the same task in each of them.
    /// </summary>
    public readonly int[] g_GameId = Table.Select(t => t.game).ToArray();
    public readonly int[] g_Type = Table.Select(t => t.type).ToArray();
    public readonly string[] g_Content = Table.Select(t => t.text).ToArray();
    public readonly int[] g_MaxValue = Table.Select(t => t.max).ToArray();
    public readonly int[] g_Trophy = Table.Select(t => t.trophy).ToArray();

    public readonly List<EventTaskItem> m_ListEventTask = new();
    readonly ComparatorEventTask com = new();
    /// <summary>
    /// Delay handed on with the notice when the paying handler has no timing of its own.
    /// </summary>
    public float fDelayTimeUI = 3;

    /// <summary>The slot machine's spin task starts over each time it pays.</summary>
    const int SlotSpinTask = 20;

    sealed class Notifications
    {
        public NotifyAddEventTrophy? Added;
    }

    /// <summary>
    /// The event is static, but its handlers sit in an object taken from the current run. Adding,
    /// removing and raising therefore meet only while the same run is current.
    /// </summary>
    public static event NotifyAddEventTrophy? OnNotifyAddEventTrophy
    {
        add => Run.Current.State<Notifications>().Added += value;
        remove => Run.Current.State<Notifications>().Added -= value;
    }

    /// <summary>
    /// Rebuilds the list from the table, so calling it again drops the progress made so far.
    /// </summary>
    public void Initization()
    {
        m_ListEventTask.Clear();
        for (int i = 0; i < MAX_TASK; i++)
            m_ListEventTask.Add(new EventTaskItem
            {
                g_Id = i,
                g_GameId = g_GameId[i],
                g_Type = g_Type[i],
                g_Content = g_Content[i],
                g_MaxValue = g_MaxValue[i],
                g_Trophy = g_Trophy[i],
            });
        fDelayTimeUI = 3;
        // List.Sort is not stable, so tasks with equal trophies may come out in a different order
        // than in Table.
        m_ListEventTask.Sort(com);
    }

    /// <summary>
    /// Checked before anything is counted: outside the event wins add no progress, and losses leave
    /// a streak as it was.
    /// </summary>
    static bool Running => EventManager.Instance.eventState == EventManager.EventState.Running;

    /// <summary>Steps every task of a type for a game; the trophies that they pay.</summary>
    int StepAll(int game, int type)
    {
        int paid = 0;
        foreach (var t in m_ListEventTask)
        {
            if (t.g_GameId != game || t.g_Type != type) continue;
            t.g_CurValue++;
            // A task at its maximum pays again on each further step unless it is reset. With a
            // maximum of 3, the streak task pays 5 on the third win in a row and 5 again on the
            // fourth, until ResetStreaks sets it to 0.
            if (t.g_CurValue < t.g_MaxValue) continue;
            paid += t.g_Trophy;
            // Spins count 1, 2, 3, pay 1 trophy and return to 0, so the next payment comes three
            // spins later.
            if (t.g_Id == SlotSpinTask) t.g_CurValue = 0;
        }
        return paid;
    }

    void ResetStreaks(int game)
    {
        foreach (var t in m_ListEventTask)
            if (t.g_GameId == game && t.g_Type == TYPE_WIN_CONSECUTIVE) t.g_CurValue = 0;
    }

    static void Pay(int sum, float delay)
    {
        // Steps that complete nothing add up to 0, and then neither the player's total nor the
        // notice is touched.
        if (sum <= 0) return;
        PlayerRole.Instance.UpdateEventTrophy(sum);
        Run.Current.State<Notifications>().Added?.Invoke(sum, delay);
    }

    public void HandleGameTLMN(bool bFinishSpecial, bool bFinishMatch, long lMoneyChange, bool bBlockOverrideCardTwo) =>
        HandleShedding(Config.GAME_ID_TLMN, bFinishSpecial, bFinishMatch, lMoneyChange, bBlockOverrideCardTwo, false);

    public void HandleGameSam(bool bFinishSpecial, bool bFinishMatch, long lMoneyChange, bool bBlockOverrideCardTwo, bool bFinishWinNotify) =>
        HandleShedding(Config.GAME_ID_SAM, bFinishSpecial, bFinishMatch, lMoneyChange, bBlockOverrideCardTwo, bFinishWinNotify);

    /// <summary>
    /// Shared by TLMN and Sam. A third straight win in TLMN pays 2 for the win, 5 for the streak
    /// and 1 for the match, 8 in one notice.
    /// </summary>
    void HandleShedding(int game, bool special, bool finish, long money, bool chopTwo, bool winNotify)
    {
        if (!Running) return;
        int sum = 0;
        float delay = fDelayTimeUI;
        if (finish)
        {
            // A change of exactly 0 is not a win and ends the streak too.
            if (money <= 0) ResetStreaks(game);
            else
            {
                sum += StepAll(game, TYPE_WIN_NUMBER_MATCH);
                sum += StepAll(game, TYPE_WIN_CONSECUTIVE);
            }
            sum += StepAll(game, TYPE_NUMBER_MATCH);
            if (special) sum += StepAll(game, TYPE_WIN_SPECIAL);
            if (winNotify) sum += StepAll(game, TYPE_WIN_NOTIFY_SAM);
        }
        // Stands outside the finish check, so a chop also counts when the call does not end a
        // match.
        if (chopTwo)
        {
            int chop = StepAll(game, TYPE_BLOCK_CARD_TWO);
            // A paid chop is announced without delay, and so is whatever else this call has added
            // to the sum.
            if (chop > 0) delay = 0;
            sum += chop;
        }
        Pay(sum, delay);
    }

    /// <summary>
    /// Takes the win as a flag instead of reading it from the money. The Ù task is stepped even
    /// when bFinishMatch is false.
    /// </summary>
    public void HandleGameTala(bool bFinishU, bool bFinishMatch, bool bWin)
    {
        if (!Running) return;
        const int game = Config.GAME_ID_TALA;
        int sum = 0;
        if (bFinishMatch)
        {
            if (bWin)
            {
                sum += StepAll(game, TYPE_WIN_NUMBER_MATCH);
                sum += StepAll(game, TYPE_WIN_CONSECUTIVE);
            }
            else ResetStreaks(game);
            sum += StepAll(game, TYPE_NUMBER_MATCH);
        }
        if (bFinishU) sum += StepAll(game, TYPE_WIN_U);
        Pay(sum, fDelayTimeUI);
    }

    public void HandleGameBacay(long lMoneyChange, bool bWinJackpot)
    {
        if (!Running) return;
        int sum = 0;
        if (lMoneyChange > 0) sum += StepAll(Config.GAME_ID_BACAY, TYPE_WIN_NUMBER_MATCH);
        if (bWinJackpot) sum += StepAll(Config.GAME_ID_BACAY, TYPE_WIN_JACKPOT);
        Pay(sum, fDelayTimeUI);
    }

    public void HandleGameBauCua(long lMoneyChange)
    {
        if (!Running || lMoneyChange <= 0) return;
        Pay(StepAll(Config.GAME_ID_BAUCUACA, TYPE_WIN_NUMBER_MATCH), fDelayTimeUI);
    }

    public void HandleGameSlotMachine(bool bWinJackpot)
    {
        if (!Running) return;
        int sum = StepAll(Config.GAME_ID_SLOTMACHINE, TYPE_NUMBER_MATCH);
        if (bWinJackpot) sum += StepAll(Config.GAME_ID_SLOTMACHINE, TYPE_WIN_JACKPOT);
        // A jackpot holds the notice back for 11 instead of 0.2, and that delay also covers a spin
        // task paid by the same spin.
        Pay(sum, bWinJackpot ? 11f : 0.2f);
    }

    public void HandleGamePokerDeal()
    {
        if (!Running) return;
        Pay(StepAll(Config.GAME_ID_POKERDEAL, TYPE_NUMBER_MATCH), 1f);
    }

    public void HandleGameVQMM()
    {
        if (!Running) return;
        Pay(StepAll(Config.GAME_ID_VQMM, TYPE_NUMBER_MATCH), 0.1f);
    }
}
