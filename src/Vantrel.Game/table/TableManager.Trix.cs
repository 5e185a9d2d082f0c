using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Table;

public sealed partial class TableManager
{
    public const string CursorName = "Cursor";

    static readonly Vector2 TrixColliderSize = new(3.7f, 2f);
    static readonly Vector2 TrickColliderSize = new(2f, 1.5f);

    public void TrixConfig()
    {
        tricksTaken = 0;
        playersHandler.SetTrixScorse();
        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.size = TrixColliderSize;
        CheckPassTrex();
    }

    public void OtherConfig()
    {
        tricksTaken = 0;
        var box = GetComponent<BoxCollider2D>();
        if (box is not null) box.size = TrickColliderSize;
        passTrex?.gameObject.SetActive(false);
    }

    /// <summary>Places the cursor of the card's column where the card is to lie: the Jack at the origin, others one step past the end.</summary>
    public Transform getCardPos(Card card)
    {
        var column = TrixDropZone.transform.Find(card.kingdom)!;
        var cursor = column.Find(CursorName)!;
        if (column.childCount <= 1) return cursor;
        float step;
        if (card.cardValue > CardsHelper.Jack)
        {
            cursor.localPosition = column.GetChild(column.childCount - 1).localPosition;
            step = TrixMargin;
        }
        else
        {
            cursor.localPosition = column.GetChild(1).localPosition;
            step = -TrixMargin;
        }
        cursor.localPosition += new Vector3(0, step, step);
        return cursor;
    }

    public void OrderTrix(string kingdom)
    {
        var column = TrixDropZone.transform.Find(kingdom);
        if (column is not null) SortChildrenByName(column.gameObject);
    }

    /// <summary>Keeps a column's cards in ascending order after the cursor; a complete suit collapses into a pile.</summary>
    public void SortChildrenByName(GameObject obj)
    {
        var column = obj.transform;
        var laid = new List<PlayerCardManager>();
        for (int i = column.childCount - 1; i >= 0; i--)
        {
            var child = column.GetChild(i);
            if (child.name == CursorName) continue;
            var manager = child.gameObject.GetComponent<PlayerCardManager>();
            if (manager is null) continue;
            if (manager.Collider is not null) manager.Collider.enabled = false;
            laid.Add(manager);
            child.SetParent(null, true);
        }
        laid.Sort((a, b) => a.card.cardValue.CompareTo(b.card.cardValue));
        bool complete = laid.Count == Kingdom.COUNT;
        var origin = column.position;
        for (int idx = 0; idx < laid.Count; idx++)
        {
            var t = laid[idx].transform;
            if (complete) t.position = new Vector3(origin.X, origin.Y + idx * 0.01f, t.position.Z);
            t.SetParent(column, true);
        }
    }

    /// <summary>A seat down to three, two or one card says so.</summary>
    public void CheckCount(PlayerHolder player)
    {
        switch (player.cardDeck.Count())
        {
            case 3: player.ShowMessage(Message.MessageType.ThreeCards); break;
            case 2: player.ShowMessage(Message.MessageType.TowCards); break;
            case 1: player.ShowMessage(Message.MessageType.OneCards); break;
        }
    }

    /// <summary>True while the human may pass: a Trix deal in play, the model's turn is the human's and that turn has begun.</summary>
    public bool HumanMayPass =>
        CurrentKingdom == KingdomManager.KingdomType.Trix
        && Kingdoms is { phase: TablePhase.Playing } kingdoms
        && kingdoms.Game.State.Phase == Vantrel.Trix.Phase.Playing
        && kingdoms.Game.State.Turn == 0
        && playersHandler.activePlayer is { isMainPlayer: true }
        && playersHandler.turnStarted;

    /// <summary>The pass button is on the table only while the human may pass; at any other time it is gone, not dimmed.</summary>
    public void CheckPassTrex()
    {
        if (passTrex is null) return;
        bool may = HumanMayPass;
        passTrex.interactable = may;
        if (passTrex.gameObject.activeSelf != may) passTrex.gameObject.SetActive(may);
    }

    /// <summary>Passes the Trix turn to the next seat, when the model takes the pass.</summary>
    public void PassTrex()
    {
        var kingdoms = Kingdoms;
        var active = playersHandler.activePlayer;
        if (kingdoms is not null && active is not null)
        {
            var result = kingdoms.Game.Pass(active.SeatIndex);
            if (!result.IsAccepted)
            {
                Log.i("PassTrex", result.Reason);
                return;
            }
        }
        CheckPassTrex();
        active?.gameObject.GetComponentInChildren<PassMark>()?.Show();
        RaisePassed();
        SoundManager.Instance?.PlaySound(SoundManager.Sound.BoxPlain);
        // The passing seat's cards must not stay playable while the turn travels on.
        playersHandler.activePlayer?.setCanPlay(false);
        playersHandler.setActivPlayer(NextTurn());
    }

    /// <summary>How long the deal's final line stays up before the board comes: the seat's bubble time at this pace.</summary>
    float LastLineTime => (playersHandler.activePlayer?.dialog?.showTime ?? 1f) * GamePace.Factor;

    /// <summary>Per suit, the values the layout takes next (none for an unopened suit).</summary>
    public Dictionary<string, List<int>> getPlayableTrixCards() => TrixRules.PlayableValues(cardDeck);

    public List<int> getMinMaxTpPlay(List<Card> cards) => TrixRules.MinMax(cards);

    public bool isCardPlayed(string kingdom, int cardValue) => cardDeck.HasCard(kingdom, cardValue);

    void TrixCardPlayed(PlayerCardManager lastCard)
    {
        OrderTrix(lastCard.card.kingdom);
        var active = playersHandler.activePlayer;
        var seat = lastCard.player ?? active;
        if (active is null || seat is null) return;
        int place = Kingdoms?.Outcome.FinishPlace ?? (active.cardDeck.Count() == 0 ? trixPlayers.Count : -1);
        if (place < 0)
        {
            CheckCount(seat);
            return;
        }
        if (active.player is null || trixPlayers.Contains(active.player)) return;
        trixPlayers.Add(active.player);
        seat.ShowMessage(place switch
        {
            0 => Message.MessageType.First,
            1 => Message.MessageType.Second,
            2 => Message.MessageType.Third,
            _ => Message.MessageType.Last,
        });
    }

    /// <summary>After every Trix card: the next seat plays, or the deal ends at once after the 52nd card.</summary>
    public void TrixLogic()
    {
        playersHandler.activePlayer?.setTrixScore();
        var outcome = Kingdoms?.Outcome;
        bool ended = outcome?.DealOver ?? logics[KingdomManager.KingdomType.Trix].isGameEnded();
        outcome?.Shown();
        if (ended)
        {
            // The last seat's "last" line shows before the board covers the table.
            this.PostDelay(LastLineTime, () => WhenNotHeld(EndDeal));
            return;
        }
        playersHandler.setActivPlayer(NextTurn());
    }
}
