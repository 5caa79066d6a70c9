using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Velmoran.Server;

namespace Velmoran.Desktop;

/// <summary>
/// Hosts the machine's local server in a process of its own whenever nobody serves its address, and ends that process when the
/// window does. Apart from the window, the server's code, libraries and heap cost the window's process nothing.
/// </summary>
/// <remarks>
/// The process is this program in <see cref="Mode"/>. It ends once its input reaches its end, which is also what the system does
/// for it when the window's process dies: it never stays behind. It tells on its output, a line each, of its warnings and that it
/// hosts the server.
/// </remarks>
/// <param name="address">Where the server listens.</param>
/// <param name="dataFolder">Where it keeps its database.</param>
/// <param name="warn">Receives the server's warnings and errors.</param>
public sealed class LocalServerProcess(Uri address, string dataFolder, Action<string> warn) : IDisposable
{
    /// <summary>The argument that has the program host the server, followed by the address and the data folder.</summary>
    public const string Mode = "--host-local-server";

    /// <summary>What the process says once it hosts the server.</summary>
    internal const string HostingLine = "hosting";

    private const string WarningPrefix = "warning ";

    // What the process says on its error output, kept for a warning in case it ends by itself.
    private const int KeptErrorLength = 4_000;

    // The server takes up to its shutdown timeout to let running calls finish; then it is killed.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly SemaphoreSlim _gate = new(1, 1);
    private Child? _child;
    private bool _disposed;

    public Uri Address => address;

    public bool IsHosting => _child is { HasEnded: false };

    /// <summary>The id of the process that hosts the server for this window, while it does.</summary>
    public int? ProcessId => _child is { HasEnded: false } child ? child.Id : null;

    /// <summary>
    /// Starts the server unless one listens already. A failure is a warning: the game goes on without a server.
    /// </summary>
    public async Task EnsureRunningAsync()
    {
        await _gate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_disposed || IsHosting || await LocalServer.SomeoneListensAsync(address).ConfigureAwait(false))
                return;

            _child?.Dispose();
            _child = null;
            var child = new Child(Command(), warn, address);
            if (await child.Hosting.ConfigureAwait(false))
                _child = child;
            else
                child.Dispose();
        }
        catch (Win32Exception error)
        {
            warn($"Could not host a server at {address}: {error.Message}");
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>Waits for a start that is under way, and ends the server's process in order if this window started it.</summary>
    public void Dispose()
    {
        _gate.Wait();
        var child = _child;
        (_child, _disposed) = (null, true);
        _gate.Release();
        child?.Dispose();
    }

    /// <summary>A warning as one line of the process's output.</summary>
    internal static string WarningLine(string warning) => WarningPrefix + JsonSerializer.Serialize(warning);

    // This program again: its launcher where there is one, else the runtime on its assembly, or the one file that it is made of.
    private ProcessStartInfo Command()
    {
        var command = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        string assembly = typeof(LocalServerProcess).Assembly.Location;
        string launcher = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        if (assembly.Length == 0)
        {
            command.FileName = Environment.ProcessPath!;
        }
        else if (File.Exists(launcher))
        {
            command.FileName = launcher;
        }
        else
        {
            command.FileName = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
                ? Environment.ProcessPath!
                : "dotnet";
            command.ArgumentList.Add(assembly);
        }

        foreach (string argument in new[] { Mode, address.ToString(), Path.GetFullPath(dataFolder) })
            command.ArgumentList.Add(argument);
        return command;
    }

    /// <summary>One start of the process, from its answer to its end.</summary>
    private sealed class Child : IDisposable
    {
        private readonly Process _process;
        private readonly TaskCompletionSource<bool> _hosting = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly StringBuilder _errors = new();
        private readonly Action<string> _warn;
        private readonly Uri _address;
        private readonly Task _listening;
        private volatile bool _ending;

        /// <exception cref="Win32Exception">The program cannot be started.</exception>
        public Child(ProcessStartInfo command, Action<string> warn, Uri address)
        {
            (_warn, _address) = (warn, address);
            _process = new Process { StartInfo = command };
            _process.ErrorDataReceived += (_, line) => KeepError(line.Data);
            _process.Start();
            _process.BeginErrorReadLine();
            Id = _process.Id;
            _listening = Task.Run(ListenAsync);
        }

        public int Id { get; }

        /// <summary>True once the process hosts the server, false when it has ended without.</summary>
        public Task<bool> Hosting => _hosting.Task;

        public bool HasEnded => _listening.IsCompleted;

        /// <summary>Closes the process's input, which ends it, and waits for it.</summary>
        public void Dispose()
        {
            _ending = true;
            try
            {
                _process.StandardInput.Close();
            }
            catch (IOException)
            {
                // It has ended already.
            }

            if (!_listening.Wait(Patience))
            {
                _process.Kill();
                _listening.Wait(Patience);
            }

            _process.Dispose();
        }

        private static string ReadWarning(string line)
        {
            try
            {
                return JsonSerializer.Deserialize<string>(line.AsSpan(WarningPrefix.Length)) ?? "";
            }
            catch (JsonException)
            {
                return line;
            }
        }

        private async Task ListenAsync()
        {
            bool hosted;
            try
            {
                while (await _process.StandardOutput.ReadLineAsync().ConfigureAwait(false) is { } line)
                {
                    if (line == HostingLine)
                        _hosting.TrySetResult(true);
                    else if (line.StartsWith(WarningPrefix, StringComparison.Ordinal))
                        _warn(ReadWarning(line));
                }
            }
            finally
            {
                hosted = !_hosting.TrySetResult(false);
            }

            await _process.WaitForExitAsync().ConfigureAwait(false);

            // It ends with 0 when it is told to, and when it has warned why it does not host.
            if (_process.ExitCode == 0 || _ending)
                return;

            string errors;
            lock (_errors)
                errors = _errors.ToString().Trim();
            _warn(hosted
                ? $"The server at {_address} has ended by itself, with code {_process.ExitCode}. {errors}".TrimEnd()
                : $"Could not host a server at {_address}: its process ended with code {_process.ExitCode}. {errors}".TrimEnd());
        }

        private void KeepError(string? line)
        {
            lock (_errors)
            {
                if (line is not null && _errors.Length < KeptErrorLength)
                    _errors.AppendLine(line);
            }
        }
    }
}
