/*
 * Switches the interface between English and Hebrew and checks, by positions on the canvas and the
 * sign of icon scales, that the layout turns round with it. The first test visits the rules and
 * the settings after each switch; the second measures the open language list in both languages and
 * compares the two sets of offsets.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.App;

public class ReadingDirectionTests
{
    // Back stands where reading begins and a cross where it ends; arrows, the door of Leave and a switch's travel turn round.
    [Fact]
    public void InHebrewTheScreensAreMirroredAndComeBackInEnglish()
    {
        using var app = new GameApp(Edition.Main).ReachMenu();
        float middle = Screen.ReferenceSize.X / 2;
        // Hebrew comes twice, so that mirroring is also tried on screens that have already been
        // turned and turned back.
        foreach (var (language, mirrored) in new[] { (LanguageName.Hebrew, true), (LanguageName.English, false), (LanguageName.Hebrew, true) })
        {
            app.Get<TranslateUtil>().SetCurrentLanguage(language);

            app.Click(nameof(BaseMenuView.RulesButton));
            app.Run(0.5);
            var back = (PushButton)app.Find("BackButton");
            // Each pair reads place, then picture: in Hebrew the button is in the right half and a
            // negative X scale flips its arrow.
            Assert.Equal((mirrored, mirrored), (back.CanvasBounds.Center.X > middle, back.Icon.Scale.X < 0));
            app.Click("BackButton");
            app.Run(0.5);

            app.Click(nameof(BaseMenuView.SettingsButton));
            app.Run(0.5);
            var close = app.Find("CloseButton");
            var sound = app.Get<SettingsView>().SoundSwitch;
            var sync = (PushButton)app.Get<SettingsView>().SyncAccountButton!;
            Assert.Equal(
                (mirrored, mirrored, mirrored),
                (close.CanvasBounds.Center.X < middle, sound.Scale.X < 0, sync.Icon.CanvasBounds.X > sync.Caption.CanvasBounds.X));
            app.Click("CloseButton");
            app.Run(0.5);
        }
    }

    // Where each language and its flag stand, across the middle of the list and of the language's own button.
    [Fact]
    public void InHebrewTheLanguagesAndTheirFlagsStandInTheMirroredPlaces()
    {
        using var app = new GameApp(Edition.Main).ReachMenu();
        app.Click(nameof(BaseMenuView.SettingsButton));
        app.Run(0.5);
        var english = Placements(app);

        app.Get<TranslateUtil>().SetCurrentLanguage(LanguageName.Hebrew);
        var hebrew = Placements(app);

        // Without a button and a flag left of their middles, offsets that are all zero would pass
        // the mirrored comparison below.
        Assert.Contains(english, place => place.Choice < 0 && place.Flag < 0);
        Assert.Equal(english.Select(place => (-place.Choice, -place.Flag)), hebrew);

        // Needs the settings to be open, and closes the list again with Escape so that it can be
        // called a second time.
        static (float Choice, float Flag)[] Placements(GameApp app)
        {
            app.Click("language choice");
            app.Run(0.5);
            var choices = app.Get<SettingsView>().LanguageChoices;
            float middle = ((Widget)choices[0].Button.Parent!).CanvasBounds.Center.X;
            // Select is lazy, so the positions are measured only when they are copied into the
            // result, which has to happen before Escape closes the list. Rounding lets mirrored
            // values be compared for equality.
            var placements = choices.Select(choice => (
                MathF.Round(choice.Button.CanvasBounds.Center.X - middle),
                MathF.Round(choice.Face.SelfAndDescendants().OfType<Picture>().First().CanvasBounds.Center.X - choice.Button.CanvasBounds.Center.X)));
            (float, float)[] result = [.. placements];
            app.Press(Key.Escape);
            return result;
        }
    }
}
