/*
 * Drives the avatar screen through clicks and keys, and checks what ends up in the player's data
 * and on the profile strip. A name or picture is a draft while the screen is open and is stored on
 * leaving it, whether by Apply, Back, Escape or another button of the strip. The restart test
 * shares one device between two apps, as the device carries the saved choices over.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using Velmoran.Tests.Backend;

namespace Velmoran.Tests.App;

public sealed class AvatarScreenTests
{
    [Theory]
    [InlineData("main")]
    [InlineData("premium")]
    [InlineData("offline")]
    [InlineData("tambrel")]
    public void ANewPlayerStartsWithAnAnimalInEveryEdition(string edition)
    {
        using var server = new TestServer();
        using var app = new GameApp(edition, server).ReachMenu();
        app.RunUntil(() => !app.Flow.LoginMasterRef.IsBusy);

        Assert.StartsWith("avatar:", app.Player.ImageUrl);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("tambrel")]
    public void LanguageNameAndAvatarSurviveARestart(string edition)
    {
        using var server = new TestServer();
        using var device = new HeadlessDevice();
        using (var app = new GameApp(edition, server, device).ReachMenu())
        {
            app.Click("AvatarButton");
            app.Click("avatar:f07");
            // The spaces around the name are there to be trimmed: the strip and the stored name
            // must both read "Zofia".
            app.Fill(nameof(AvatarView.UsernameInput), " Zofia ");
            app.Press(Key.Enter);
            Assert.Equal("Zofia", app.Read("AvatarButton/PlayerNameText"));
            // Enter shows the new name on the strip but does not store it yet; the Escape that
            // follows does.
            Assert.NotEqual("Zofia", app.Player.FullName);

            app.Press(Key.Escape);
            app.ClickWhenReady(nameof(BaseMenuView.SettingsButton));
            app.ClickWhenReady("language choice");
            app.ClickWhenReady("German language");
            Assert.True(app.Shows("Einstellungen"));
            app.Runtime.Quit();
        }

        // The first app has quit and been disposed by now, so the name, picture and German texts
        // can only come from the device or the server.
        using var again = new GameApp(edition, server, device).ReachMenu();
        again.Click("AvatarButton");
        Assert.Equal(("Zofia", "avatar:f07"), (again.Player.FullName, again.Player.ImageUrl));
        Assert.True(again.Shows("Dein Profil") && again.IsVisible("avatar:f07/ChosenAvatar"));
    }

    /// <summary>
    /// The Hebrew name is stored in typing order and drawn reversed; were the drawn form put back
    /// into the input, the second edit would spoil it. Tags stay plain text. In the last case 18
    /// characters plus 5 make 23, which are cut to 20.
    /// </summary>
    [Theory]
    [InlineData("נועה", "ה", "נועהה", "ההעונ")]
    [InlineData("<b>Al", "</b>", "<b>Al</b>", "<b>Al</b>")]
    [InlineData("123456789012345678", "90123", "12345678901234567890", "12345678901234567890")]
    public void ANameEditedTwiceIsStoredAsTypedAndShapedOnce(string first, string added, string stored, string drawn)
    {
        using var app = new GameApp().ReachMenu();
        app.Click("AvatarButton");
        app.Fill(nameof(AvatarView.UsernameInput), first);
        app.Click("ApplyButton");

        app.Click("AvatarButton");
        app.Click(nameof(AvatarView.UsernameInput));
        // End puts the caret behind the stored name, so that the typing adds to it.
        app.Press(Key.End);
        app.Type(added);
        app.Click("ApplyButton");
        Assert.Equal((stored, drawn), (app.Player.FullName, app.Read("AvatarButton/PlayerNameText")));
    }

    [Fact]
    public void OnlyARealChangeIsReportedAndAnEmptyNameKeepsTheOld()
    {
        using var app = new GameApp().ReachMenu();
        int reports = 0;
        app.Get<AvatarView>().EPlayerInfoChanged += (_, _) => reports++;
        // Name and picture both change in the first round. The second round repeats them and the
        // third offers a blank name, so the count stays at two.
        foreach (string name in (string[])["Alex", "Alex", " "])
        {
            app.Click("AvatarButton");
            app.Click("avatar:m03");
            app.Fill(nameof(AvatarView.UsernameInput), name);
            app.Click("BackButton");
        }

        Assert.Equal((2, "Alex", "Alex"), (reports, app.Player.FullName, app.Get<AvatarView>().UsernameInput.Text));
    }

    [Fact]
    public void LeavingByTheStripKeepsWhatWasChosen()
    {
        using var app = new GameApp().ReachMenu();
        app.Click("AvatarButton");
        app.Click("avatar:f07");
        app.Fill(nameof(AvatarView.UsernameInput), "Zofia");

        app.Click("ShopButton");

        Assert.Equal(("Zofia", "avatar:f07"), (app.Player.FullName, app.Player.ImageUrl));
    }

    [Fact]
    public void TheSocialPictureAsksForALoginAndCanThenBeChosen()
    {
        using var server = new TestServer();
        using var app = new GameApp(server: server, social: new TestSocialNetwork("77")).ReachMenu();
        app.Click("AvatarButton");
        app.Click("SocialPicture");
        app.RunUntil(() => app.Player.FacebookId == "77");
        // Another picture is chosen after the login, so the social one can only be stored because
        // of the second click on it.
        app.Click("avatar:m01");
        app.Click("SocialPicture");
        app.Click("ApplyButton");
        Assert.Contains("/77/picture", app.Player.ImageUrl);
    }
}
