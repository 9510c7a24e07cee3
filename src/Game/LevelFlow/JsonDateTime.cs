namespace Game.LevelFlow;

/// <summary>A date-time as stored: its 64-bit encoded form (tick count and kind).</summary>
[Serializable]
public struct JsonDateTime
{
    public long value;
}
