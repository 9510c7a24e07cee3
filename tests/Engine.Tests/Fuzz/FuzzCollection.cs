namespace Engine.Tests.Fuzz;

/// <summary>
/// The fuzz suites run on their own, after the parallel tests: they compile a great deal of code as they go, which
/// would delay the tiered compiler's promotions into the measured windows of the allocation tests beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FuzzCollection
{
    public const string Name = "Fuzz";
}
