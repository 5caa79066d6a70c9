/*
 * Supplies the names that tell the base class where Best of 5 lives: four cloud functions, the end
 * point of the user data and a storage key. Changing one cuts the game off from what is kept under
 * the old name.
 */
namespace Velmoran.Game.Competitions;

/// <summary>The names under which the server and the device keep Best of 5.</summary>
public sealed class VelmBestOf5CompetitionBackendManager : VelmPhasedCompetitionBackendManager
{
    protected override string GetUserDataPhasedCompetitionCloudFunctionName => "GetBestOf5CompetitionUserData";
    protected override string StartOfGamePhasedCompetitionCloudFunctionName => "StartOfGameBestOf5Competition";
    protected override string EndOfGamePhasedCompetitionCloudFunctionName => "EndOfGameBestOf5Competition";
    protected override string GetHighScoresPhasedCompetitionCloudFunctionName => "GetBestOf5HighScoresByDailyPhaseNum";
    protected override string CompetitionUserDataEndPointName => "BestOf5CompetitionUserDatas";
    protected override string USER_DATA_KEY => "BestOf5CompetitionUserDataKey";
}
