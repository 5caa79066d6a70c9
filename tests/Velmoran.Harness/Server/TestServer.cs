using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Velmoran.Online;
using Velmoran.Protocol;
using Velmoran.Protocol.Rooms;
using Velmoran.Server;

namespace Velmoran.Harness;

/// <summary>The real server on a free loopback port, with a database of its own and a clock that the test sets.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>Noon on a Wednesday, far from the end of a day or a week.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 1, 7, 12, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velmoran-server-");
    private ServerOptions _options;
    private ServerHost? _host;

    /// <param name="configure">Changes the options, for example to take away the verifier or to use another clock.</param>
    public TestServer(Func<ServerOptions, ServerOptions>? configure = null)
    {
        _options = new ServerOptions
        {
            Address = new Uri("http://127.0.0.1:0"),
            // Every player of a test comes from one address, and the test's clock seldom moves to refill a pace.
            Settings = new()
            {
                Database = Path.Combine(_folder.FullName, "velmoran.db"),
                PasswordIterations = 1,
                OpenConnectionsPerAddress = 10_000,
                RequestsPerSecond = 1_000_000,
            },
            Time = Clock,
            SocialVerifier = new TestSocialVerifier(),
            Warn = Warnings.Enqueue,
        };
        _options = configure?.Invoke(_options) ?? _options;
        var services = _options.ConfigureServices;
        _options = _options with
        {
            ConfigureServices = collection =>
            {
                collection.Configure<HubOptions>(hubs => hubs.AddFilter(new JoinSilencer(this)));
                services?.Invoke(collection);
            },
        };
        Start();
    }

    public SettableClock Clock { get; } = new(StartTime);

    /// <summary>While set, the server keeps the connection but never answers a player who asks to join a room.</summary>
    public bool IgnoresJoins { get; set; }

    /// <summary>What the server has logged as a warning or an error.</summary>
    public ConcurrentQueue<string> Warnings { get; } = new();

    /// <summary>The options of the next start, with the port that the first one got.</summary>
    public ServerOptions Options => _options;

    public Uri Address => _options.Address;

    /// <summary>Where the server is, for clients that wait for its answers as long as the harness waits for anything.</summary>
    public ServerLocator Locator => new(Address) { CallPatience = Headless.LongestRealWait };

    /// <summary>Starts a stopped server again, on the same port and database.</summary>
    public void Start()
    {
        _host ??= Task.Run(() => ServerHost.StartAsync(_options)).GetAwaiter().GetResult();
        _options = _options with { Address = _host.Address };
    }

    public void Stop()
    {
        if (Interlocked.Exchange(ref _host, null) is { } host)
            Task.Run(() => host.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>One of the running server's services.</summary>
    public T Get<T>()
        where T : notnull =>
            (_host ?? throw new InvalidOperationException("The server is stopped.")).Services.GetRequiredService<T>();

    /// <summary>Overrides one of the operator's files, such as "settings.json"; the next call sees it.</summary>
    public void SetOperatorFile(string name, string content)
    {
        var file = new FileInfo(Path.Combine(_folder.FullName, "operator", name));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, content);
    }

    /// <summary>A backend client, not yet signed in, of the given device or a new one.</summary>
    public HttpBackendClient CreateBackendClient(DeviceIdentity? device = null, string bundleId = "org.velmoran.main") =>
        new(Locator, (device ?? DeviceIdentity.CreateRandom()).DeviceIdentifier, bundleId);

    public void Dispose()
    {
        Stop();
        _folder.Delete(recursive: true);
    }

    /// <summary>Drops a request to join a room before the rooms see it, while the server is told to.</summary>
    private sealed class JoinSilencer(TestServer server) : IHubFilter
    {
        public ValueTask<object?> InvokeMethodAsync(
            HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next) =>
            server.IgnoresJoins && invocation.HubMethodArguments is [RoomRequest.Join] ? default : next(invocation);
    }
}
