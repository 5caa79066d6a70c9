using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Velmoran.Bench;

/// <summary>
/// A process that plays a share of the rooms benchmark's tables. It reads the game and then the start, and writes when its
/// tables are full and then what it measured; it stays connected until its input ends.
/// </summary>
internal sealed class PlayerProcess : IAsyncDisposable
{
    public const string Filled = "filled";

    private static readonly TimeSpan EndTime = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private PlayerProcess(Process process) => _process = process;

    /// <summary>Starts a process of players.</summary>
    public static PlayerProcess Start(Uri server, TableShare share, TimeSpan duration, string game)
    {
        string program = Environment.ProcessPath ?? throw new InvalidOperationException("The program's path is unknown.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,

            // Its thousand players read every table that reaches them. With the desktop's small budget for new objects the
            // process would collect twice a second, and each time all of its tables would wait; read as hexadecimal: 64 MB.
            Environment = { ["DOTNET_GCgen0size"] = "4000000" },
        };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(PlayerProcess).Assembly.Location);
        string[] arguments =
        [
            RoomsBenchmark.PlayersCommandName, "--server", $"{server}", "--first", $"{share.First}", "--step", $"{share.Step}",
            "--table-count", $"{share.TableCount}", "--seconds", $"{(int)duration.TotalSeconds}",
        ];
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);

        var process = Process.Start(start) ?? throw new InvalidOperationException("A process of players did not start.");
        process.StandardInput.WriteLine(game);
        process.StandardInput.Flush();
        return new PlayerProcess(process);
    }

    public async Task WaitUntilFilledAsync(CancellationToken cancel)
    {
        if (await _process.StandardOutput.ReadLineAsync(cancel) != Filled)
            throw new InvalidOperationException("A process of players could not fill its tables.");
    }

    /// <summary>Starts the play, from this moment of <see cref="Stopwatch"/>'s, which all processes of the machine share.</summary>
    public void Begin(long start)
    {
        _process.StandardInput.WriteLine(start.ToString(CultureInfo.InvariantCulture));
        _process.StandardInput.Flush();
    }

    public async Task<ShareResult> ResultAsync(CancellationToken cancel) =>
        JsonSerializer.Deserialize<ShareResult>(await _process.StandardOutput.ReadLineAsync(cancel) ?? "null")
        ?? throw new InvalidOperationException("A process of players ended before it had played.");

    public async ValueTask DisposeAsync()
    {
        try
        {
            _process.StandardInput.Close();
            using var ending = new CancellationTokenSource(EndTime);
            await _process.WaitForExitAsync(ending.Token);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
    }
}
