using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>The twelve yes-or-no questions about the human's next hand, with what each pays.</summary>
public sealed record QuestionTable(string[] Questions, string[] Answers, float[] Ratios, int RedAtLeast)
{
    public const int NUMBER_QUESTION = 12;

    static readonly string[] Asked =
    [
        "có một lá 2?", "có hai lá 2?", "có ba lá 2?", "có lá 2 cơ?", "có lá 3 bích?", "có số lá đỏ lớn hơn số lá đen?",
        "có bộ Ba Lá Át?", "có Tứ Quý?", "có lá Át đỏ (Át cơ hoặc Át dô)?", "không có Át?", "có đủ cả 3 lá K, Át, 2?", "có đôi K đỏ?",
    ];

    static QuestionTable Make(float[] ratios, int redAtLeast, string redQuestion) =>
        new([.. Asked.Select((q, i) => "Bài của bạn ván sau " + (i == 5 ? redQuestion : q) + " ")],
            [.. Asked.Select((q, i) => "Bài của bạn " + (i == 5 ? redQuestion : q))], ratios, redAtLeast);

    /// <summary>The questions about a hand of 13.</summary>
    public static readonly QuestionTable TienLen = Make([1.8f, 4, 16, 3.6f, 3.6f, 2, 16, 40, 1.8f, 2.8f, 2.8f, 6], 7,
        "có số lá đỏ lớn hơn số lá đen?");

    /// <summary>The questions about a hand of 10.</summary>
    public static readonly QuestionTable Sam = Make([2, 5, 30, 4, 4, 2, 30, 80, 2, 2, 5, 8], 5,
        "có số lá đỏ lớn hơn hoặc bằng số lá đen?");

    /// <summary>The question as the panel shows it: its text, then the ratio in bold, whose blanks do not break, so
    /// a long question never splits "(1 : 1.8)" over two lines.</summary>
    public string Shown(int id) =>
        Questions[id] + " [b](1\u00A0:\u00A0" + Ratios[id].ToString(System.Globalization.CultureInfo.InvariantCulture) + ")[/b]";

    /// <summary>Whether the answer to question <paramref name="id"/> is yes for the hand; false for an unknown question.</summary>
    public bool Check(int id, IReadOnlyList<byte> hand)
    {
        int Rank(byte c) => (c + 11) % 13;
        var twos = hand.Count(c => Rank(c) == 12);
        var aces = hand.Count(c => Rank(c) == 11);
        return id switch
        {
            0 => twos == 1,
            1 => twos == 2,
            2 => twos == 3,
            3 => hand.Contains((byte)1),
            4 => hand.Contains((byte)41),
            5 => hand.Count(c => c < 26) >= RedAtLeast,
            6 => aces == 3,
            7 => hand.Count >= 4 && hand.GroupBy(c => c % 13).Any(g => g.Count() == 4),
            8 => hand.Any(c => c is 0 or 13),
            9 => aces == 0,
            10 => hand.Any(c => Rank(c) == 10) && aces > 0 && twos > 0,
            11 => hand.Contains((byte)12) && hand.Contains((byte)25),
            _ => false,
        };
    }

    /// <summary>The two stake buttons' multiples of the bet, by how many bets the gold holds.</summary>
    public static (int First, int Second) StakeMultipliers(long gold, int bet)
    {
        var r = bet <= 0 ? 0 : gold / bet;
        return r switch
        {
            >= 2000 => (20, 100),
            >= 1000 => (10, 50),
            >= 500 => (5, 25),
            >= 250 => (2, 10),
            >= 100 => (2, 5),
            _ => (1, 5),
        };
    }

    /// <summary>What a right answer pays: the ratio times the stake in single precision, cut to a whole number.</summary>
    public static long Winnings(float ratio, int stake) => (long)(ratio * stake);
}

/// <summary>The question and answer panels at the foot of the table. The answer holds, in order, its plate, the
/// right mark and text, the winnings, and the wrong mark and text.</summary>
public sealed class QuestionPanel : Node
{
    public Node Question { get; } = new("Question") { Visible = false };
    public Box QuestionPlate { get; } = new(TableLook.Panel, 860, 80);
    // A long question breaks onto a second line, so its ratio at the end is always read.
    public Label QuestionText { get; } = new("", TableLook.Body.With(20), markup: true) { X = -120, WrapWidth = 520, LineSpacing = 1.1f };
    // The two stakes stand apart inside the plate's inner line, so the mark on the first is not hidden by the second.
    public Button Bet1 { get; } = new("", ButtonStyle.Other, 130, 56) { X = 217 };
    public Button Bet2 { get; } = new("", ButtonStyle.Main, 130, 56) { X = 352 };
    public Sprite Staked1 { get; } = new("icon_check", 30, 30) { X = 50, Y = 26, Visible = false };
    public Sprite Staked2 { get; } = new("icon_check", 30, 30) { X = 50, Y = 26, Visible = false };
    public Label Badge { get; } = new("?", TableLook.Title.With(40)) { X = -405 };

    public Node Answer { get; } = new("Answer") { Visible = false };
    public Box AnswerPlate { get; } = new(TableLook.Panel, 760, 80);
    public Sprite Right { get; } = new("icon_check", 48, 48) { X = -330 };
    public Label RightText { get; } = new("", TableLook.Body.With(20)) { X = -20, MaxWidth = 520 };
    // The largest winnings shrink to stay inside the plate's inner line.
    public Label Winnings { get; } = new("", TableLook.GainText.With(28)) { X = 300, MaxWidth = 140 };
    public Sprite Wrong { get; } = new("icon_close", 48, 48) { X = -330 };
    public Label WrongText { get; } = new("", TableLook.Body.With(20)) { X = -20, MaxWidth = 520 };

    public QuestionPanel() : base("Questions")
    {
        QuestionPlate.Interactive = QuestionPlate.BlocksInput = true;
        // The question: plate, badge, text and the two stakes, each stake's mark third on its button.
        Question.Add(QuestionPlate, Badge, QuestionText, Bet1, Bet2);
        Bet1.Add(new Node("Spare"), Staked1);
        Bet2.Add(new Node("Spare"), Staked2);
        Answer.Add(AnswerPlate, Right, RightText, Winnings, Wrong, WrongText);
        Add(Question, Answer);
    }
}

/// <summary>The question wager: a question about the human's next hand slides in during play; a stake is paid
/// at once and settled on the next deal, a right answer paying the question's ratio times the stake.</summary>
public sealed class QuestionWager
{
    static readonly SKPoint Shown = new(0, -320), Hidden = new(0, -530);

    readonly QuestionTable table;
    readonly QuestionPanel view;
    readonly IRandom random;
    readonly Func<bool> playing;
    readonly Func<int> bet;
    readonly Action<long> payHuman;
    readonly Action refreshGold;
    readonly Action<string> toast;
    readonly Action<float, Action> delay;

    public float m_TimeShowQuestion, m_TimeHideQuestion;
    public bool m_bShowQuestion, m_bHideQuestion;
    public int m_CurQuestionId = -1;
    public int m_CurQuestionBetMoney;
    public int m_BetRatio1, m_BetRatio2;

    /// <summary>Raised when a stake is paid or winnings are paid out.</summary>
    public event Action<long>? GoldMoved;

    public QuestionWager(QuestionTable table, QuestionPanel view, IRandom random, Func<bool> playing, Func<int> bet,
        Action<long> payHuman, Action refreshGold, Action<string> toast, Action<float, Action> delay)
    {
        (this.table, this.view, this.random, this.playing, this.bet) = (table, view, random, playing, bet);
        (this.payHuman, this.refreshGold, this.toast, this.delay) = (payHuman, refreshGold, toast, delay);
        view.Bet1.Clicked += _ => OnQuestionBet(1);
        view.Bet2.Clicked += _ => OnQuestionBet(2);
        Park();
    }

    /// <summary>Stops both countdowns and parks the panels; an open stake stays.</summary>
    public void Reset()
    {
        m_bShowQuestion = m_bHideQuestion = false;
        m_TimeShowQuestion = m_TimeHideQuestion = 0;
        Park();
    }

    void Park()
    {
        foreach (var panel in new[] { view.Question, view.Answer })
        {
            panel.KillTweens();
            panel.Visible = false;
            panel.X = Hidden.X;
            panel.Y = Hidden.Y;
        }
    }

    /// <summary>The first question of a match: 18 seconds after a deal that settled a stake, else 10 to 12.</summary>
    public void ScheduleFirst(bool settledStake) =>
        delay(settledStake ? 18 : 10 + random.Range(0f, 2f), ShowQuestion);

    public void ShowQuestion()
    {
        if (!playing() || m_CurQuestionBetMoney != 0)
            return;
        m_bShowQuestion = true;
        m_TimeShowQuestion = random.Range(8f, 12f);
        (m_BetRatio1, m_BetRatio2) = QuestionTable.StakeMultipliers(PlayerRole.Instance.m_lGold, bet());
        var id = random.Range(0, QuestionTable.NUMBER_QUESTION);
        view.QuestionText.Text = table.Shown(id);
        view.Bet1.Text = FormatNumber.Instance.FormatShorter(bet() * m_BetRatio1);
        view.Bet2.Text = FormatNumber.Instance.FormatShorter(bet() * m_BetRatio2);
        view.Staked1.Visible = view.Staked2.Visible = false;
        m_CurQuestionId = id;
        view.Question.Visible = true;
        view.Question.MoveTo(Shown, 0.5f);
    }

    void HideQuestion()
    {
        if (playing())
        {
            m_bHideQuestion = true;
            m_TimeHideQuestion = random.Range(6f, 8f);
        }
        view.Question.MoveTo(Hidden, 0.5f, Ease.InCubic).Then(() => view.Question.Visible = false);
    }

    /// <summary>The countdowns, every frame in every state.</summary>
    public void Step(float dt)
    {
        if (m_TimeShowQuestion > 0)
            m_TimeShowQuestion -= dt;
        else if (m_bShowQuestion)
        {
            m_bShowQuestion = false;
            HideQuestion();
        }
        if (m_TimeHideQuestion > 0)
            m_TimeHideQuestion -= dt;
        else if (m_bHideQuestion)
        {
            m_bHideQuestion = false;
            ShowQuestion();
        }
    }

    /// <summary>A stake is paid at once; a second one while it is open is ignored.</summary>
    public void OnQuestionBet(int button)
    {
        if (m_CurQuestionBetMoney > 0 || m_CurQuestionId == -1 || m_BetRatio1 == 0)
            return;
        var stake = (button == 1 ? m_BetRatio1 : m_BetRatio2) * bet();
        if (PlayerRole.Instance.m_lGold < stake)
        {
            toast("Không hợp lệ! Bạn không đủ Gold!");
            return;
        }
        m_CurQuestionBetMoney = stake;
        payHuman(-stake);
        refreshGold();
        GoldMoved?.Invoke(-stake);
        view.Staked1.Visible = button == 1;
        view.Staked2.Visible = button == 2;
        if (m_bShowQuestion)
            m_TimeShowQuestion = random.Range(4f, 6f);
    }

    /// <summary>Settles the open stake on the human's new hand; true when there was one. The winnings are paid
    /// at once, but the gold label shows them only with the answer, two seconds later.</summary>
    public bool CalculateQuestionResult(IReadOnlyList<byte> hand)
    {
        var settled = m_CurQuestionBetMoney > 0;
        if (settled && m_CurQuestionId is >= 0 and < QuestionTable.NUMBER_QUESTION)
        {
            var id = m_CurQuestionId;
            var correct = table.Check(id, hand);
            var winnings = correct ? QuestionTable.Winnings(table.Ratios[id], m_CurQuestionBetMoney) : 0;
            if (correct)
            {
                payHuman(winnings);
                GoldMoved?.Invoke(winnings);
            }
            delay(2, () =>
            {
                refreshGold();
                ShowAnswer(correct, id, winnings);
            });
        }
        m_CurQuestionId = -1;
        m_CurQuestionBetMoney = m_BetRatio1 = m_BetRatio2 = 0;
        return settled;
    }

    void ShowAnswer(bool bCorrect, int questId, long moneyWin)
    {
        view.Answer.Visible = true;
        view.Right.Visible = view.RightText.Visible = view.Winnings.Visible = bCorrect;
        view.Wrong.Visible = view.WrongText.Visible = !bCorrect;
        (bCorrect ? view.RightText : view.WrongText).Text = table.Answers[questId];
        view.Winnings.Text = moneyWin > 0 ? "+" + FormatNumber.Instance.FormatAddChar(moneyWin, ".") : "";
        view.Answer.MoveTo(Shown, 0.5f);
        delay(bCorrect ? 10 : 6, () => view.Answer.Visible = false);
    }
}
