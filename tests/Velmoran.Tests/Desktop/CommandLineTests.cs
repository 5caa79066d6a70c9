/*
 * Runs CommandLine.Run on whole argument strings and checks its outcomes: a game is played, help
 * is printed, or a mistake is reported. The Run helper splits the string at spaces and passes Play
 * as the callback that would start the game. Play only stores the Options it gets, so _played
 * stays null unless the command line got as far as playing. xUnit makes a new instance for each
 * case, so the writers and _played start empty each time.
 */
using System.Drawing;
using Velmoran.Desktop;

namespace Velmoran.Tests.Desktop;

public sealed class CommandLineTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();
    private Options? _played;

    [Fact]
    public void EveryOptionReachesTheGame()
    {
        Run("--edition premium --profile ann --data-dir saves --server https://a.org --size 1280x720 --debug http://a/?r=1");

        var expected = new Options
        {
            Edition = "premium",
            Profile = "ann",
            DataFolder = Path.GetFullPath("saves"),
            Server = new Uri("https://a.org"),
            Size = new Size(1280, 720),
            Debug = true,
            Link = "http://a/?r=1",
        };
        Assert.Equal(expected, _played);

        // Another data folder holds other profiles, who play on the same local server as everyone else on the machine.
        Assert.Equal(new Options().ServerFolder, _played!.ServerFolder);
    }

    [Fact]
    public void HelpIsPrintedInPlaceOfPlayingAndNoArgumentsPlayTheDefaults()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--data-dir", _output.ToString());

        // The help wraps its lines wherever it likes, also inside a path.
        static string Unwrapped(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
        Assert.Contains(Unwrapped(Options.DefaultServerFolder), Unwrapped(_output.ToString()));
        Assert.Null(_played);

        // Empty entries are removed in the split, so this passes an empty argument array, not one
        // empty argument.
        Run("");
        Assert.Equal(new Options(), _played);
    }

    [Theory]
    [InlineData("--edition gold", "gold")]
    [InlineData("--profile ../other", "--profile")]
    [InlineData("--profile", "--profile")]
    [InlineData("--server file:///etc", "--server")]
    [InlineData("--size 800x600", "--size")]
    [InlineData("--size 1280", "--size")]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--sever=http://example.org", "--sever")]
    [InlineData("@arguments.txt", "neither an option nor a link")]
    public void AMistakeIsNamedInOneLineAndNothingStarts(string arguments, string named)
    {
        Assert.Equal(CommandLine.BadUsage, Run(arguments));

        // Trimming drops the final line break, so a one-line message splits into exactly one part,
        // which Assert.Single returns for the search.
        Assert.Contains(named, Assert.Single(_error.ToString().TrimEnd().Split('\n')));
        Assert.Empty(_output.ToString());
        Assert.Null(_played);
    }

    private int Run(string arguments) =>
        CommandLine.Run(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), Play, _output, _error);

    private int Play(Options options)
    {
        _played = options;
        return 0;
    }
}
