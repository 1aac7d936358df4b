using ChieuBai.Engine.Platform;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>What the turns need of their table: whether it is in play, the game's suggestion and bots' pace, the
/// controls, the toast, the store and the settlement of a match that a play ended.</summary>
public interface ISheddingTurnTable
{
    /// <summary>Whether the table is in its playing state, where plays and passes are taken.</summary>
    bool InPlay { get; }

    /// <summary>A play in the hand that contains the raised cards, or what to raise with them.</summary>
    byte[] Suggest(byte[] hand, byte[] selected);

    /// <summary>How long a bot thinks before it plays.</summary>
    float RandTimeBotFight();

    void ShowButtonControl(bool isShow);

    void Toast(string message);

    /// <summary>Stores the unfinished match as it now is.</summary>
    void SaveData();

    /// <summary>A play ended the match: the table shows it settled.</summary>
    void FinishMatch();
}

/// <summary>The turns at a shedding table: the human's selection, suggestion, play and pass, the bots' think time and
/// plays, the turn moved on after each, and the chops paid at a round's end.</summary>
public sealed class SheddingTurns<TPlayer, TSet>(
    SheddingMatch<TPlayer, TSet> match, SheddingCards cards, SeatView?[] seats, Func<SheddingTableView?> view,
    SheddingResultShow results, ISheddingTurnTable table)
    where TPlayer : SheddingPlayer, new()
    where TSet : CardSet
{
    public const float MAX_TIME_BET = 10f;

    /// <summary>How long the bot on turn still thinks.</summary>
    public float m_fTimeBotFight;

    /// <summary>Whether a chop was paid since the round began.</summary>
    bool chopPaid;

    bool IsHumanTurn => match.m_FightTurn == 0;

    static Services Services => Run.Current.Services;

    /// <summary>A frame of play: the human's taps raise suggestions; the bot on turn thinks, then plays.</summary>
    public void Step(float dt)
    {
        if (IsHumanTurn)
            CheckSuggestion();
        else if (m_fTimeBotFight > 0)
            m_fTimeBotFight -= dt;
        else
            OnBotFight();
    }

    /// <summary>A restored match goes on with its seat on turn; a bot plays after two seconds.</summary>
    public void Resume()
    {
        m_fTimeBotFight = 2f;
        var turn = match.m_FightTurn;
        seats[turn]?.StartBet(MAX_TIME_BET);
        if (turn == 0)
            table.ShowButtonControl(true);
    }

    /// <summary>The seat on turn gets its bar; the human its controls and the pass hint, a bot its think time.</summary>
    public void BeginTurn()
    {
        var turn = match.m_FightTurn;
        seats[turn]?.StartBet(MAX_TIME_BET);
        if (turn == 0)
        {
            table.ShowButtonControl(true);
            foreach (var c in cards.m_CardInHands)
                c.g_bCheckSuggestion = false;
            view()!.m_SprArrow.Visible = match.CheckPass();
        }
        else
            m_fTimeBotFight = table.RandTimeBotFight();
    }

    /// <summary>A tap on a hand card raises a play that contains it, with the cards already raised.</summary>
    void CheckSuggestion()
    {
        if (cards.TakeTaps())
            cards.RaiseAlso(table.Suggest(match.Seat(0).g_ListCards.ToArray(), cards.RaisedValues()));
    }

    public void OnFightBtn()
    {
        if (!table.InPlay || !IsHumanTurn || view() == null)
            return;
        var selected = cards.m_CardInHands.Where(c => c.m_bSelected).ToList();
        if (selected.Count == 0)
        {
            table.Toast("Bạn chưa chọn lá bài để đánh!");
            return;
        }
        var play = Enumerable.Reverse(selected).Select(c => c.m_Value).ToList();
        if (match.DoCheckFightCard(play) != SheddingMatch<TPlayer, TSet>.FIGHT_GRANTED)
        {
            table.Toast("Bài đánh không hợp lệ!");
            return;
        }
        DoPlayerFightGranted(play);
        cards.PlayFromHand(selected);
        table.ShowButtonControl(false);
        AfterAction();
    }

    public void OnPassBtn()
    {
        if (!table.InPlay || !IsHumanTurn || !match.CanPass(0))
            return;
        OnPlayerSkip();
    }

    void OnPlayerSkip()
    {
        var seat = match.m_FightTurn;
        if (!match.OnPlayerSkip())
            return;
        view()!.m_SeatMessages[seat].Say("Bỏ lượt", 1.1f);
        if (seat == 0)
        {
            table.ShowButtonControl(false);
            foreach (var c in cards.m_CardInHands)
                c.UnSelect();
        }
        AfterAction();
    }

    void OnBotFight()
    {
        var seat = match.m_FightTurn;
        var play = match.DecideBotPlay(choice => LogRefusedBot(seat, choice));
        if (play.Count == 0)
        {
            OnPlayerSkip();
            return;
        }
        DoPlayerFightGranted(play);
        cards.PlayFromSeat(seat, play);
        AfterAction();
    }

    void LogRefusedBot(int seat, byte[] choice)
    {
        foreach (var line in match.DescribeRefusal(seat, choice))
            Services.Log.Info(line);
    }

    /// <summary>Greys the older table cards, puts the play on the table and sounds it.</summary>
    void DoPlayerFightGranted(List<byte> play)
    {
        cards.GreyTable();
        var logged = match.m_ListSpecialSetFighted.Count;
        var seat = match.m_FightTurn;
        match.DoPlayerFightGranted(play);
        AudioManager.Instance.PlaySound(play.Count > 1 && match.m_ListSpecialSetFighted.Count > logged ? "s_danh_bo" : "danhbai");
        if (seat != 0)
            cards.ShowCount(seat, match.Seat(seat).g_ListCards.Count);
    }

    /// <summary>Moves the turn on after a play or a pass and shows where it went.</summary>
    void AfterAction()
    {
        var acting = match.m_FightTurn;
        seats[acting]?.ClearTimeBar();
        switch (match.FindNextFightTurn())
        {
            case TurnStep.MatchEnded:
                match.Saved.Clear(Services.Prefs);
                chopPaid = false;
                table.FinishMatch();
                break;
            case TurnStep.RoundEnded:
                cards.ClearTableCards();
                // An older snapshot would replay the chop just paid after a crash; store the match as it now is.
                if (chopPaid && match.m_bMatchPlaying)
                    table.SaveData();
                chopPaid = false;
                BeginTurn();
                break;
            default:
                BeginTurn();
                break;
        }
    }

    /// <summary>A chop paid at a round's end: the amounts rise over the two seats.</summary>
    public void ShowEffectOverride(int winner, int payer, long amount)
    {
        if (view() == null)
            return;
        chopPaid = true;
        results.ShowEffectOverride(winner, payer, amount);
    }
}
