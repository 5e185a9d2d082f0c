namespace Vantrel.Trix.Records;

/// <summary>One turn of a recorded deal: the seat and the card it played, or a pass (<see cref="Players.CardMask.NoCard"/>).</summary>
public readonly record struct RecordedMove(int Seat, int Card)
{
    public bool IsPass => Card == Players.CardMask.NoCard;
}
