/*
 * Checks that the choices on the custom game screen decide the prize shown and the table created,
 * and that an edition without coins offers no stake. The first test reads the screen before it
 * plays, then compares the same choices with the table that comes of them.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Tests.App;

public class CustomGameTests
{
    [Fact]
    public void TheChoicesMakeThePrizeAndTheTable()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server).ReachMenu();
        app.Click(nameof(VelmMenuView.CustomGameButton));

        app.Click($"EntryFeeRow/{nameof(SingleSettingView.PlusButton)}");
        app.Click($"EntryFeeRow/{nameof(SingleSettingView.PlusButton)}");
        // The prize is 4 × 500 = 2,000 less a tenth, which is 1,800 and is shown shortened.
        app.Run(1);
        // Four stakes of 500, less the house's share: what the winner will be paid.
        Assert.Equal("1.8K", app.Read(nameof(VelmCustomGameViewMultiplayer.PrizeText)));

        // A click on a value steps it too, and wraps around.
        app.Click("PlayersNumRow/Value");
        app.Click("TurnTimeRow/Value");
        app.Click("TurnTimeRow/Value");
        // One click wraps the players from 4 to 2, so the prize is 2 × 500 = 1,000 less a tenth.
        Assert.Equal(("900", "20S"), (app.Read(nameof(VelmCustomGameViewMultiplayer.PrizeText)), app.Read("TurnTimeRow/Value")));

        app.Click("PlayButton");
        app.RunUntil(() => app.KnownTable is not null);
        Assert.Equal(
            (BaseGameData.GamePlayersType.Multiplayer, 2, 1, 2),
            (app.Table.PlayersType, app.Table.GameValueIndex, app.Table.TurnTimeIndex, app.Table.TargetPlayersNum));
    }

    [Fact]
    public void WithoutCoinsThereIsNoStakeToChoose()
    {
        using var server = new TestServer();
        using var app = new GameApp(Edition.Premium, server).ReachMenu();
        // A stake index left in the settings must not reach the table: the game by code below has
        // to come out with index 0.
        app.Flow.GameSettingsRef.PrivateGameValueIndex = 3;

        app.Click(nameof(VelmMenuView.CustomGameButton));
        Assert.False(app.IsVisible("EntryFeeRow") || app.IsVisible(nameof(VelmCustomGameViewMultiplayer.PrizeText)));
        app.Press(Key.Escape);
        app.CreateGameByCode();

        Assert.Equal(0, app.Table.GameValueIndex);
    }
}
