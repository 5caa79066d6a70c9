/*
 * Shows the multiplayer set-up's setting rows and keeps the prize, the coin piles and the seat
 * silhouettes in step with them. Init hands UpdateGamePrizeText to the player and stake rows as
 * their callback. Each time the view is enabled, UpdateCoinTextsAndSprites resets the rows and
 * then works the prize out again. The prize is read from GameSettingsRef rather than from the
 * rows, so a new value must be stored there before the callback runs.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The custom game's set-up: rows for players, turn time and stake, and the prize that they add up to.</summary>
public sealed class VelmCustomGameViewMultiplayer : BaseCustomGameViewMultiplayer, INarrowScreenView
{
    public SingleSettingView PlayersNumSettingViewRef { get; } = new PlayersNumSettingView();
    public SingleSettingView TurnTimeSettingViewRef { get; } = new TurnTimeSettingView();
    public SingleSettingView EntryFeeSettingViewRef { get; } = new EntryFeeSettingView();

    public Stage GameSettingsStage { get; set; } = null!;
    public Row GameSettingsArea { get; set; } = null!;

    /// <summary>Stands beside the rows in a wide window, and in <see cref="NarrowScreenPrizePlace"/> in a narrow one.</summary>
    public Widget PrizeArea { get; set; } = null!;

    public Widget NarrowScreenPrizePlace { get; set; } = null!;
    public Picture WideScreenCoinPile { get; set; } = null!;
    public Picture NarrowScreenCoinPile { get; set; } = null!;
    public Label PrizeText { get; set; } = null!;

    public override void Init()
    {
        // The player count and the stake change the prize, so these two rows get the callback; the
        // turn time doesn't, and its row goes without.
        PlayersNumSettingViewRef.Init(this, UpdateGamePrizeText);
        TurnTimeSettingViewRef.Init(this);
        EntryFeeSettingViewRef.Init(this, UpdateGamePrizeText);
        base.Init();
    }

    public override void UpdateCoinTextsAndSprites()
    {
        PlayersNumSettingViewRef.Reset();
        TurnTimeSettingViewRef.Reset();
        EntryFeeSettingViewRef.Reset();
        UpdateGamePrizeText();
    }

    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize)
    {
        (isNarrow ? NarrowScreenPrizePlace : GameSettingsArea).Add(PrizeArea);
        (WideScreenCoinPile.Active, NarrowScreenCoinPile.Active) = (!isNarrow, isNarrow);
        // A narrow window shows the prize only if HasCoins is true, as hiding the place hides the
        // prize area that was just put into it.
        NarrowScreenPrizePlace.Active = isNarrow && HasCoins;
        GameSettingsStage.DesignSize = isNarrow ? CustomGameLayout.NarrowSize : CustomGameLayout.WideSize;
    }

    protected override void OnEnabled() => UpdateCoinTextsAndSprites();

    private void UpdateGamePrizeText()
    {
        // Seats count from 0, so with 3 players the silhouettes at 0, 1 and 2 are shown and those
        // from 3 on are hidden.
        int players = GameSettingsRef.MultiPlayersNum;
        PrizeText.Text = SingleSettingView.GetEntryFeeSettingString(GameSettingsRef.GetPot(players, GameValueIndex));
        // Both piles get the picture although one of them is hidden, so SetNarrowOrWideScreen can
        // swap them without a refresh.
        WideScreenCoinPile.Sprite = NarrowScreenCoinPile.Sprite = CustomGameLayout.CoinPile(GameValueIndex);
        foreach (var (seat, silhouette) in PlayerSilhouettes.Index())
            silhouette.Active = seat < players;
    }

    private sealed class PlayersNumSettingView() : SingleSettingView(SingleSettingType.PlayersNum)
    {
        protected override string GetText(int value) => PlayersText(value);
    }

    private sealed class TurnTimeSettingView() : SingleSettingView(SingleSettingType.TurnTime)
    {
        protected override string GetText(int value) => TurnTimeText(value);
    }

    private sealed class EntryFeeSettingView() : SingleSettingView(SingleSettingType.EntryFee)
    {
        protected override string GetText(int value) => StakeText(value);
    }
}
