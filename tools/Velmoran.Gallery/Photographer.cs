using System.Text;
using Velmoran.Game.Foundation;

namespace Velmoran.Gallery;

/// <summary>Stages shots in a fresh game each, saves them, and reports texts that are missing or don't fit.</summary>
internal sealed class Photographer(string folder, string edition, TranslateUtil.LanguageName language, (int Width, int Height) size)
{
    private const float MinimumShare = 0.8f;

    /// <summary>Returns what is wrong with the picture, if anything.</summary>
    public IReadOnlyList<string> Take(Shot shot)
    {
        try
        {
            using var server = shot.Online ? new TestServer() : null;
            var social = shot.Social ? new TestSocialNetwork("me") : null;
            using var app = new GameApp(edition, server, debug: shot.Debug, social: social);
            app.Screen.Resize(size.Width, size.Height);
            if (!shot.FromLaunch)
                app.ReachMenu().Get<TranslateUtil>().SetCurrentLanguage(language);
            shot.Stage(app);
            app.Run(shot.Settle);
            app.SavePng(Path.Combine(folder, $"{shot.Name}.png"));
            return
            [
                .. TranslateUtil.MissingKeys.Select(key => $"no text for \"{key}\""),
                .. app.VisibleWidgets.OfType<Label>().Where(label => label.IsCut).Select(label => $"cut short: \"{label.PlainText}\""),
                .. app.VisibleWidgets.OfType<Label>().Where(IsShrunk).Select(label => $"shrunk to {label.ShownFontSize:0} of {label.FontSize:0}: \"{label.PlainText}\""),
                .. app.VisibleWidgets.OfType<Label>().Where(HasMissingLetter).Select(label => $"a letter no font has: \"{label.PlainText}\""),
                .. app.VisibleWidgets.OfType<Label>().Where(HasLightLetter).Select(label => $"a bold label with a letter of no bold font: \"{label.PlainText}\""),
            ];
        }
        catch (Exception error) when (error is HarnessException or InvalidOperationException)
        {
            return [error.Message];
        }
    }

    // A label may shrink a little to fit; much smaller than its neighbours of the same design, it looks like a fault.
    private static bool IsShrunk(Label label) => !label.IsCut && label.ShownFontSize < label.FontSize * MinimumShare;

    private static bool HasLightLetter(Label label) =>
        label.Bold && label.PlainText.EnumerateRunes().Any(letter => Fonts.HasGlyph(letter.Value) && !Fonts.HasGlyph(letter.Value, bold: true));

    private static bool HasMissingLetter(Label label) =>
        label.PlainText.EnumerateRunes().Any(letter => !Rune.IsWhiteSpace(letter) && !Rune.IsControl(letter) && !Fonts.HasGlyph(letter.Value));
}
