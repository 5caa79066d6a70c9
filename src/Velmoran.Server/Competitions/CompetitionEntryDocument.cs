/*
 * Handles a client's writes to one player's entry in one phase of a competition. Set and Update
 * both go through Write, which takes the competition, phase, level and player from the path and
 * checks them against the running phase and the stored entry. It then either starts a new
 * registration or clears the old one. Only Set may create a row, and of the fields only
 * IsRegistered and EntryFee are read.
 */
using System.Globalization;

namespace Velmoran.Server;

/// <summary>
/// A player's entry in a phase, which they write to register and to unregister. Scores in such a write are ignored.
/// </summary>
internal sealed class CompetitionEntryDocument(OperatorFiles files)
    : DocumentKind("CompetitionData/CompetitionsUserDatas/*/UserDatasByPhaseNum/*/*/Users/*")
{
    private static readonly string[] Keys =
    [
        "IsRegistered", "EntryFee", "GoldCoinsLevelAtStart", "GamesPlayed", "CurrentScore", "CurrentWinCount",
        "HighScoreCombination", "HighScorePoints", "HighScoreWinCount",
    ];

    public override void Set(Call call, string[] ids, FieldMap fields) => Write(call, ids, fields, mayCreate: true);

    public override void Update(Call call, string[] ids, FieldMap fields) => Write(call, ids, fields, mayCreate: false);

    private void Write(Call call, string[] ids, FieldMap fields, bool mayCreate)
    {
        var player = call.Writable(ids[3]);
        var competition = PhasedCompetition.All.FirstOrDefault(each => ids[0] == $"{each.Name}CompetitionUserDatas")
            ?? throw Denied();
        int phase = NumberAfter("PhaseNum~", ids[1]);
        int level = NumberAfter("GCL~", ids[2]);
        competition.RequireRunning(call, phase);
        fields.AllowOnly(Keys);

        bool register = fields.Flag("IsRegistered");
        var entry = competition.FindEntry(call, player, phase);
        // Only a registration through Set creates a row. Unregistering, or an Update, without an
        // entry ends in the NotFound below.
        if (entry is null && register && mayCreate)
        {
            entry = new CompetitionEntry { Competition = competition.Name, Phase = phase, PlayerId = player.Id, Level = level };
            call.Tables.Add(entry);
        }

        if (entry is null)
            throw Refusal.NotFound("There is no such entry.");
        if (entry.Level != level)
            throw Refusal.Conflict("The player has entered this phase on another level.");

        if (register)
            Register(entry, fields.Int("EntryFee"), competition.Stakes(files.Read<CompetitionTerms>()).Fees);
        else
            entry.IsRegistered = false;
    }

    private static void Register(CompetitionEntry entry, int fee, int[] feesByLevel)
    {
        // The level indexes the fees, so its bound is checked first. With fees of 100 and 500,
        // level 1 takes exactly 500 and level 2 is refused.
        if (entry.Level >= feesByLevel.Length || fee != feesByLevel[entry.Level])
            throw Refusal.Invalid("That is not the level's fee.");

        // Registering again starts a new run from zero, but the best result so far is left alone
        // and keeps its place in the table.
        entry.IsRegistered = true;
        entry.EntryFee = fee;
        entry.OpenGames = 0;
        entry.GamesPlayed = entry.Wins = entry.Points = 0;
    }

    /// <summary>
    /// NumberStyles.None takes digits only: "GCL~2" gives 2, while "GCL~", "GCL~-1" and "GCL~ 2"
    /// are refused. The result is therefore never negative.
    /// </summary>
    private static int NumberAfter(string prefix, string segment) =>
        segment.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(segment.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Refusal.Invalid($"The path needs a number after \"{prefix}\".");
}
