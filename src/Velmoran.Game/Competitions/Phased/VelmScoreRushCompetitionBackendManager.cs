/*
 * Supplies the fixed names that the inherited phased-competition code asks for: four cloud
 * functions, the user data endpoint and the key of the record on the device. It has no state or
 * logic of its own. The strings must match what the server offers and what devices have already
 * saved, so changing one loses the data behind it.
 */
namespace Velmoran.Game.Competitions;

/// <summary>The names under which the server and the device keep Score Rush.</summary>
public sealed class VelmScoreRushCompetitionBackendManager : VelmPhasedCompetitionBackendManager
{
    protected override string GetUserDataPhasedCompetitionCloudFunctionName => "GetScoreRushCompetitionUserData";
    protected override string StartOfGamePhasedCompetitionCloudFunctionName => "StartOfGameScoreRushCompetition";
    protected override string EndOfGamePhasedCompetitionCloudFunctionName => "EndOfGameScoreRushCompetition";
    protected override string GetHighScoresPhasedCompetitionCloudFunctionName => "GetScoreRushHighScoresByDailyPhaseNum";
    protected override string CompetitionUserDataEndPointName => "ScoreRushCompetitionUserDatas";
    protected override string USER_DATA_KEY => "ScoreRushCompetitionUserDataKey";
}
