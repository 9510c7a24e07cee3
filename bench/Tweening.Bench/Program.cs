using BenchmarkDotNet.Running;

namespace Tweening.Bench;

/// <summary>
/// Measures one frame of tween updates with 1,000 tweens running. Run with
/// <c>dotnet run -c Release --project bench/Tweening.Bench</c>; the budget is 0.2 ms per frame and 0 bytes allocated.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
