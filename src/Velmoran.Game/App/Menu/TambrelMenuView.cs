/*
 * Turns a press on a level card into a single-player game, and keeps the profile strip and
 * background in step with the current screen. TambrelGamePressed fills a fresh pre-game record and
 * hands it to FirePlayNow, with no setup screen between. SetCurrentScreenLocal adjusts the
 * scenery, which the layout must have assigned by then.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.VelmGameData;

namespace Velmoran.Game.App;

/// <summary>The menu of the edition for younger players: three levels, each of which starts a game at once.</summary>
public sealed class TambrelMenuView : BaseMenuView
{
    public TambrelGameSettings TambrelGameSettingsRef { get; set; } = null!;

    /// <summary>The background that the player has chosen for the table, which the main menu wears too.</summary>
    public Picture Scenery { get; set; } = null!;

    public void TambrelGamePressed(int level)
    {
        var preGameData = BaseGlobalClassFactory.Instance.CreatePreGameData();
        preGameData.PlayersType = BaseGameData.GamePlayersType.Single;
        preGameData.PreGameDataType = BasePreGameData.PreGameDataTypes.CustomGame;
        // Each level plays at the same difficulty; what sets the levels apart is the rules preset
        // below.
        preGameData.Difficulty = Difficulty.Easy.Value;
        preGameData.TargetPlayersNum = GameSettingsRef.SinglePlayersNum;
        preGameData.TurnTimeIndex = GameSettingsRef.SingleTurnTimeIndex;
        // Levels 1 and 2 are matched by number, and any other value falls to the beginner rules.
        preGameData.RulesPresetIndex = (int)(level switch
        {
            2 => GameRulesPresetTypes.TambrelAdvanced,
            1 => GameRulesPresetTypes.TambrelIntermediate,
            _ => GameRulesPresetTypes.TambrelBeginner,
        });
        FirePlayNow(preGameData);
    }

    public override void BackButtonClicked()
    {
        // These two screens lead straight to the main menu, whatever was shown before them.
        if (CurrentScreen is MenuScreenName.Settings or MenuScreenName.GameRules)
            SetCurrentScreen(MenuScreenName.MainMenu);
        else
            base.BackButtonClicked();
    }

    protected override void SetCurrentScreenLocal(MenuScreenName screenName, MenuScreenName backgroundScreen)
    {
        ProfileStripRef.Node.Active =
            screenName is not (MenuScreenName.About or MenuScreenName.RateUs or MenuScreenName.MoreGames);
        Scenery.Active = screenName == MenuScreenName.MainMenu;
        // Loaded anew at each screen change, so a background picked in the settings shows on
        // return to the menu. The path is lowercased whole, folder included.
        Scenery.Sprite = Sprite.Load($"backgrounds/{TambrelGameSettingsRef.TambrelTableBackground}".ToLowerInvariant());
    }
}
