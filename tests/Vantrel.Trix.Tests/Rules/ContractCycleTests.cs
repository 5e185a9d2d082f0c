/*
 * Pins the fixed tables of the game: the seat that follows each seat, and each mode's contracts
 * and number of deals.
 */
using Vantrel.Trix;

namespace Vantrel.Trix.Tests.Rules;

public class ContractCycleTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void TurnAndKingdomPassFromSeatIToSeatIMinusOne(int seat, int next) => Assert.Equal(next, ContractCycle.Next(seat));

    [Theory]
    [InlineData(GameMode.Kingdoms, 20, new[] { Contract.Trix, Contract.KingOfHearts, Contract.Queens, Contract.Diamonds, Contract.Ltoosh })]
    [InlineData(GameMode.Complex, 8, new[] { Contract.Trix, Contract.Complex })]
    public void EachModesContractsAndDeals(GameMode mode, int deals, Contract[] contracts)
    {
        Assert.Equal(deals, ContractCycle.DealsIn(mode));
        // The comparison includes the order, so reordering a mode's contracts fails here.
        Assert.Equal(contracts, ContractCycle.ContractsOf(mode).ToArray());
        // 5 x 4 = 20 for Kingdoms and 2 x 4 = 8 for Complex.
        Assert.Equal(deals, ContractCycle.DealsPerOwner(mode) * ContractCycle.Seats);
    }
}
