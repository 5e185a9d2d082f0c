namespace Vantrel.Trix;

/// <summary>The Ease level as a computer player: the fixed strategies and the contract choice.</summary>
public sealed class EaseComputer : IComputerPlayer
{
    public static readonly EaseComputer Instance = new();

    public Card ChooseCard(in SeatView view, GameStream stream) => EasePlayer.ChooseCard(view);

    public Contract ChooseContract(in SeatView view, GameStream stream) => ContractChoice.Choose(view, stream);
}
