namespace Velmoran.Server;

/// <summary>The "Velmoran" section of the server's configuration.</summary>
public sealed class ServerSettings
{
    public const string Section = "Velmoran";

    /// <summary>The SQLite file, which is created when missing.</summary>
    public string Database { get; set; } = "velmoran.db";

    /// <summary>Where the operator's files are looked for; by default the folder "operator" beside the database.</summary>
    public string? OperatorFolder { get; set; }

    /// <summary>The file of the server's own key, made when missing; by default "velmoran.key" beside the database.</summary>
    public string? KeyFile { get; set; }

    /// <summary>The rounds of PBKDF2-HMAC-SHA512 for new passwords.</summary>
    public int PasswordIterations { get; set; } = 210_000;

    /// <summary>How many wrong sync codes, room codes or passwords for one name, each, an address may try in a minute.</summary>
    public int GuessesPerMinute { get; set; } = 10;

    /// <summary>How many wrong passwords an address may try in a minute, for all names together.</summary>
    public int WrongPasswordsPerMinute { get; set; } = 30;

    /// <summary>How many accounts one address may create in a minute.</summary>
    public int SignUpsPerMinute { get; set; } = 60;

    /// <summary>How many connections to the hubs one address may hold at once: a household's devices, with room to spare.</summary>
    public int ConnectionsPerAddress { get; set; } = 50;

    /// <summary>
    /// How many connections of any kind one address may hold at once: its connections to the hubs, and its requests and
    /// kept-alive connections beside them.
    /// </summary>
    public int OpenConnectionsPerAddress { get; set; } = 200;

    /// <summary>How many connections the server holds at once; by default what its file limit leaves room for.</summary>
    public int? MaxConnections { get; set; }

    /// <summary>How many requests of any kind one address may send in a second, with ten seconds' share at once.</summary>
    public int RequestsPerSecond { get; set; } = 50;

    /// <summary>
    /// The address under which clients reach the server, such as "https://play.example.org", when a proxy stands before it.
    /// Addresses that the server hands out start with it; without it, with the scheme and host that the request came to.
    /// </summary>
    public Uri? PublicAddress { get; set; }

    internal string KeyFileOrDefault =>
        KeyFile ?? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Database)) ?? "", "velmoran.key");
}
