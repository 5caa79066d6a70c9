/*
 * Registers each benchmark as a subcommand, runs the one the arguments name and returns its exit
 * code.
 */
using System.CommandLine;
using Velmoran.Bench;

var root = new RootCommand("Measures the game. Each benchmark prints lines of \"name: value\".")
{
    RulesBenchmark.Command(),
    RoomsBenchmark.Command(),
    RoomsBenchmark.PlayersCommand(),
    CrowdBenchmark.Command(),
    FrameBenchmark.Command(),
    MonkeyRun.Command(),
    SignInBenchmark.Command(),
};
return await root.Parse(args).InvokeAsync();
