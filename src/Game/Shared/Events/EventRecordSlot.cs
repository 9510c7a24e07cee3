using Engine;

namespace Game.Shared;

/// <summary>
/// The shared instance <c>e</c> of an event record type in the running host. A record's trigger fills in the
/// fields it is given and raises <c>e</c>, so fields it leaves alone keep what the previous trigger put there.
/// </summary>
internal sealed class EventRecordSlot<T> where T : struct
{
    public T Value;

    public static ref T Current => ref Runtime.Current.Slot<EventRecordSlot<T>>().Value;
}
