/*
 * Steps through the number of players, turn time and level for games against the computer,
 * wrapping after the last. Each press stores the new value, then ShowSinglePlayerOptions redraws
 * the labels that the screen has.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

// The options of games against the computer, in the editions that set them here.
public partial class SettingsView
{
    private const int FewestPlayers = 2;

    public Label? SinglePlayersNumButtonText { get; set; }
    public Label? SingleTurnTimeButtonText { get; set; }
    public Label? LevelText { get; set; }

    public void SinglePlayersNumPressed()
    {
        var settings = BaseGameSettingsRef;
        // Runs from 2 to AvailableSeats, which must be at least 2. With 4 seats, 2 gives 1 % 3 + 2
        // = 3, and 4 gives 3 % 3 + 2 = 2.
        settings.SinglePlayersNum = ((settings.SinglePlayersNum - 1) % (settings.AvailableSeats - 1)) + FewestPlayers;
        UpdateTranslations();
    }

    public void SingleTurnTimePressed()
    {
        var settings = BaseGameSettingsRef;
        settings.SingleTurnTimeIndex = (settings.SingleTurnTimeIndex + 1) % settings.GameTimesLowToHigh.Count;
        UpdateTranslations();
    }

    public void LevelPressed()
    {
        var settings = BaseGameSettingsRef;
        settings.DifficultyLevel = (settings.DifficultyLevel + 1) % settings.SinglePlayerDifficulties.Count;
        ShowSinglePlayerOptions();
    }

    protected void ShowSinglePlayerOptions()
    {
        var settings = BaseGameSettingsRef;
        // The cast needs VelmGameSettings even on screens without a level label, since the key is
        // worked out first.
        string levelKey = ((VelmGameSettings)settings).GetDifficultyTranslateKey(settings.DifficultyLevel);
        SinglePlayersNumButtonText?.Text = $"{settings.SinglePlayersNum}";
        SingleTurnTimeButtonText?.Text = settings.SingleTurnTimeIndex == 0
            ? SingleSettingView.Untimed
            : $"{settings.GetGameTimeSec(settings.SingleTurnTimeIndex)}";
        LevelText?.Text = TranslateUtil.Translate(levelKey, TranslateUtil.TextStyleName.Title);
    }
}
