using Vantrel.Tables.Protocol;
using Vantrel.Trix;
using Vantrel.Trix.Players;

namespace Vantrel.Tables.Client;

/// <summary>
/// What a joined seat knows of the deal, gathered from the events it is sent: the cards played, the suits each
/// seat did not follow, what each pass in Trix showed. With the seat's view it makes the deal the Hard and
/// SuperHard levels think about, holding no hand but the seat's own.
/// </summary>
public sealed class RemoteKnowledge
{
    PublicMemory _facts;
    Contract _contract = Contract.None;
    int _trickCount;
    int _led = -1;

    /// <summary>Cards played and passes this deal: the move number of the search's stream.</summary>
    public int Moves { get; private set; }

    public void Hear(TableEvent e)
    {
        switch (e.Kind)
        {
            case TableEventKind.Dealt:
                _facts = default;
                _contract = Contract.None;
                _trickCount = 0;
                _led = -1;
                Moves = 0;
                break;
            case TableEventKind.ContractChosen:
                _contract = (Contract)e.Value;
                break;
            case TableEventKind.CardPlayed when e.Cards is [var name] && Card.TryParse(name, out var card):
                Moves++;
                bool leads = _contract == Contract.Trix || _trickCount == 0;
                if (leads && _contract != Contract.Trix) _led = (int)card.Suit;
                _facts.NotePlay(e.Seat, card.Code, leads ? -1 : _led);
                if (_contract != Contract.Trix) _trickCount++;
                break;
            case TableEventKind.TrickTaken:
                _trickCount = 0;
                _led = -1;
                break;
            case TableEventKind.Passed:
                Moves++;
                var deal = new PlayoutDeal { Memory = _facts, Contract = Contract.Trix };
                _facts.NotePass(e.Seat, deal.TrixEnds());
                break;
        }
    }

    /// <summary>The deal as this seat sees it now.</summary>
    public PlayoutDeal Deal(SeatViewMessage view)
    {
        Enum.TryParse<Contract>(view.Contract, out var contract);
        var deal = new PlayoutDeal { Contract = contract, Turn = view.Turn, Memory = _facts, LedSuit = -1, WinnerCard = CardMask.NoCard };
        deal.Hands[view.Seat] = Cards(view.Hand);
        // The view's pile is the truth even if this seat joined part-way through the deal.
        deal.Memory.Played = Cards(view.Pile);
        for (int s = 0; s < 4; s++)
        {
            deal.Left[s] = view.HandCounts[s];
            if (view.Places[s] >= 0) deal.Finished++;
            deal.Points[s] = view.Points[s];
        }
        deal.TrickCount = view.Trick.Length;
        deal.TricksDone = (view.Pile.Length - view.Trick.Length) / 4;
        for (int i = 0; i < view.Trick.Length; i++)
        {
            if (!Card.TryParse(view.Trick[i], out var card)) continue;
            int code = card.Code;
            deal.TrickCards |= CardMask.Bit(code);
            if (i == 0) deal.LedSuit = CardMask.SuitOf(code);
            if (i == 0 || (CardMask.SuitOf(code) == deal.LedSuit && code > deal.WinnerCard))
            {
                deal.WinnerCard = code;
                deal.WinnerSeat = (view.TrickLeader - i + 4) & 3;
            }
        }
        return deal;
    }

    static ulong Cards(string[] names)
    {
        ulong bits = 0;
        foreach (var name in names)
            if (Card.TryParse(name, out var card)) bits |= CardMask.Bit(card.Code);
        return bits;
    }
}
