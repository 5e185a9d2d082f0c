using System.Runtime.CompilerServices;

namespace Vantrel.Trix;

// Fixed-size buffers, so a whole game state is one flat object that copies in one go.

[InlineArray(4)]
internal struct Four<T>
{
    T _element;
}

[InlineArray(52)]
internal struct DeckBuffer
{
    Card _element;
}

[InlineArray(ContractCycle.KingdomsDeals)]
internal struct DealsBuffer<T>
{
    T _element;
}

[InlineArray(ContractCycle.KingdomsDeals * ContractCycle.Seats)]
internal struct LedgerScores
{
    int _element;
}
