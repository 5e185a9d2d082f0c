using System.Numerics;
using Vantrel.Engine;
using Vantrel.Trix;

namespace Vantrel.Game.Table;

/// <summary>
/// Shows the doubles on the table: the doubler says so, its doubled card lies face up by its seat until it is
/// played, then a tag rides on the card on the table until the next trick starts.
/// </summary>
internal sealed class DoubleMarks(KingdomManager kingdoms) : GameObserver
{
    static readonly Color TagInk = Color.Hex("#FFD24A");

    readonly Dictionary<Trix.Card, GameObject> _bySeat = new();
    readonly List<GameObject> _onTable = new();

    World World => kingdoms.World;

    /// <summary>A kept game laid out again: its doubled cards not yet played lie by their seats once more, unspoken.</summary>
    public void ShowKept()
    {
        var state = kingdoms.Game.State;
        for (int seat = 0; seat < 4; seat++)
            foreach (var card in state.Doubled(seat).Except(state.Pile)) Mark(seat, card);
    }

    public override void Doubled(int seat, Trix.Card card)
    {
        kingdoms.playersHandler.players[seat]?.dialog?.ShowLine(VariantTexts.Current.Doubled, DoublingRound.DoublePause);
        Mark(seat, card);
    }

    void Mark(int seat, Trix.Card card)
    {
        var holder = kingdoms.playersHandler.players[seat];
        if (holder is null) return;
        var face = holder.playerCardManagers.Find(m => m.card.Value == card)?.card.img;
        var mark = new GameObject(World, "doubled " + card.Name);
        // Between the seat and the middle of the table, clear of the hand.
        var seatAt = holder.transform.position;
        int already = _bySeat.Count(kv => kingdoms.Game.State.DoubledBy(kv.Key) == seat);
        // The human's mark rises clear of its hand.
        mark.transform.position = Vector3.Lerp(seatAt, Vector3.Zero, holder.isMainPlayer ? 0.66f : 0.42f) + new Vector3(0.75f * already, 0f, -3f);
        if (face is not null)
        {
            var picture = mark.AddComponent<SpriteRenderer>();
            picture.sprite = face;
            picture.sortingOrder = 150;
            mark.transform.localScale = new Vector3(0.95f / face.Size.Y);
        }
        Tag(mark.transform, new Vector3(0f, -0.62f, -0.01f));
        _bySeat[card] = mark;
    }

    public override void CardPlayed(int seat, Trix.Card card)
    {
        var state = kingdoms.Game.State;
        // The first card of a trick: the last trick's tags go.
        if (state.TrickCount == 1) ClearTable();
        if (!_bySeat.Remove(card, out var mark)) return;
        World.Destroy(mark);
        var onScreen = kingdoms.playersHandler.players[seat]?.playerCardManagers.Find(m => m.card.Value == card);
        if (onScreen is null) return;
        var tag = new GameObject(World, "doubled tag " + card.Name);
        tag.AddComponent<FollowCard>().target = onScreen.transform;
        Tag(tag.transform, Vector3.Zero);
        _onTable.Add(tag);
    }

    public override void Dealt(int deal, int dealer, ReadOnlySpan<Trix.Card> deck) => ClearAll();

    public override void DealScored(int deal, int owner, Contract contract) => ClearAll();

    void ClearAll()
    {
        foreach (var mark in _bySeat.Values) World.Destroy(mark);
        _bySeat.Clear();
        ClearTable();
    }

    void ClearTable()
    {
        foreach (var tag in _onTable) World.Destroy(tag);
        _onTable.Clear();
    }

    static void Tag(Transform parent, Vector3 local)
    {
        var label = new GameObject("tag", parent).AddComponent<TextMesh>();
        // Whatever the parent's scale, the tag sits and reads in world units.
        var scale = parent.lossyScale;
        label.transform.localPosition = new Vector3(local.X / scale.X, local.Y / scale.Y, local.Z);
        label.transform.localScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
        label.text = VariantTexts.Current.Doubled;
        label.size = 0.36f;
        label.color = TagInk;
        label.sortingOrder = 160;
        label.alignment = TextAlign.Center;
    }
}
