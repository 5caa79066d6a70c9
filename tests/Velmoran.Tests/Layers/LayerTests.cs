using Velmoran.Game.Model;

namespace Velmoran.Tests.Layers;

/// <summary>
/// The game's folders stand in layers: the rules and the computer players at the bottom, the foundation above them, and the
/// table, rooms, backend and screens on top. A type may name what lies below it; what reaches upward is either forbidden or
/// one of the few reaches that docs/architecture.md states, which are listed here with the same reasons.
/// </summary>
public sealed class LayerTests
{
    private static readonly string[] Above = ["Rooms", "Table", "Backend", "App", "Tutorial", "Competitions", "Economy", "Scenes"];

    /// <summary>What the rules and the computer players may read of the foundation: the edition's settings and the debug switch.</summary>
    private static readonly HashSet<string> FoundationBelowTheTable =
        ["BaseGameSettings", "GameRoundStructure", "LevelDeciderType", "DebugAndTest"];

    /// <summary>The foundation's stated reaches upward: which of its types may name which layer above it, and why.</summary>
    private static readonly Dictionary<string, string[]> FoundationUpward = new()
    {
        // The popup catalogue opens the account, sign-in, ad, reward and tutorial flows that its buttons name.
        ["BasePopupView"] = ["Backend", "App", "Economy"],
        ["VelmPopupView"] = ["Backend", "Table", "Tutorial"],
        ["TambrelPopupView"] = ["Backend"],
        // The analytics catalogue's events take the sign-in states, the player's record and the shop's products.
        ["BaseAnalyticsMaster"] = ["Backend", "Economy"],
        ["VelmAnalyticsMaster"] = ["Backend"],
        ["ILocalPlayer"] = ["Backend"],
        // The local store keeps the player's record between starts.
        ["BaseLocalStorage"] = ["Backend"],
        // The edition's settings name the colours of a friend's online status and the younger players' table choices.
        ["BaseGameSettings"] = ["Backend"],
        ["TambrelGameSettings"] = ["Table"],
    };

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
        string.Join("\n", found.Select(r => $"{r.FromLayer}.{r.From.Name} -> {r.ToLayer}.{r.To.Name}").Order());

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
            .Where(r => !FoundationUpward.TryGetValue(r.From.Name, out var layers) || !layers.Contains(r.ToLayer));
        Assert.True(!wrong.Any(), "These reach above the foundation without being stated:\n" + Describe(wrong));
    }

    [Fact]
    public void EveryStatedReachIsStillUsed()
    {
        var used = Crossings.Where(r => r.FromLayer == "Foundation").Select(r => (r.From.Name, r.ToLayer)).ToHashSet();
        var stale = FoundationUpward.SelectMany(p => p.Value.Select(layer => (p.Key, layer))).Where(p => !used.Contains(p));
        Assert.Empty(stale);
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
