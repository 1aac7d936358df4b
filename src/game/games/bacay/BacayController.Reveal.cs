using ChieuBai.Game.Shell;
using ChieuBai.Game.Lobby.Event;
using SkiaSharp;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The deal and the reveal at the Ba Cây table: three cards a seat, the help for new players, and turning
/// the hands face up.</summary>
public sealed partial class BacayController
{
    public void OnDealCard()
    {
        if (m_GameState != STATE_BET) return;
        var v = m_View!;
        m_fTimeShowCard = MAX_TIME_SHOW_CARD;
        m_GameState = STATE_SHOW_CARD;
        EnableBack(false);
        v.BetTimer.Visible = false;
        v.ButtonBar.Bet.Visible = false;
        m_StakeSlider!.Close();
        foreach (var point in v.CardArea.m_GOPoints) point.Visible = false;
        DealCard();
    }

    public void DealCard()
    {
        bool help = (Human.g_bNeedControlCard || PlayerRole.Instance.g_CountNumberMatchBacay <= MAX_HELPED_MATCHES)
            && m_TableBet <= MAX_HELPED_STAKE;
        BacayDeal.Deal(m_CardDealer!, m_Players, help);
        EffectDealCard();
    }

    public void EffectDealCard()
    {
        var v = m_View!;
        PlaySound("dealingcard");
        for (int seat = 0; seat < MAX_PLAYER; seat++)
        {
            var hand = m_CardInHands[seat];
            var cards = m_Players[seat].g_ListCards;
            for (int k = 0; k < cards.Count; k++)
            {
                int s = seat, card = k;
                var target = BacayLayout.CardPosition(seat, k, masterId);
                var c = new BacayCard(v.CardArea.Anchors[seat], (byte)seat, cards[k], seat == 0 ? m_fScaleCardInHand + 0.2f : m_fScaleCardInHand, k,
                    BacayCardType.CARD_IN_HAND, HandlePlayerShowCard)
                { Position = target, Visible = false };
                hand.Add(c);
                v.CardArea.FlyCard(c, 0.3f * k, () =>
                {
                    c.Visible = true;
                    if (card < 2) PlaySound("dealingcard");
                    if (s == 0 && card == 2 && m_GameState == STATE_SHOW_CARD && !Human.b_HadShowCard) v.ButtonBar.ShowCards.Visible = true;
                });
            }
        }
        DelayAction(1, () =>
        {
            if (m_GameState == STATE_SHOW_CARD) v.ShowTimer.Visible = true;
        });
        for (int seat = 1; seat < MAX_PLAYER; seat++) m_Players[seat].g_fTimeShowCard = 2 + Random.Range(0f, 5f);
    }

    public void HandlePlayerShowCard()
    {
        if (m_GameState != STATE_SHOW_CARD || Human.b_HadShowCard) return;
        numberCardPlayerHadShow++;
        if (numberCardPlayerHadShow < MAX_CARD_PER_PLAYER) return;
        ShowPoint(0);
        Human.b_HadShowCard = true;
        m_View!.ButtonBar.ShowCards.Visible = false;
        for (int seat = 1; seat < MAX_PLAYER; seat++)
            if (m_Players[seat].g_fTimeShowCard > 3) m_Players[seat].g_fTimeShowCard = 0.6f + Random.Range(0f, 2f);
        CheckFinishMatch();
    }

    public void OnShowCardClick()
    {
        PlaySound("click");
        if (m_GameState != STATE_SHOW_CARD || m_View == null) return;
        m_View.ButtonBar.ShowCards.Visible = false;
        if (!Human.b_HadShowCard) ShowCard(0, 0.1f);
    }

    public void BotShowCard(byte seat)
    {
        ShowCard(seat, 0.1f);
        CheckFinishMatch();
    }

    public void ShowCard(byte seat, float delay)
    {
        m_Players[seat].b_HadShowCard = true;
        var cards = m_CardInHands[seat];
        for (int k = 0; k < cards.Count; k++) cards[k].ShowCard(k * delay);
        ShowPoint(seat);
    }

    public void ShowPoint(byte seat)
    {
        var p = m_Players[seat];
        p.SumPoint();
        var v = m_View!;
        v.CardArea.m_LBPoints[seat].Text = p.g_bThreeOfKind ? "SÁP" : p.g_TotalPoints + " điểm";
        var holder = v.CardArea.m_GOPoints[seat];
        var cards = m_CardInHands[seat];
        if (cards.Count > 1) holder.Position = new SKPoint(cards[1].X, cards[1].Y - 26);
        holder.Visible = true;
    }

    public void CheckFinishMatch()
    {
        if (m_GameState != STATE_SHOW_CARD) return;
        if (m_Players.All(p => p.b_HadShowCard)) FinishMatch();
    }

    public void ForceAllPlayerShowCard()
    {
        for (byte seat = 0; seat < MAX_PLAYER; seat++)
            if (!m_Players[seat].b_HadShowCard) ShowCard(seat, 0.06f);
    }
}
