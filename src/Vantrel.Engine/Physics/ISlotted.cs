namespace Vantrel.Engine.Physics;

/// <summary>Something kept in a <see cref="SlotList"/>: it remembers where it stands, or -1.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}
