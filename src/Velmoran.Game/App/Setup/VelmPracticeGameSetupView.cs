/*
 * Shows the practice game's three setting rows and words what a game costs under the edition's
 * economy. Init ties the rows to the view and settles what depends on the economy. While the view
 * is enabled, ShowStoredValues runs at once and again on each change of language, resetting the
 * rows before it rewrites the cost. The player row also calls UpdateEntryFeeText by itself, since
 * the other two settings don't enter the cost.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseGameSettings;

namespace Velmoran.Game.App;

/// <summary>The practice set-up: players, turn time and difficulty, and what the game will cost.</summary>
public sealed class VelmPracticeGameSetupView : BasePracticeGameSetupView
{
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;

    public SingleSettingView PlayersNumSettingViewRef { get; } = new PracticeGamePlayersNumSettingView();
    public SingleSettingView TurnTimeSettingViewRef { get; } = new PracticeGameTurnTimeSettingView();
    public SingleSettingView DifficultySettingViewRef { get; } = new PracticeGameDifficultySettingView();

    public Label ScreenNameTitle { get; set; } = null!;
    public Widget EntryFeeArea { get; set; } = null!;
    public Label EntryFeeAmountText { get; set; } = null!;

    public override void Init()
    {
        PlayersNumSettingViewRef.Init(this, UpdateEntryFeeText);
        TurnTimeSettingViewRef.Init(this);
        DifficultySettingViewRef.Init(this);
        ScreenNameTitle.SetKey(GameSettingsRef.TypeOfEconomy == EconomyType.Coin ? "practice" : "singleplay");
        EntryFeeArea.Active = GameSettingsRef.TypeOfEconomy != EconomyType.None;
    }

    protected override void OnEnabled()
    {
        // The settings can open over this screen and change its language.
        TranslateUtil.ELanguageChanged += ShowStoredValues;
        // Drawn at once as well, because a change of language while the screen was disabled raised
        // no call here.
        ShowStoredValues();
    }

    /// <summary>
    /// Pairs with the subscription in OnEnabled; without it, each reopening would add another call
    /// for one change of language.
    /// </summary>
    protected override void OnDisabled() => TranslateUtil.ELanguageChanged -= ShowStoredValues;

    protected override void SetupPracticeGameLocal(BasePreGameData pgd) =>
        pgd.RulesPresetIndex = (int)VelmGameData.GameRulesPresetTypes.Regular;

    private void ShowStoredValues()
    {
        PlayersNumSettingViewRef.Reset();
        TurnTimeSettingViewRef.Reset();
        DifficultySettingViewRef.Reset();
        UpdateEntryFeeText();
    }

    private void UpdateEntryFeeText()
    {
        // A table is paid for from 3 players on, so a game of 2 reads as free in every economy.
        bool isPaidTable = GameSettingsRef.SinglePlayersNum > 2;
        int cost = GameSettingsRef.SinglePlayerGameCost;
        // The table's size and cost are fixed before the text is written, while the economy and
        // the free play are read when the lambda runs. A coin table of 4 with a cost of 0 matches
        // neither priced case and falls through to "free".
        EntryFeeAmountText.Write(() => GameSettingsRef.TypeOfEconomy switch
        {
            EconomyType.Coin when isPaidTable && cost > 0 => $"{TranslateUtil.GetNumberString(cost)} <sprite=coin>",
            EconomyType.Subscription when isPaidTable && !DatabaseMasterRef.Player.FreePlayStillActive => "1 <sprite=energy>",
            _ => TranslateUtil.Translate("free"),
        });
    }

    private sealed class PracticeGamePlayersNumSettingView() : SingleSettingView(SingleSettingType.PracticePlayersNum)
    {
        protected override string GetText(int value) => PlayersText(value);
    }

    private sealed class PracticeGameTurnTimeSettingView() : SingleSettingView(SingleSettingType.PracticeTurnTime)
    {
        /// <summary>
        /// Here 0 stands for no limit, so it is caught before TurnTimeText would word it as a time.
        /// </summary>
        protected override string GetText(int value) => value == 0 ? Untimed : TurnTimeText(value);
    }

    private sealed class PracticeGameDifficultySettingView() : SingleSettingView(SingleSettingType.PracticeDifficulty)
    {
        /// <summary>
        /// The cast needs the row's settings to be a VelmGameSettings; with another kind it throws
        /// as soon as the text is asked for.
        /// </summary>
        protected override string GetText(int value) =>
            TranslateUtil.Translate(((VelmGameSettings)Settings).GetDifficultyTranslateKey(value));
    }
}
