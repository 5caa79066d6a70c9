namespace Velmoran.Server;

/// <summary>A player's statistics, which exist from the start and which no write can take back.</summary>
internal sealed class GameStatsDocument() : DocumentKind("UserData/*/ExtraData/GameStats")
{
    private const string UpdateIdKey = "UpdateID";
    private const int RememberedUpdates = 32;

    private static readonly Dictionary<string, Rule> Rules = new()
    {
        ["MultiplayerGamesPlayed"] = Count,
        ["MultiplayerGamesWon"] = Count,
        ["MultiplayerScore"] = SignedSum,
        ["MultiplayerXP"] = Count,
        ["MultiplayerTimePlayed"] = Duration,
        ["MultiplayerFastestWin"] = Lowest,
        ["MultiplayerHighestScore"] = Highest,
        ["SingleplayerGamesPlayed"] = Count,
        ["SingleplayerGamesWon"] = Count,
        ["SingleplayerXP"] = Count,
        ["SingleplayerTimePlayed"] = Duration,
        ["SingleplayerFastestWin"] = Lowest,
    };

    /// <summary>A statistic after a write, or null when it does not take such a value.</summary>
    private delegate long? Rule(long current, BackendValue written);

    public override FieldMap Get(Call call, string[] ids)
    {
        var stats = StatsOf(call, call.Owned(ids[0]));
        return Rules.Keys.ToDictionary(name => name, name => (BackendValue)(stats.GetValueOrDefault(name)?.Value ?? 0));
    }

    // A client writes the whole document only to create it, and another device may have counted games since it found none.
    public override void Set(Call call, string[] ids, FieldMap fields)
    {
        call.Writable(ids[0]);
        fields.AllowOnly(Rules.Keys);
    }

    public override void Update(Call call, string[] ids, FieldMap fields)
    {
        var player = call.Writable(ids[0]);
        fields.AllowOnly([UpdateIdKey, .. Rules.Keys]);
        if (IsRepeat(player, fields.OptionalText(UpdateIdKey)))
            return;

        var stats = StatsOf(call, player);
        foreach (var (name, value) in fields.Where(field => field.Key != UpdateIdKey))
        {
            var stat = stats.GetValueOrDefault(name)
                ?? call.Tables.Add(new GameStat { PlayerId = player.Id, Name = name }).Entity;
            stat.Value = Rules[name](stat.Value, value) ?? throw Refusal.Invalid($"\"{name}\" does not take such a value.");
        }
    }

    // A client that got no answer sends the same update again, under the same id.
    private static bool IsRepeat(Player player, string updateId)
    {
        if (player.StatsUpdateIds.Contains(updateId))
            return true;

        if (updateId != "")
            player.StatsUpdateIds = [.. player.StatsUpdateIds.Append(updateId).TakeLast(RememberedUpdates)];
        return false;
    }

    private static Dictionary<string, GameStat> StatsOf(Call call, Player player) =>
        call.Tables.GameStats.Where(stat => stat.PlayerId == player.Id).ToDictionary(stat => stat.Name);

    private static long? Duration(long current, BackendValue written) =>
        written.AsIncrement is { IncrementCount: >= 0 } step ? current + step.IncrementCount : null;

    private static long? Count(long current, BackendValue written) =>
        Duration(current, written) is long sum ? int.CreateSaturating(sum) : null;

    private static long? SignedSum(long current, BackendValue written) =>
        written.AsIncrement is { } step ? int.CreateSaturating(current + step.IncrementCount) : null;

    private static long? Highest(long current, BackendValue written) =>
        written.AsInt is int score ? Math.Max(current, score) : null;

    // Zero stands for no win yet.
    private static long? Lowest(long current, BackendValue written) => written.AsInt switch
    {
        0 => current,
        > 0 and int seconds => current == 0 ? seconds : Math.Min(current, seconds),
        _ => null,
    };
}
