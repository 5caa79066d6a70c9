namespace Velmoran.Bench;

/// <summary>How every benchmark sums up and prints what it measured.</summary>
internal static class Figures
{
    public static TimeSpan Percentile(IEnumerable<TimeSpan> times, int percent)
    {
        List<TimeSpan> sorted = [.. times.Order()];
        return sorted.ElementAtOrDefault((sorted.Count - 1) * percent / 100);
    }

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
