namespace Velmoran.Game.Table;

// What the control strip shows besides its buttons: its background, the pot and the seconds.
public partial class VelmGameView2D
{
    private (bool Confirms, bool HasStack) _controlsShown = (false, true);

    /// <summary>The backgrounds of the control strip; those with coins lie under the pot.</summary>
    public enum BlurredControlsImageName
    {
        TakeWithCoins,
        TakeWithoutCoins,
        FinalRoundWithCoins,
        FinalRoundWithoutCoins,
        ConfirmWithCoins,
        ConfirmWithoutCoins,
    }

    public BlurredControlsSpriteByName[] BlurredControlsSpritesByName { get; set; } = [];
    public Picture BlurredControlsImage { get; set; } = null!;
    public Widget BetAmountAndIconContainer { get; set; } = null!;

    /// <summary>A box with the turn's seconds, in an edition whose seats don't show them.</summary>
    public Widget? TimerContainer { get; set; }

    public override void SetGameValue(int gameValue)
    {
        GameValueText.Text = ShortCoins(gameValue);
        BetAmountAndIconContainer.Active = IsCoinEconomy && gameValue >= 0;
        UpdateControlsBackground();
    }

    public override void SetTimer(float timeRemainingSec, bool isPlayersTurn)
    {
        base.SetTimer(timeRemainingSec, isPlayersTurn);
        TimerContainer?.Active = timeRemainingSec > NoTimer;
    }

    private void ShowControlsBackground(bool confirms, bool hasStack)
    {
        _controlsShown = (confirms, hasStack);
        UpdateControlsBackground();
    }

    private void UpdateControlsBackground()
    {
        var name = (_controlsShown, BetAmountAndIconContainer.Active) switch
        {
            ({ Confirms: true }, true) => BlurredControlsImageName.ConfirmWithCoins,
            ({ Confirms: true }, false) => BlurredControlsImageName.ConfirmWithoutCoins,
            ({ HasStack: true }, true) => BlurredControlsImageName.TakeWithCoins,
            ({ HasStack: true }, false) => BlurredControlsImageName.TakeWithoutCoins,
            (_, true) => BlurredControlsImageName.FinalRoundWithCoins,
            (_, false) => BlurredControlsImageName.FinalRoundWithoutCoins,
        };
        if (Array.Find(BlurredControlsSpritesByName, row => row.ImageName == name) is { } pictures)
            BlurredControlsImage.Sprite = _narrow ? pictures.NarrowScreenSpriteRef : pictures.WideScreenSpriteRef;
    }

    /// <summary>One background of the control strip, in both shapes.</summary>
    public sealed record BlurredControlsSpriteByName(
        BlurredControlsImageName ImageName, Sprite WideScreenSpriteRef, Sprite NarrowScreenSpriteRef);
}
