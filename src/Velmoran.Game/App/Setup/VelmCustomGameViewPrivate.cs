/*
 * Shows the turn time and stake rows of a private game and resizes their stage to fit the window.
 * Init must have tied the rows to this view before OnEnabled resets them through
 * UpdateCoinTextsAndSprites. No prize is worked out here, so the rows are given no callback.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The screen for playing with friends. Its rows serve a game by room code as well as one by invitation.</summary>
public sealed class VelmCustomGameViewPrivate : BaseCustomGameViewPrivate, INarrowScreenView
{
    public SingleSettingView TurnTimeSettingViewRef { get; } = new PrivateTurnTimeSettingView();
    public SingleSettingView EntryFeeSettingViewRef { get; } = new PrivateEntryFeeSettingView();

    public Stage GameSettingsStage { get; set; } = null!;

    public override void Init()
    {
        base.Init();
        TurnTimeSettingViewRef.Init(this);
        EntryFeeSettingViewRef.Init(this);
    }

    public override void UpdateCoinTextsAndSprites()
    {
        TurnTimeSettingViewRef.Reset();
        EntryFeeSettingViewRef.Reset();
    }

    public void SetNarrowOrWideScreen(bool isNarrow, float bufferSize) =>
        GameSettingsStage.DesignSize = isNarrow ? PrivateGameLayout.NarrowSize : PrivateGameLayout.WideSize;

    protected override void OnEnabled() => UpdateCoinTextsAndSprites();

    /// <summary>
    /// The setting type is the private game's own, apart from the multiplayer screen's TurnTime,
    /// though both word their values with TurnTimeText.
    /// </summary>
    private sealed class PrivateTurnTimeSettingView() : SingleSettingView(SingleSettingType.PrivateTurnTime)
    {
        protected override string GetText(int value) => TurnTimeText(value);
    }

    private sealed class PrivateEntryFeeSettingView() : SingleSettingView(SingleSettingType.PrivateEntryFee)
    {
        protected override string GetText(int value) => StakeText(value);
    }
}
