namespace Engine;

/// <summary>Where in a document something stands: the file, the object's path of names, the component and the field.</summary>
internal readonly record struct DocumentPlace(string File, string ObjectPath, string? Component = null, string? Field = null)
{
    public DocumentPlace InComponent(string component) => this with { Component = component, Field = null };
    public DocumentPlace AtField(string field) => this with { Field = Field == null ? field : $"{Field}.{field}" };
    public DocumentPlace AtIndex(int index) => this with { Field = $"{Field}[{index}]" };

    public override string ToString()
    {
        var text = ObjectPath.Length == 0 ? File : $"{File}, object '{ObjectPath}'";
        if (Component != null) text += $", component {Component}";
        if (Field != null) text += $", field '{Field}'";
        return text;
    }
}

/// <summary>
/// What went wrong while reading or building a document. Nothing is fatal: the part in question is skipped and
/// the rest loads. Problems are gathered (reading may run on a worker thread) and logged as errors on the main thread.
/// </summary>
internal sealed class DocumentProblems
{
    readonly List<string> _messages = new();

    public int Count => _messages.Count;
    public IReadOnlyList<string> Messages => _messages;

    public void Add(DocumentPlace place, string message) => _messages.Add($"{place}: {message}");

    /// <summary>Logs every problem gathered so far as an error and forgets them.</summary>
    public void LogAll()
    {
        foreach (var message in _messages) Log.Error(message);
        _messages.Clear();
    }
}
