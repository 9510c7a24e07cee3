namespace Engine;

/// <summary>
/// A data asset: a shared record of settings or a catalogue, loaded by name from content/data and referenced from
/// documents with {"$asset": "Name"}. One instance per name exists in a running host.
/// </summary>
public abstract class DataAsset
{
    [field: NonSerialized]
    public string Name { get; internal set; } = "";

    /// <summary>Called once its fields are set, when the host first loads it.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Called when the host that loaded it shuts down.</summary>
    protected virtual void OnUnloaded() { }

    internal void RunLoaded() => OnLoaded();
    internal void RunUnloaded() => OnUnloaded();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
