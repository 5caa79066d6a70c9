/*
 * Checks the words in popups and banners: that they are translated, fit their labels, follow a
 * change of language while open, and show names and messages without reading them as markup. Speak
 * changes the language of the running app, and the tests then read either a label's Text, which is
 * in display order for Hebrew, or what App.Read finds on screen. Popups are opened both before and
 * after the change, since both ways must give the same result.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.BasePopupView;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Foundation;

public class PopupTextTests : PopupTestBase
{
    [Fact]
    public void EveryPopupHasAllItsTextsAndFitsInEveryLanguage()
    {
        List<string> faults = [];
        foreach (var language in Enum.GetValues<LanguageName>())
        {
            Speak(language);
            foreach (var (kind, frame) in Popups.Popups)
            {
                // The replacers are themselves translation keys, so the inserted words change with
                // the language and are measured at their real length.
                Popups.ShowPopup(kind, replacers: ["tutorial", "thankyou", "confirm", "cancel", "continue"]);
                // AddRange runs the query at once. It has to happen before HidePopup, because
                // labels count only while they are active in the scene.
                faults.AddRange(
                    from label in frame.SelfAndDescendants().OfType<Label>()
                    where label.IsActiveInScene && label.IsCut
                    select $"{language} {kind}: {label.PlainText}");
                Popups.HidePopup(kind);
            }
        }

        Assert.Empty(faults);
        Assert.Empty(MissingKeys);
    }

    [Fact]
    public void TwoSentencesStandOnTwoLinesInHebrewToo()
    {
        // This popup is open when the language changes and the one below opens afterwards. In
        // both, the line break must keep the first sentence on top even though each line is turned
        // round.
        Popups.ShowPopup(GameAlreadyStarted);
        Speak(LanguageName.Hebrew);
        Assert.Equal($"{Translate("gamealreadyinprogress")}\n{Translate("pleasetryagain")}", Popups.PopupTemplateContent.Text);

        Popups.ShowPopup(LeaveGameAfterParticipationFee);
        Assert.Equal(
            $"{Translate("ifyouleavenowyouwillloseyourparticipationfee")}\n{Translate("areyousureyouwanttoleavethisgame")}",
            Popups.LeaveGamePopupContentText.Text);
    }

    [Fact]
    public void HebrewReadsFromTheRightAndEnglishRestoresIt()
    {
        Speak(LanguageName.Hebrew);
        Popups.ShowPopup(NetworkErrorInMenu);
        Assert.Contains(Translate("practice"), Popups.PopupTemplateContent.Text);
        Popups.ShowPopup(CompetitionPrize, replacers: ["tutorial", GetRankingString(1), GetCoinString(1500, true)]);
        // The amount and the coin sprite must keep their order inside the reversed sentence, with
        // the digits unturned.
        Assert.Matches("1,500 +<sprite=0>", Popups.PopupTemplateContent.Text);
        // The two buttons swap sides in Hebrew, and must swap back in English while the popup is
        // still open.
        Assert.True(App.Find(Left).Frame.X > App.Find(Right).Frame.X);
        // The long text popup is not opened in this test, so its label must follow the language
        // even while hidden.
        Assert.Equal(TextAlignment.TopRight, Popups.LongTextPopupContentText.Alignment);

        Speak(LanguageName.English);
        Assert.True(App.Find(Left).Frame.X < App.Find(Right).Frame.X);
        Assert.Equal(TextAlignment.TopLeft, Popups.LongTextPopupContentText.Alignment);
    }

    /// <summary>
    /// A name may hold tags, escapes or placeholders and must appear letter for letter, while a
    /// long one is cut and ends in an ellipsis.
    /// </summary>
    [Theory]
    [InlineData("<size=900>x", "<size=900>x")]
    [InlineData(@"a\n&lt;b&gt;{1}", @"a\n&lt;b&gt;{1}")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "WWWWWWWWWWWWWWWWWWWW…")]
    public void TheBannerShowsANameAsItWasTyped(string name, string shown)
    {
        Popups.ShowPopup(PlayerLeftGame, replacers: [name]);
        App.Run(0.5);

        Assert.Equal($"{shown} has left the game", App.Read("Banner"));
        // The kind goes through ShowPopup but appears as a banner, so it never becomes the front
        // popup.
        Assert.Null(Popups.FrontPopup);
    }

    [Theory]
    [InlineData("<size=900>x", "<size=900>x")]
    [InlineData("Alex 2", "Alex 2")]
    [InlineData("(Dan) 12:30", "(Dan) 12:30")]
    [InlineData("דני 2", "2 ינד")]
    public void InHebrewTooTheBannerShowsANameAsItWasTyped(string name, string shown)
    {
        Speak(LanguageName.Hebrew);
        Popups.ShowPopup(PlayerLeftGame, replacers: [name]);
        App.Run(0.5);

        string sentence = App.Read("Banner");
        // The sentence is in display order, where its beginning stands at the right end of the
        // string. The name opens the Hebrew sentence and so comes last here.
        Assert.EndsWith($" {shown}", sentence);
        // With the name swapped for x, the rest must equal the plain translation, which shows that
        // the name did not disturb the words around it.
        Assert.Equal(Translate("0hasleftthegame", replacers: ["x"]), sentence.Replace(shown, "x"));
    }

    [Fact]
    public void ANewBannerGetsItsWholeTime()
    {
        Popups.ShowNotification("first");
        // The first banner has half a second left when the second replaces it. If its timer still
        // counted, the second would vanish long before its own time is up.
        App.Run(Popups.NotificationAnimationLength - 0.5);
        Popups.ShowNotification("second");

        App.Run(Popups.NotificationAnimationLength - 0.5);
        Assert.Equal(("second", 1), (App.Read("Banner"), App.Find("Banner").Alpha));
        App.Run(1);
        Assert.False(App.IsVisible("Banner"));
    }

    [Fact]
    public void AnEmergencyNoticeFollowsTheLanguageAndStaysInFront()
    {
        // The message has no French text, so English is used. German stands first in the list,
        // which rules out simply taking the first entry.
        Speak(LanguageName.French);
        Popups.FillEmergencyMessagePopup(new Game.Backend.EmergencyMessage
        {
            MessagesInLanguages =
            [
                new() { LanguageString = "German", Title = "Wartung", Content = "Bis gleich" },
                new() { LanguageString = "English", Title = "Maintenance", Content = "<b>Back soon" },
            ],
        });
        Popups.ShowPopup(PopupName.EmergencyMessage);
        Popups.ShowPopup(QuitGame);

        Assert.Equal("Maintenance <b>Back soon", App.Read("EmergencyMessage"));
        // The message was filled in once, so the open popup itself has to pick the other text when
        // the language changes.
        Speak(LanguageName.German);
        Assert.Equal("Wartung Bis gleich", App.Read("EmergencyMessage"));
    }
}
