using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using SkiaSharp;
using static ChieuBai.Game.Games.Tala.TalaLayout;

namespace ChieuBai.Game.Games.Tala;

/// <summary>Builds and moves the Tá lả table's card views; it shows what the controller did and decides nothing.</summary>
public sealed class TalaView : ITalaView
{
    // Discards and laid melds are drawn small enough that a side seat's two melds fit between the rows of discards.
    const float ScaleInHand = 1.2f, ScaleEffect = 0.9f, ScaleUpOpponent = 0.8f, ScaleFight = 0.7f, ScaleShow = 0.6f;
    /// <summary>The bots' hands turned up at the end.</summary>
    const float ScaleRemain = 0.7f;
    const float DistanceCardFight = 40;
    /// <summary>The pile, between the rows of discards and right of the laid melds in the middle.</summary>
    static readonly SKPoint Center = new(150, 48);

    readonly SeatView?[] m_PlayerViews = new SeatView?[TalaController.MAX_PLAYER];
    readonly List<TalaCardObject> m_CardInHands = new();
    readonly List<TalaCardObject>[] m_CardInHandOppnent = NewRows();
    readonly List<TalaCardObject>[] m_CardFights = NewRows();
    readonly List<TalaCardObject>[] m_CardShows = NewRows();

    public TalaView(TalaTableView table) => Table = table;

    public TalaTableView Table { get; }
    TalaCardLayers Cards => Table.Cards;

    static List<TalaCardObject>[] NewRows() => [new(), new(), new(), new()];

    /// <summary>The values of the raised hand cards, in display order.</summary>
    public List<byte> SelectedCards() =>
        m_CardInHands.Where(c => c.m_bSelected).OrderBy(c => c.X).Select(c => c.m_Value).ToList();

    public IReadOnlyList<TalaCardObject> HandViews => m_CardInHands;

    /// <summary>A tap on a bot seat's gift box, with the seat.</summary>
    public Action<int>? GiftBoxClicked { get; set; }

    /// <summary>Where a seat's view stands, or null when the seat has none.</summary>
    public SKPoint? SeatPosition(int seat) => m_PlayerViews[seat]?.Position;

    /// <summary>The view of a seat, or null for an empty one.</summary>
    public SeatView? Seat(int seat) => m_PlayerViews[seat];

    public void ShowButton(bool bStart, bool bSort, bool bFight, bool bDraw, bool bEat, bool bShow, bool bTableOption)
    {
        var b = Table.Buttons;
        b.m_BtStart.Visible = bStart;
        b.m_BtSort.Visible = bSort;
        b.m_BtFight.Visible = bFight;
        b.m_BtDraw.Visible = bDraw;
        b.m_BtEat.Visible = bEat;
        b.m_BtShow.Visible = bShow;
        b.m_BtChooseBet.Visible = bTableOption;
    }

    public void SetBackEnabled(bool enabled) => Table.Buttons.m_BtBackToLobby.Enabled = enabled;

    /// <summary>A later toast replaces the text but does not extend the two seconds of the first.</summary>
    public void Toast(string message)
    {
        if (Table.Toast.Show(message))
            Table.Toast.Wait(2).Then(Table.Toast.Hide);
    }

    public void PlaySound(string name) => AudioManager.Instance.PlaySound(name);

    public void ShowBet(int bet)
    {
        Table.Info.ShowBet(FormatNumber.Instance.FormatShorter(bet), Config.GetTableName(bet));
    }

    public void ShowPile(bool visible, int count)
    {
        Table.Info.Pile.Visible = visible;
        Table.Info.LBRemain.Text = count > 0 ? count.ToString() : "";
    }

    /// <summary>Seats slide to their waiting places. A bot that leaves slides off, and 0.8 seconds after it set off
    /// its seat shows the new bot and slides back; a closed seat's view leaves for good. The seats that stay wait
    /// <paramref name="delay"/> seconds, so that after a replacement the whole table moves together.</summary>
    public void ShowSeats(TalaPlayer?[] players, IReadOnlyCollection<int> replaced, float delay = 0)
    {
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
        {
            var player = players[s];
            var view = m_PlayerViews[s];
            if (player == null)
            {
                if (view != null)
                {
                    view.KillTweens();
                    view.MoveTo(m_VecPosPlayerInvisible[s], 0.4f).Then(view.Destroy);
                    m_PlayerViews[s] = null;
                }
                continue;
            }
            bool leaves = replaced.Contains(s);
            if (view == null)
            {
                view = NewSeat(s, leaves ? m_VecPosPlayerInvisible[s] : m_VecPosPlayerInit[s]);
                SetInfo(view, player);
            }
            view.KillTweens();
            if (leaves)
            {
                // Timed on the seat's own view, so that both halves end with it.
                var seatView = view;
                SeatReplacement.Replace((seconds, then) => seatView.Wait(seconds).Then(then), () => seatView,
                    m_VecPosPlayerInvisible[s], m_VecPosPlayerInit[s], () => SetInfo(seatView, player));
            }
            else
            {
                SetInfo(view, player);
                view.MoveTo(m_VecPosPlayerInit[s], 0.4f).After(delay);
            }
        }
    }

    SeatView NewSeat(int seat, SKPoint at)
    {
        var view = new SeatView("Games/Prefabs/Tala/TalaPlayer") { Position = at, Scale = ScalePlayer };
        if (seat != 0)
        {
            // The gift box stands on the inner side of the seat, towards the middle of the table.
            view.m_SprBox.X = seat == 1 ? -72 : 72;
            view.m_SprBox.Visible = true;
            view.m_SprBox.Clicked += _ => GiftBoxClicked?.Invoke(seat);
        }
        Table.Seats.AddChild(view);
        m_PlayerViews[seat] = view;
        return view;
    }

    static void SetInfo(SeatView view, TalaPlayer player) =>
        view.SetInfo(player.g_Name, player.g_AvatarId, FormatNumber.Instance.FormatShorter(player.g_lGold));

    public void Step(float dt)
    {
        foreach (var view in m_PlayerViews)
            view?.Step(dt);
    }

    public void StartTurnBar(int seat, float seconds) => m_PlayerViews[seat]?.StartBet(seconds);

    public void ClearTurnBars()
    {
        foreach (var view in m_PlayerViews)
            view?.ClearTimeBar();
    }

    public void UpdateGold(TalaPlayer player)
    {
        if (m_PlayerViews[player.seat] is { } view)
            view.m_MoneyLabel.Text = FormatNumber.Instance.FormatShorter(player.g_lGold);
    }

    public void ShowRate() => Table.RateBoard.Visible = true;

    public void ResetMatch()
    {
        foreach (var list in m_CardInHandOppnent.Concat(m_CardFights).Concat(m_CardShows).Append(m_CardInHands))
        {
            foreach (var c in list)
                c.Destroy();
            list.Clear();
        }
        foreach (var f in Cards.Flying.Children.ToList())
            f.Destroy();
        var r = Table.Result;
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
        {
            r.Word(s).Visible = false;
            r.Gain(s).Visible = r.Loss(s).Visible = false;
            r.PointPlate(s).Visible = false;
        }
        r.SprWinSpecial.Visible = false;
        foreach (var view in m_PlayerViews)
            view?.ClearMarks();
    }

    static SKPoint HandSlot(int index) =>
        new(TalaConfig.POS_X_CARD_IN_HAND + TalaConfig.DIS_X_CARD_IN_HAND * index, TalaConfig.POS_Y_CARD_IN_HAND);

    /// <summary>A card flies from a point to a slot, then gives way to the view that stays there.</summary>
    void Fly(byte value, SKPoint from, SKPoint to, float toScale, float seconds, float delay, int depth, TalaCardObject landing, Action? landed = null)
    {
        var flying = new TalaCardObject(Cards.Flying, value, ScaleEffect, 0, CardType.CARD_EFFECT) { Position = from };
        flying.SetDepth(depth);
        flying.MoveTo(to, seconds).After(delay);
        flying.ScaleTo(toScale, seconds).After(delay).Then(() =>
        {
            flying.Destroy();
            landing.Visible = true;
            landed?.Invoke();
        });
    }

    public void EffectDealCard(TalaPlayer?[] players)
    {
        Table.Info.Pile.Visible = true;
        for (int s = 0; s < TalaController.MAX_PLAYER; s++)
            if (players[s] is { } player && m_PlayerViews[s] is { } seat)
            {
                // Start may come while a replaced bot is still sliding back: the seat takes its new bot at once.
                SetInfo(seat, player);
                seat.KillTweens();
                seat.MoveTo(m_VecPosPlayer[s], 0.4f);
            }
        PlaySound("dealingcard");
        int depth = 0;
        foreach (var player in players)
        {
            if (player == null)
                continue;
            for (int i = 0; i < player.listCardIds.Count; i++)
            {
                byte value = player.listCardIds[i];
                var view = NewHandView(player, value, i);
                var to = player.seat == 0 ? HandSlot(i) : m_VecPosCard[player.seat];
                bool tick = player.seat == 0 && i < TalaController.PHOM_NUMBER_CARDS - 1;
                Fly(52, Center, to, view.Scale, 0.24f, 0.24f * i, depth--, view, tick ? () => PlaySound("dealingcard") : null);
            }
        }
    }

    TalaCardObject NewHandView(TalaPlayer player, byte value, int index)
    {
        if (player.seat == 0)
        {
            var view = new TalaCardObject(Cards.HandCards, value, ScaleInHand, index, CardType.CARD_IN_HAND) { Visible = false };
            m_CardInHands.Add(view);
            return view;
        }
        var bot = new TalaCardObject(Cards.BotHand(player.seat), value, ScaleUpOpponent, index, CardType.CARD_UP_OPPONENT)
        {
            Position = m_VecPosCard[player.seat],
            Visible = false,
        };
        m_CardInHandOppnent[player.seat].Add(bot);
        return bot;
    }

    public void EffectDrawCard(TalaPlayer player, byte card)
    {
        int n = player.listCardIds.Count;
        var view = NewHandView(player, card, n - 1);
        Fly(52, Center, player.seat == 0 ? HandSlot(n - 1) : m_VecPosCard[player.seat], view.Scale, 0.3f, 0, 1 - n, view);
    }

    static TalaCardObject? Find(List<TalaCardObject> views, byte value) =>
        views.FirstOrDefault(v => v.m_Value == value) ?? views.FirstOrDefault();

    public void EffectEatCard(TalaPlayer feeder, TalaPlayer eater, byte card)
    {
        var from = TakeDiscard(feeder.seat, card) ?? Center;
        int n = eater.listCardIds.Count, e = eater.listEatCards.Count;
        if (eater.seat == 0)
        {
            var view = new TalaCardObject(Cards.HandCards, card, ScaleInHand, n - 1, CardType.CARD_IN_HAND) { Visible = false };
            m_CardInHands.Add(view);
            FlyFace(card, from, HandSlot(n - 1), ScaleInHand, 0.4f, 1 - n, view);
            return;
        }
        var at = m_VecPosCard[eater.seat] + (eater.seat == 2 ? new SKPoint(-40 * e, 0) : new SKPoint(0, 56 * e));
        var eaten = new TalaCardObject(Cards.BotHand(eater.seat), card, ScaleUpOpponent, -e, CardType.CARD_EAT) { Position = at, Visible = false };
        m_CardInHandOppnent[eater.seat].Add(eaten);
        FlyFace(card, from, at, ScaleUpOpponent, 0.3f, 1 - n, eaten);
    }

    void FlyFace(byte card, SKPoint from, SKPoint to, float scale, float seconds, int depth, TalaCardObject landing)
    {
        var flying = new TalaCardObject(Cards.Flying, card, ScaleEffect, 0, CardType.CARD_EFFECT) { Position = from };
        flying.SetDepth(depth);
        flying.MoveTo(to, seconds);
        flying.ScaleTo(scale, seconds).Then(() =>
        {
            flying.Destroy();
            landing.Visible = true;
            landing.SetMark(true);
        });
    }

    public void EffectFightCard(TalaPlayer player, byte card)
    {
        int seat = player.seat;
        var row = m_CardFights[seat];
        int k = row.Count;
        var hand = seat == 0 ? m_CardInHands : m_CardInHandOppnent[seat];
        var source = Find(hand, card);
        var view = new TalaCardObject(Cards.FightRow(seat), card, seat == 0 ? ScaleInHand : ScaleFight, k + 1, CardType.CARD_FIGHT)
        {
            Position = source?.Position ?? m_VecPosCard[seat],
        };
        view.MoveTo(FightSlot(seat, k), 0.2f);
        view.ScaleTo(ScaleFight, 0.2f);
        row.Add(view);
        if (source != null)
        {
            hand.Remove(source);
            source.Destroy();
        }
    }

    static SKPoint FightSlot(int seat, int k) => new(FirstFight[seat].X + DistanceCardFight * k, FirstFight[seat].Y);

    /// <summary>Takes a discard's view off its row, where the later ones close up: the giver of a moved discard may
    /// have discarded again before the move is shown. The close-up lasts as long as the longest flight into a row,
    /// so that it ends after one still under way. Returns where the view stood.</summary>
    SKPoint? TakeDiscard(int seat, byte card)
    {
        var row = m_CardFights[seat];
        if (Find(row, card) is not { } view)
            return null;
        var stood = view.Position;
        int at = row.IndexOf(view);
        row.RemoveAt(at);
        view.Destroy();
        for (int k = at; k < row.Count; k++)
            row[k].MoveTo(FightSlot(seat, k), 0.3f);
        return stood;
    }

    public void MoveFightCard(TalaPlayer from, TalaPlayer to, byte card)
    {
        var start = TakeDiscard(from.seat, card) ?? Center;
        var target = m_CardFights[to.seat];
        int size = target.Count;
        var view = new TalaCardObject(Cards.FightRow(to.seat), card, ScaleFight, size + 1, CardType.CARD_FIGHT) { Position = start };
        view.MoveTo(FightSlot(to.seat, size), 0.3f);
        target.Add(view);
    }

    public void LayMeld(TalaPlayer player, TalaSet meld, int row)
    {
        int seat = player.seat, n = meld.GetSetSize();
        var hand = seat == 0 ? m_CardInHands : m_CardInHandOppnent[seat];
        for (int j = 0; j < n; j++)
        {
            byte card = meld.m_ListCards[j];
            var source = Find(hand, card);
            int depth = seat switch { 0 => -10 * row + j, 1 => -(10 * row + j), 2 => 10 * row + j, _ => j - 10 * row };
            var view = new TalaCardObject(Cards.Laid, card, seat == 0 ? ScaleInHand : ScaleUpOpponent, depth, CardType.CARD_SHOW)
            {
                Position = source?.Position ?? m_VecPosCard[seat],
            };
            if (player.IsInListEatCards(card))
                view.SetShow(true);
            float step = MeldStep(n);
            float x = seat switch
            {
                1 => FirstShow[1].X - step * j,
                3 => FirstShow[3].X + step * j,
                _ => FirstShow[seat].X + (j - (n - 1) / 2f) * step,
            };
            view.MoveTo(x, FirstShow[seat].Y + m_DistanceYCardShow[seat] * row, 0.2f);
            view.ScaleTo(ScaleShow, 0.2f);
            m_CardShows[seat].Add(view);
            if (source != null)
            {
                hand.Remove(source);
                source.Destroy();
            }
        }
    }

    /// <summary>The longest meld laid at the full step; a longer run closes up to the same width, which the table
    /// leaves between the rows of discards and the pile, and still shows each card's rank and suit.</summary>
    const int WidestMeld = 5;

    static float MeldStep(int cards) => DistanceCardFight * Math.Min(1f, (WidestMeld - 1f) / Math.Max(cards - 1, 1));

    public void RaiseCards(IReadOnlyCollection<byte> cards)
    {
        foreach (var view in m_CardInHands)
        {
            if (cards.Contains(view.m_Value))
                view.Select();
            else
                view.UnSelect();
        }
    }

    public void SortWhenFightCard(TalaPlayer player)
    {
        if (player.seat != 0)
            return;
        foreach (var view in m_CardInHands)
        {
            int index = Math.Max(0, player.listCardIds.IndexOf(view.m_Value));
            view.SetDepth(index);
            view.SlideTo(HandSlot(index).X, 0.2f);
        }
    }

    public void ShowEatMoney(TalaPlayer eater, TalaPlayer? feeder, long amount)
    {
        Rise(Table.Result.Gain(eater.seat), eater.seat, PosEatMoney[eater.seat], "+" + FormatNumber.Instance.FormatAddChar(amount, "."), hideAfter: true);
        if (feeder != null)
            Rise(Table.Result.Loss(feeder.seat), feeder.seat, PosEatMoney[feeder.seat], "-" + FormatNumber.Instance.FormatAddChar(amount, "."), hideAfter: true);
    }

    static void Rise(MoneyLabel label, int seat, SKPoint from, string text, bool hideAfter)
    {
        label.KillTweens();
        label.Position = from;
        label.Show(text);
        // It fades in as it rises: at the end of a match the human's starts just below the window's bottom edge.
        label.Alpha = 0;
        label.FadeTo(1, 0.3f);
        var tween = label.MoveTo(label.X, label.Y + (seat == 2 ? -40 : 40), 0.5f);
        if (hideAfter)
            tween.Then(() => label.Wait(2).Then(() => label.Visible = false));
    }

    static readonly string[] RankWords = ["txt_nhat", "txt_nhi", "txt_ba", "txt_bet"];

    /// <summary>The result word of a seat: the ù winner's kind and the others' loss, or the place of a finished
    /// match (first or last only at the two-seat table).</summary>
    public static string ResultWord(TalaPlayer player, int mode, int typeU, int seatU) => typeU > 0
        ? player.seat == seatU
            ? typeU switch { TalaSettlement.U_TYPE_KHAN => "txt_u_khan", TalaSettlement.U_TYPE_TRON => "txt_u_tron", _ => "txt_u" }
            : "txt_thua"
        : mode == TalaController.MODE_SOLO ? (player.finishRank == 0 ? "txt_nhat" : "txt_bet")
        : RankWords[Math.Clamp(player.finishRank, 0, 3)];

    public void ShowFinishMatch(TalaPlayer?[] players, int mode, int typeU, int seatU)
    {
        SetGrayCardFight(players);
        var r = Table.Result;
        foreach (var p in players)
        {
            if (p == null)
                continue;
            int s = p.seat;
            UpdateGold(p);
            if (p.g_lGoldChange > 0)
                m_PlayerViews[s]?.SetSprWinner();
            else if (p.g_lGoldChange < 0)
                m_PlayerViews[s]?.SetSprLoser();
            var word = r.Word(s);
            word.Image = ResultWord(p, mode, typeU, seatU);
            word.Position = PosResult[s];
            word.Visible = true;
            word.Scale = 0.4f;
            word.ScaleTo(1, 0.35f, Ease.OutBack);
            if (p.g_lGoldChange > 0)
                Rise(r.Gain(s), s, m_VecPosShowMoney[s], "+" + FormatNumber.Instance.FormatAddChar(p.g_lGoldChange, "."), hideAfter: false);
            else if (p.g_lGoldChange < 0)
                Rise(r.Loss(s), s, m_VecPosShowMoney[s], "-" + FormatNumber.Instance.FormatAddChar(-p.g_lGoldChange, "."), hideAfter: false);
            if (typeU < 0)
            {
                var plate = r.PointPlate(s);
                plate.Position = PosPoints[s];
                r.PointLabel(s).Text = p.havePhom ? p.totalPoint + " điểm" : "MÓM";
                plate.Visible = true;
            }
        }
    }

    /// <summary>Greys the discards and turns the bots' hands face up in a column (a row for the seat opposite).</summary>
    void SetGrayCardFight(TalaPlayer?[] players)
    {
        foreach (var row in m_CardFights)
            foreach (var c in row)
                c.SetGray();
        for (int s = 1; s < TalaController.MAX_PLAYER; s++)
        {
            if (players[s] == null)
                continue;
            var hand = m_CardInHandOppnent[s];
            int n = hand.Count;
            float step = n is 10 or 11 ? 45 : n < 10 ? 50 : 40, top = m_VecPosCardRemains[s].Y + (n < 6 ? 0 : 30) + n / 2 * step;
            if (s != 2)
                (step, top) = FitColumn(n, step, top);
            for (int j = 0; j < n; j++)
            {
                var c = hand[j];
                // A card the bot ate keeps its gold edge, as it showed in the bot's hand.
                c.SetCardType(CardType.CARD_SHOW);
                c.Scale = ScaleRemain;
                c.SetDepth(j);
                c.Position = s == 2
                    ? new SKPoint(m_VecPosCardRemains[2].X + 50 + 40 * (j - n), m_VecPosCardRemains[2].Y)
                    : new SKPoint(m_VecPosCardRemains[s].X, top - j * step);
            }
        }
    }
}
