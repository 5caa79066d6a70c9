/*
 * Turns the argument array into an Options and hands it to the play callback, whose return value
 * becomes the exit code. Run makes one instance, Describe hangs that instance's options on a root
 * command, and the command's action reads the values back through the same option objects. Each
 * custom parser either returns a checked value or records an error through Refuse. An error keeps
 * play from running, so play need not check the values again.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Drawing;
using Velmoran.Game.Foundation;

namespace Velmoran.Desktop;

/// <summary>Reads the program's arguments into <see cref="Options"/>.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Differs from the 1 that Program returns when the start fails, so a caller can tell a
    /// mistyped command from a failed game.
    /// </summary>
    public const int BadUsage = 2;

    private const int LongestSide = 16_384;

    /// <summary>
    /// The default value is what lets Describe call GetRequiredValue when the option is left out.
    /// </summary>
    private readonly Option<string> _edition = new Option<string>("--edition")
    {
        Description = "The edition to play.",
        DefaultValueFactory = _ => Edition.Main,
    }.AcceptOnlyFromAmong([.. Edition.Names]);

    /// <summary>
    /// Null when left out, which has Profile.Open try player1, player2 and so on until one is free.
    /// </summary>
    private readonly Option<string?> _profile = new("--profile")
    {
        Description = "The player to be. By default the first that no other window has open.",
        HelpName = "NAME",
        CustomParser = ParseProfile,
    };

    private readonly Option<string?> _dataFolder = new("--data-dir")
    {
        Description = $"Where profiles keep their data. By default {Options.DefaultDataFolder}.",
        HelpName = "DIR",
        CustomParser = ParseFolder,
    };

    /// <summary>
    /// Null when left out, and that null is what makes DesktopApp host a server of its own.
    /// </summary>
    private readonly Option<Uri?> _server = new("--server")
    {
        Description = "The server to play on. By default one on this machine, started when none answers, which keeps its " +
            $"database in {Options.DefaultServerFolder} whichever --data-dir a window has.",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    private readonly Option<Size?> _size = new("--size")
    {
        Description = "The size of the window, such as 1280x720.",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _debug = new("--debug") { Description = "Offer the debug overlay and print the log." };

    private readonly Argument<string?> _link = new("link")
    {
        Description = "An invitation link to open, on the server that it names.",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseLink,
    };

    private CommandLine()
    {
    }

    /// <summary>Plays with the options given, or prints the help, or one line about a mistake. Returns the exit code.</summary>
    public static int Run(string[] args, Func<Options, int> play, TextWriter output, TextWriter error)
    {
        // A link comes from outside and must not be able to name a file of further arguments.
        var parsed = new CommandLine().Describe(play).Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Help has an action of its own and is invoked here like play. The library's exception
        // handler is off so that a crash in play reaches the handlers that Program sets up.
        if (parsed.Action is not ParseErrorAction)
            return parsed.Invoke(new InvocationConfiguration { Output = output, EnableDefaultExceptionHandler = false });

        // Tells the first mistake alone. The message may quote an argument, so its line breaks are
        // dropped to keep it to one line.
        string mistake = parsed.Errors[0].Message.ReplaceLineEndings("").Replace('\t', ' ');
        error.WriteLine($"velmoran: {mistake} (see --help)");
        return BadUsage;
    }

    private RootCommand Describe(Func<Options, int> play)
    {
        var command = new RootCommand("Velmoran, a tile-rummy game.")
        {
            _edition, _profile, _dataFolder, _server, _size, _debug, _link,
        };
        command.SetAction(parsed => play(new Options
        {
            Edition = parsed.GetRequiredValue(_edition),
            Profile = parsed.GetValue(_profile),
            DataFolder = parsed.GetValue(_dataFolder) ?? Options.DefaultDataFolder,
            Server = parsed.GetValue(_server),
            Size = parsed.GetValue(_size),
            Debug = parsed.GetValue(_debug),
            Link = parsed.GetValue(_link),
        }));
        return command;
    }

    /// <summary>
    /// The name becomes a folder in Profile.Open, so separators and dots must be refused here.
    /// </summary>
    private static string? ParseProfile(ArgumentResult result) => Profile.IsValidName(TextOf(result))
        ? TextOf(result)
        : Refuse<string>(result, $"--profile takes up to {Profile.LongestName} letters, digits, '-' and '_'.");

    private static string? ParseFolder(ArgumentResult result) => string.IsNullOrWhiteSpace(TextOf(result))
        ? Refuse<string>(result, "--data-dir takes a folder.")
        : Path.GetFullPath(TextOf(result));

    private static Uri? ParseServer(ArgumentResult result) =>
        Web.TryParse(TextOf(result), out var address) ? address : Refuse<Uri>(result, "--server takes an http or https address.");

    private static Size? ParseSize(ArgumentResult result)
    {
        // 1280x720 splits into two sides, while 1280x720x2 gives three parts and is refused.
        var least = Window.SmallestSize;
        return TextOf(result).Split('x', 'X') is [var first, var second]
            && IsSide(first, least.Width, out int width)
            && IsSide(second, least.Height, out int height)
            ? new Size(width, height)
            : Refuse<Size?>(result, $"--size takes WxH, from {least.Width}x{least.Height} to {LongestSide}x{LongestSide}.");

        // Both limits are included: 16384 passes and 16385 does not. Empty text, or a number too
        // big for an int, fails in TryParse.
        static bool IsSide(string text, int least, out int side) =>
            int.TryParse(text, out side) && side >= least && side <= LongestSide;
    }

    // Whatever no option claims arrives here, so a mistyped option has to be told from a link.
    private static string? ParseLink(ArgumentResult result) =>
        TextOf(result).Contains("://") && !TextOf(result).StartsWith('-')
            ? TextOf(result)
            : Refuse<string>(result, $"'{TextOf(result)}' is neither an option nor a link.");

    /// <summary>
    /// Needs a result with at least one token, as an empty list would throw.
    /// </summary>
    private static string TextOf(ArgumentResult result) => result.Tokens[0].Value;

    private static T? Refuse<T>(ArgumentResult result, string message)
    {
        // The error is what stops the run; the null returned alone would look like an option left
        // out.
        result.AddError(message);
        return default;
    }
}
