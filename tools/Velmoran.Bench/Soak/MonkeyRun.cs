using System.CommandLine;
using Velmoran.Game.Foundation;
using Velmoran.Harness;
using static Velmoran.Bench.Figures;

namespace Velmoran.Bench;

/// <summary>Lets the monkey play for far longer than a test could.</summary>
internal static class MonkeyRun
{
    public static Command Command()
    {
        var edition = new Option<string>("--edition") { Description = "The edition.", DefaultValueFactory = _ => Edition.Main };
        var hours = new Option<double>("--hours") { Description = "The hours of game time.", DefaultValueFactory = _ => 2 };
        var seed = new Option<int>("--seed") { Description = "The monkey's seed.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Random clicks, drags, restarts and outages, until something breaks.") { edition, hours, seed };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(edition), parsed.GetValue(hours), parsed.GetValue(seed)));
        return command;
    }

    private static int Run(string edition, double hours, int seed)
    {
        using var monkey = new Monkey(edition, seed);
        try
        {
            monkey.Play(TimeSpan.FromHours(hours));
        }
        catch (HarnessException fault)
        {
            Console.WriteLine($"fault: {fault.Message}");
            return 1;
        }

        Print("acts", monkey.Acts);
        Console.WriteLine($"seen: {string.Join(' ', monkey.Seen)}");
        return 0;
    }
}
