/*
 * Steps through a fixed table of 27 logins, three accounts for each of three identities, and
 * describes the current one as text. NextLoginTest first moves Index on and then describes the
 * entry it has reached.
 */
namespace Velmoran.Game.Foundation;

/// <summary>Every combination of three test accounts over the three identities, for trying the login's cases in turn.</summary>
public static class TestLogins
{
    public const string LocalAnonymous = "localanon";
    public const string LocalPlatform = "localplat";
    public const string LocalFacebook = "localface";
    public const string AppleTestAccount = "localapple";

    private static readonly AppLocal<int> Position = new();

    /// <summary>
    /// The last clause varies fastest: entry 1 differs from entry 0 only in its facebook account,
    /// and entry 3 is the first with another platform account.
    /// </summary>
    private static readonly Login[] Logins =
    [
        .. from anonymous in Accounts(LocalAnonymous)
           from platform in Accounts(LocalPlatform)
           from facebook in Accounts(LocalFacebook)
           select new Login(anonymous, platform, facebook),
    ];

    public static int Index
    {
        get => Position.Value;
        // Wraps past the end, so 27 becomes 0. A remainder keeps its sign, so the value must not
        // be negative.
        set => Position.Value = value % Logins.Length;
    }

    public static string CurrentLoginTest() => Logins[Index].ToString();

    public static string NextLoginTest()
    {
        Index++;
        return CurrentLoginTest();
    }

    private static string[] Accounts(string local) => [local, "first", "second"];

    /// <summary>The test account of each identity.</summary>
    public sealed record Login(string ANON, string PLATFORM, string FACEBOOK)
    {
        public override string ToString() => $"anon: {ANON} | plat: {PLATFORM} | face: {FACEBOOK}";
    }
}
