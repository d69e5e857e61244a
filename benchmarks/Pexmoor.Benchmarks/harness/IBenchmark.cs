namespace Pexmoor.Benchmarks;

/// <summary>Measures some figures. To add one, put a class with this interface in figures/: it is found by itself.</summary>
internal interface IBenchmark
{
    /// <summary>Runs on the main thread of a process of its own, so it may open a window and a stage.</summary>
    IEnumerable<Figure> Measure();
}

/// <summary>A program that a benchmark starts as a <see cref="ChildProcess"/>, to watch it from outside.</summary>
internal interface IProbe
{
    void Run(string[] arguments);
}

/// <summary>One measured value, under its key in the report, with the most it should be.</summary>
internal sealed record Figure(string Key, double Value, string What, double? Target = null)
{
    public override string ToString()
    {
        var verdict = Target is null ? "" : $" (at most {Target}: {(Value <= Target ? "met" : "MISSED")})";
        return $"{Key,-26}{Value,10:0.###}  {What}{verdict}";
    }
}
