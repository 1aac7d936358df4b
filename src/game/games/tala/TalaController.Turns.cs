/*
 * Runs a turn as a cycle over the shared fightTurn, lastFightTurn and lastCardFightId.
 * FindNextFightTurn picks the seat and decides whether it may eat; that seat then draws or eats,
 * which sets drawed and so permits one discard through OnPlayerFightCard. The discard either
 * passes the turn on or, once the seat's row is full, opens its lay phase. A draw or an eat can
 * also end the match at once by ù.
 */
using ChieuBai.Game.Games.Table;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The turns of a Tá lả match: draw or eat, with the eat paid at once, then a discard.</summary>
public sealed partial class TalaController
{
    /// <summary>
    /// True when the pile is empty, whatever the rows hold, or when every open seat has
    /// maxFightCards discards in its row.
    /// </summary>
    public bool CheckFinishMatch() =>
        m_Dealer.CountRemainCard() <= 0 || OpenSeats.All(s => m_Players[s]!.GetNumberFightCards() >= maxFightCards);

    /// <summary>Passes the turn to the next open seat and says whether it may eat the last discard.</summary>
    public void FindNextFightTurn()
    {
        // Saved before fightTurn moves: the search below counts from it, and OnEatCard later uses
        // it to find who pays for the eaten card.
        lastFightTurn = fightTurn;
        View.ClearTurnBars();
        for (int k = 1; k < MAX_PLAYER; k++)
            if (m_Players[(lastFightTurn + k) % MAX_PLAYER] != null)
            {
                // Empty seats are skipped: in solo, seats 1 and 3 are null, so from seat 0 the
                // turn goes to seat 2.
                fightTurn = (lastFightTurn + k) % MAX_PLAYER;
                break;
            }
        var player = m_Players[fightTurn]!;
        player.fighted = player.drawed = false;
        // Decided once per turn and read again by OnEatCard. A seat whose row is already full
        // cannot eat, even if the card would fit its hand.
        canEatCurrentCard = player.GetNumberFightCards() < maxFightCards && player.CheckEatCard(lastCardFightId) != null ? 1 : 0;

        // The round advances only when all open rows are level. Counts of 2, 2, 1, 1 match no case
        // and keep the previous state; 3, 3, 3, 3 gives ROUND_FINISH, which changes the eat
        // amount.
        var counts = OpenSeats.Select(s => m_Players[s]!.GetNumberFightCards()).ToList();
        if (counts.All(c => c == 3))
            matchRoundState = ROUND_FINISH;
        else if (counts.All(c => c == 2))
            matchRoundState = ROUND_THREE;
        else if (counts.All(c => c == 1))
            matchRoundState = ROUND_TWO;

        View.StartTurnBar(fightTurn, MAX_TIME_BET);
        if (fightTurn == 0)
            ShowButton(false, true, false, true, canEatCurrentCard == 1, false, false);
        else
        {
            m_TimeBotDrawOrEat = random.Range(1f, 1.2f);
            bBotDrawOrEat = false;
        }
    }

    public void OnDrawCard(int seat)
    {
        View.PlaySound("danhbai");
        if (m_GameState != STATE_FIGHT_CARD || seat != fightTurn || m_Players[seat] is not { drawed: false } player)
            return;
        // Set by both a draw and an eat, so a seat takes just one card per turn.
        player.drawed = true;
        byte card = m_Dealer.NextCard();
        player.AddCard(card);
        View.ShowPile(m_Dealer.CountRemainCard() > 0, m_Dealer.CountRemainCard());
        View.EffectDrawCard(player, card);
        if (seat == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
            StartBotFight();
        // Checked after the buttons are set, because DoPlayerU hides them all; in the other order
        // the discard button would reappear on a finished match.
        if (DoCheckU(fightTurn))
            DoPlayerU(fightTurn, TalaSettlement.U_TYPE_NORMAL);
    }

    public void OnEatCard(int seat)
    {
        View.PlaySound("AnBai");
        if (m_GameState != STATE_FIGHT_CARD || seat != fightTurn || m_Players[seat] is not { drawed: false } eater
            || canEatCurrentCard != 1)
            return;
        byte card = lastCardFightId;
        var feeder = m_Players[lastFightTurn];
        if (feeder != null)
        {
            feeder.RemoveFightCard(card);
            // The count is read after the removal: with maxFightCards at 4, a remaining 3 means
            // the row was full, so the feeder is marked for another turn.
            if (feeder.GetNumberFightCards() == maxFightCards - 1)
                feeder.moreFightTurn = true;
        }
        eater.drawed = true;
        eater.AddCard(card);
        eater.AddEatCard(card);
        eater.GenerateListPhom();

        // The eaten card is already in listEatCards, so a seat's first eat passes a count of 1.
        long amount = TalaSettlement.EatAmount(m_Bet, eater.listEatCards.Count, matchRoundState == ROUND_FINISH);
        ShowEffectChangeMoney(eater, feeder, amount);
        if (feeder != null)
            View.EffectEatCard(feeder, eater, card);
        if (seat == 0)
            ShowButton(false, true, true, false, false, false, false);
        else
            StartBotFight();
        CheckMoveFightCard(lastFightTurn);
        if (DoCheckU(fightTurn))
            DoPlayerU(fightTurn, TalaSettlement.U_TYPE_NORMAL);
    }

    /// <summary>The feeder pays the eater at once; the eater gets the full amount even from an empty purse.</summary>
    void ShowEffectChangeMoney(TalaPlayer eater, TalaPlayer? feeder, long amount)
    {
        View.PlaySound("blockoverride");
        ApplyGold(eater, amount);
        if (feeder != null)
            ApplyGold(feeder, -amount);
        View.ShowEatMoney(eater, feeder, amount);
    }

    /// <summary>
    /// Seat 0's gold lives both in its player and in the profile, so the same signed change goes to
    /// both to keep them equal.
    /// </summary>
    void ApplyGold(TalaPlayer player, long change)
    {
        player.UpdateGold(change);
        if (player.seat == 0)
            profile.UpdateGold(change);
        View.UpdateGold(player);
    }

    /// <summary>After an eat the feeder's row is one short: the next seat with more discards hands over its latest.</summary>
    void CheckMoveFightCard(int pLastFightTurn)
    {
        if (m_Players[pLastFightTurn] is not { } feeder)
            return;
        // Starts at k = 0, so the eater is asked first. If seat 0 with one discard eats seat 3's
        // only one, seat 3 drops to 0 and receives seat 0's card. With level rows nobody gives.
        for (int k = 0; k < MAX_PLAYER; k++)
        {
            if (m_Players[(fightTurn + k) % MAX_PLAYER] is not { } giver || giver.GetNumberFightCards() <= feeder.GetNumberFightCards())
                continue;
            // Read before the removal below, which lowers the count.
            bool hadAll = giver.GetNumberFightCards() == maxFightCards;
            byte card = giver.RemoveFirstFightCard();
            feeder.AddFightCard(card);
            if (hadAll)
                giver.moreFightTurn = true;
            // The rows have already changed; only the picture follows 0.8 seconds later.
            DelayAction(0.8f, () => View.MoveFightCard(giver, feeder, card));
            return;
        }
    }

    /// <summary>Discard with the human's raised cards: exactly one must be raised.</summary>
    public void OnFightBtn(IReadOnlyList<byte> selected)
    {
        if (m_GameState != STATE_FIGHT_CARD || fightTurn != 0)
            return;
        if (selected.Count == 1)
            OnPlayerFightCard(0, selected[0]);
        else
            View.Toast(selected.Count == 0 ? "Bạn chưa chọn lá bài để đánh!" : "Đánh bài không hợp lệ!");
    }

    /// <summary>
    /// Judges the card for the seat whose turn it is.
    /// </summary>
    public bool DoCheckFightCard(byte card) => m_Players[fightTurn] is { } p && p.CanFight(card);

    public bool DoCheckU(int seat) => m_Players[seat] is { } p && p.CheckU();

    /// <summary>
    /// Gives NO_CARD on the human's turn or for an empty seat.
    /// </summary>
    public byte AIFight() => fightTurn > 0 && m_Players[fightTurn] is { } p ? TalaBot.AIFight(p) : TalaCard.NO_CARD;

    public void OnPlayerFightCard(int seat, byte card)
    {
        View.PlaySound("danhbai");
        if (m_GameState != STATE_FIGHT_CARD || seat != fightTurn || m_Players[seat] is not { } player)
            return;
        // Legality is tested only when a discard is due; an early or repeated one skips the toast
        // and stops at the guard below.
        if (!player.fighted && player.drawed && !DoCheckFightCard(card))
        {
            if (seat == 0)
            {
                View.Toast("Đánh bài không hợp lệ!");
                return;
            }
            // A bot whose pick breaks an eaten card's meld discards its last legal card instead.
            card = TalaBot.LastLegalFight(player);
            if (card == TalaCard.NO_CARD)
                return;
        }
        if (player.fighted || !player.drawed || !player.IsContainCard(card))
            return;
        // Must be set before FindNextFightTurn, which tests this card against the next seat's
        // hand.
        lastCardFightId = card;
        player.RemoveCard(card);
        player.AddFightCard(card);
        player.fighted = true;
        View.EffectFightCard(player, card);
        View.SortWhenFightCard(player);
        if (seat == 0)
            ShowButton(false, true, false, false, false, false, false);
        // With maxFightCards at 4, a row of 1 to 3 passes the turn; the fourth keeps fightTurn on
        // this seat while it lays.
        if (player.GetNumberFightCards() < maxFightCards)
            FindNextFightTurn();
        else
            DoRequestPlayerShowPhom(fightTurn);
    }
}
