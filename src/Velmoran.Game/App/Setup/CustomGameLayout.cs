/*
 * Builds the widget tree of the custom game screen and hands the view the parts that it changes
 * later. Build makes the fee card and the prize first, since both go into the row and into
 * CoinsActiveObjects. The view's own click methods are wired to the cards and the play button, so
 * the layout keeps no state.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The custom game's setting cards and its prize, over the play button.</summary>
internal static class CustomGameLayout
{
    private const float CardWidth = 400;
    private const float PlayHeight = 104;
    /// <summary>
    /// The highest number in a pile's sprite name. CoinPile turns index 0 into coins-1 and index 5
    /// into coins-6, and larger indexes stay at coins-6.
    /// </summary>
    private const int CoinPiles = 6;

    public static Vector2 WideSize => new(1740, 740);

    public static Vector2 NarrowSize => new(1400, 1000);

    /// <summary>The higher the stake, the higher the pile.</summary>
    public static Sprite CoinPile(int gameValueIndex) => Sprite.Load($"coins-{Math.Clamp(gameValueIndex + 1, 1, CoinPiles)}");

    public static Widget Build(VelmCustomGameViewMultiplayer view, int seats, Action back)
    {
        var fee = Card(view.EntryFeeSettingViewRef, "entryfee", "coins-2", view.GameBetAmountClicked);
        view.PrizeArea = Prize(view, seats);
        // InitLocal sets the visibility of what is in this list when it runs, so the fee and the
        // prize have to be listed before the view is initialised.
        view.CoinsActiveObjects.AddRange([fee, view.PrizeArea]);
        var play = PrimaryButton("play", view.PlayButtonClicked, "play").Named("PlayButton");
        play.Caption.FontSize = Theme.TitleSize;

        // The stage starts at the wide size, with the prize in the row of cards. The place for a
        // narrow screen's prize starts empty and hidden.
        view.GameSettingsStage = new Stage(WideSize)
        {
            new Column(Theme.LargeGap, justify: 0.5f)
            {
                (view.GameSettingsArea = ReadingRow(Theme.LargeGap).Holding(
                    Card(view.PlayersNumSettingViewRef, "players", "friends", view.PlayersClicked),
                    Card(view.TurnTimeSettingViewRef, "turntime", "stopwatch", view.TurnTimeClicked),
                    fee,
                    view.PrizeArea)),
                (view.NarrowScreenPrizePlace = new Row().Hidden()),
                play.Sized(CardWidth, PlayHeight).Anchored(Anchor.Center),
            },
        };
        return SubScreen(Heading("customgame"), back, view.GameSettingsStage);
    }

    /// <summary>
    /// A click on the value acts beside the plus and minus buttons, through the method passed in.
    /// </summary>
    private static Widget Card(SingleSettingView row, string titleKey, string art, Action valueClicked) =>
        SettingRowLayout.Card(row, titleKey, art).OnValueClicked(valueClicked).Sized(CardWidth);

    /// <summary>
    /// The column is narrower than a card by the box's padding on both sides, so the prize is as
    /// wide as a card while the narrow screen's pile is hidden.
    /// </summary>
    private static Box Prize(VelmCustomGameViewMultiplayer view, int seats)
    {
        // Makes one icon per seat, so 4 seats give 4 icons. The view gets the same widgets that
        // the row below holds, and can show or hide them.
        view.PlayerSilhouettes = [.. Enumerable.Range(0, seats).Select(_ => Icon("person", color: Theme.Gold))];
        return new Box(Theme.MarkedRow with { Radius = Theme.PanelRadius }) { Padding = Theme.Gap }.Holding(
            ReadingRow().Holding(
                view.NarrowScreenCoinPile = Art("coins-1", 220).Anchored(Anchor.Center).Hidden(),
                new Column(justify: 0.5f)
                {
                    (view.WideScreenCoinPile = Art("coins-1", 210).Anchored(Anchor.Center)),
                    Text("prizepool", bold: true),
                    (view.PrizeText = Value(size: Theme.SettingNumberSize, color: Theme.Gold).Sized(height: 170)),
                    new Row(Theme.SmallGap).Holding(view.PlayerSilhouettes),
                }.Sized(CardWidth - (2 * Theme.Gap))));
    }
}
