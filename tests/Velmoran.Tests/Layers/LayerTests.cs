using Velmoran.Game.Model;

namespace Velmoran.Tests.Layers;

/// <summary>
/// The game's folders stand in layers: the rules and the computer players at the bottom, the foundation above them, and the
/// table, rooms, backend and screens on top, in tiers of their own. A type may name what lies below it; what reaches upward
/// or sideways is either forbidden or one of the few reaches that docs/architecture.md states, which are listed here with the
/// same reasons.
/// </summary>
public sealed class LayerTests
{
    private static readonly string[] Above = ["Rooms", "Table", "Backend", "App", "Tutorial", "Competitions", "Economy", "Scenes"];

    /// <summary>What the rules and the computer players may read of the foundation: the edition's settings and the debug switch.</summary>
    private static readonly HashSet<string> FoundationBelowTheTable =
        ["BaseGameSettings", "GameRoundStructure", "LevelDeciderType", "DebugAndTest"];

    /// <summary>
    /// The foundation's stated reaches upward: which of its types may name which types of a layer above it, and why. A type named
    /// here stands for the types nested in it too.
    /// </summary>
    private static readonly (string From, string To, string[] Types)[] FoundationUpward =
    [
        // The popup catalogue opens the account, sign-in, ad, reward and tutorial flows that its buttons name, shows the
        // emergency notice and the sync code, opens the tracking question and shows and hides the in-game connection popup.
        ("BasePopupView", "App", ["AppTrackingTransparencyManager", "NoInternetInGamePopupView"]),
        ("BasePopupView", "Backend",
            ["BaseSyncCodePopupView", "DatabaseMaster", "EmergencyMessage", "EmergencyMessageInLanguage", "EmergencyMessageSettings",
                "FacebookMaster", "IAccountPopups", "LoginMaster", "LoginerBase", "PlayerData", "SocialMaster", "SyncAccountView"]),
        ("BasePopupView", "Economy", ["BaseAdsMaster", "ShopMaster.VideoAdRewardCalledLocation"]),
        ("VelmPopupView", "Backend", ["IAccountPopups"]),
        ("VelmPopupView", "Table", ["BaseGameView2D", "RewardParticlesView"]),
        ("VelmPopupView", "Tutorial", ["VelmTutorialMaster"]),
        ("TambrelPopupView", "Backend", ["IAccountPopups"]),
        // The analytics catalogue's events take the sign-in states, the player's record and the shop's products.
        ("BaseAnalyticsMaster", "Backend", ["LoginMaster.LoginStartSource", "LoginMaster.LoginState"]),
        ("BaseAnalyticsMaster", "Economy", ["ProductDesc"]),
        ("VelmAnalyticsMaster", "Backend", ["PlayerData"]),
        ("ILocalPlayer", "Backend", ["PlayerData"]),
        // The local store keeps the player's record between starts.
        ("BaseLocalStorage", "Backend", ["PlayerData"]),
        // The edition's settings name the colours of a friend's online status and the younger players' table choices.
        ("BaseGameSettings", "Backend", ["SocialMaster.FriendsOnlineStatus"]),
        ("TambrelGameSettings", "Table", ["TambrelGameView3D"]),
    ];

    /// <summary>The folders above the foundation, from the top; a folder may name any folder of a tier below its own.</summary>
    private static readonly string[][] Tiers =
        [["Scenes"], ["App"], ["Tutorial", "Competitions", "Economy"], ["Table"], ["Backend"], ["Rooms"]];

    /// <summary>
    /// What a folder above the foundation may name of one in its own tier or above, and why. A type named here stands for the
    /// types nested in it too.
    /// </summary>
    private static readonly (string From, string To, string[] Types)[] UpperUpward =
    [
        // The participant's ports carry the views' own events and the names of the table's screens.
        ("Rooms", "Table",
            ["BaseGameView.DMoveMadeDel", "BaseGameView2D.LeaveRequestedDel", "BaseGameView2D.GameScreenName",
                "VelmGameView3D.DTileSelectionDel"]),
        // The host and the table's views tell the tutorial which of its steps they have finished.
        ("Rooms", "Tutorial", ["VelmTutorialMain.StepTypes"]),
        ("Table", "Tutorial", ["VelmTutorialMain.StepTypes"]),
        // The participant settles and shows the player's record, and the room layer tells which friends are online.
        ("Rooms", "Backend", ["PlayerData", "SocialMaster.FriendStatus", "SocialMaster.FriendsOnlineStatus"]),
        // The backend stores the shop's and the ads' records, and prices the shop in its currency.
        ("Backend", "Economy",
            ["BaseAdsMaster.DynamicAdSettingsData", "BaseShopEvent", "ProductDesc", "ShopProductDescsInventory",
                "StoreProductType", "CurrencyHelper"]),
        // The account-sync screen shows both accounts on the profile's player card.
        ("Backend", "App", ["BasePlayerDataView", "ProfileStripLayout"]),
        // They start their games by the flow master's event, and name the menu's screens that they belong to.
        ("Tutorial", "App", ["BaseFlowMaster.DStartGame", "BaseMenuView.MenuScreenName"]),
        ("Competitions", "App", ["BaseFlowMaster.DStartGame", "BaseMenuView.MenuScreenName"]),
        // The statistics screen shows a competition's standing through the interface that the competitions implement.
        ("Competitions", "App", ["ILeaderboard"]),
    ];

    private static string? LayerOf(Type type) => type.Namespace switch
    {
        { } name when name.StartsWith("Velmoran.Game.", StringComparison.Ordinal) =>
            name["Velmoran.Game.".Length..].Split('.')[0],
        "Velmoran.Engine.UI" => "Widgets",
        _ => null,
    };

    private static readonly (Type From, string FromLayer, Type To, string ToLayer)[] Crossings =
        TypeReferences.In(typeof(BaseGameData).Assembly)
            .Select(r => (r.From, FromLayer: LayerOf(r.From), r.To, ToLayer: LayerOf(r.To)))
            .Where(r => r.FromLayer is not null && r.ToLayer is not null && r.FromLayer != r.ToLayer)
            .Select(r => (r.From, r.FromLayer!, r.To, r.ToLayer!))
            .ToArray();

    private static string Describe(IEnumerable<(Type From, string FromLayer, Type To, string ToLayer)> found) =>
        string.Join("\n", found.Select(r => $"{r.FromLayer}.{r.From.Name} -> {r.ToLayer}.{NameOf(r.To)}").Order());

    [Fact]
    public void TheRulesAndTheComputerPlayersKnowNoTableRoomScreenOrWidget()
    {
        var wrong = Crossings.Where(r => r.FromLayer is "Model" or "Ai")
            .Where(r => Above.Contains(r.ToLayer) || r.ToLayer == "Widgets"
                        || (r.ToLayer == "Foundation" && !FoundationBelowTheTable.Contains(TypeReferences.Owner(r.To).Name))
                        || (r.FromLayer == "Model" && r.ToLayer == "Ai"));
        Assert.True(!wrong.Any(), "These reach above the rules:\n" + Describe(wrong));
    }

    [Fact]
    public void TheFoundationReachesUpwardOnlyWhereItIsStated()
    {
        var wrong = Crossings.Where(r => r.FromLayer == "Foundation" && Above.Contains(r.ToLayer))
            .Where(r => !FoundationUpward.Any(line => line.From == r.From.Name && line.To == r.ToLayer && Covers(line.Types, r.To)));
        Assert.True(!wrong.Any(), "These reach above the foundation without being stated:\n" + Describe(wrong));
    }

    [Fact]
    public void TheFoldersAboveTheFoundationReachUpwardOrSidewaysOnlyWhereItIsStated()
    {
        var wrong = Crossings.Where(r => TierOf(r.FromLayer) is { } from && TierOf(r.ToLayer) is { } to && to <= from)
            .Where(r => !UpperUpward.Any(line => line.From == r.FromLayer && line.To == r.ToLayer && Covers(line.Types, r.To)));
        Assert.True(!wrong.Any(), "These reach a folder beside or above their own without being stated:\n" + Describe(wrong));
    }

    [Fact]
    public void EveryStatedReachIsStillUsed()
    {
        var stale = FoundationUpward.SelectMany(line => line.Types.Select(type => (line.From, line.To, Type: type)))
            .Where(stated => !Crossings.Any(r =>
                r.From.Name == stated.From && r.ToLayer == stated.To && Covers([stated.Type], r.To)));
        Assert.Empty(stale);

        var unused = UpperUpward.SelectMany(line => line.Types.Select(type => (line.From, line.To, Type: type)))
            .Where(stated => !Crossings.Any(r =>
                r.FromLayer == stated.From && r.ToLayer == stated.To && Covers([stated.Type], r.To)));
        Assert.Empty(unused);
    }

    private static int? TierOf(string layer) => Array.FindIndex(Tiers, tier => tier.Contains(layer)) is >= 0 and var index
        ? index
        : null;

    private static bool Covers(string[] types, Type type) =>
        types.Any(stated => NameOf(type) == stated || NameOf(type).StartsWith(stated + ".", StringComparison.Ordinal));

    // A type's name within its namespace, with its outer types: BaseFlowMaster.DStartGame.
    private static string NameOf(Type type)
    {
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        return definition.FullName![(definition.Namespace!.Length + 1)..].Replace('+', '.');
    }
}

public sealed class TypeReferencesTests
{
    // Each of these names one type only where a reader could miss it.
    private sealed class Hidden
    {
        public Func<object> InALambda() => () => new System.Text.StringBuilder();

        public IEnumerable<int> InAnIterator()
        {
            yield return new Uri("a:b").Port;
        }

        public int AsATypeArgument() => new List<Version>().Count;

        public Type ByName() => typeof(Guid);

        public void InACatch()
        {
            try { ByName(); }
            catch (TimeoutException) { }
        }

        public async Task<int> InAnAsyncMethod() => await Task.FromResult(new System.Collections.BitArray(1).Count);
    }

    [Fact]
    public void FindsWhatCompiledCodeNamesAnywhereAndChargesItToTheTypeItWasWrittenIn()
    {
        var named = TypeReferences.In(typeof(Hidden).Assembly).Where(r => r.From == typeof(TypeReferencesTests))
            .Select(r => r.To).ToHashSet();
        Type[] hidden =
        [
            typeof(System.Text.StringBuilder), typeof(Uri), typeof(Version), typeof(Guid), typeof(TimeoutException),
            typeof(System.Collections.BitArray),
        ];
        Assert.Empty(hidden.Except(named));
    }
}
