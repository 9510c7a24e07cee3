using Engine;

// Writes generation after generation of values into the store at args[0], saving each generation in one go and
// flushing every tenth, and prints "saved N" after each save, until the test kills it.
var store = PreferenceStore.Open(args[0]);
var padding = new string('x', 4096);
for (int generation = store.GetInt("generation") + 1; ; generation++)
{
    store.SetInt("generation", generation);
    for (int key = 0; key < WriterKeys.Count; key++)
    {
        store.SetInt($"int{key}", generation);
        store.SetFloat($"float{key}", generation * 0.5f);
        store.SetString($"text{key}", $"{generation}:{padding}");
    }
    if (generation % 10 == 0) store.Flush();
    else store.Save();
    Console.Out.WriteLine($"saved {generation}");
    Console.Out.Flush();
}

/// <summary>How many keys of each kind every generation writes.</summary>
public static class WriterKeys
{
    public const int Count = 20;
}
