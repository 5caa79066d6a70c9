/*
 * Gives the popup tests a running app at its menu and short names for the template's buttons. The
 * test framework makes a new instance of the class for each test and disposes of it afterwards, so
 * popups, player and language do not carry over.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Foundation;

/// <summary>The main edition at its menu, with no popup open.</summary>
public abstract class PopupTestBase : IDisposable
{
    protected const string Left = nameof(BasePopupView.PopupTemplateLeftButton);
    protected const string Middle = nameof(BasePopupView.PopupTemplateMiddleButton);
    protected const string Right = nameof(BasePopupView.PopupTemplateRightButton);
    protected const string Cross = nameof(BasePopupView.PopupTemplateCloseButton);

    protected GameApp App { get; } = new GameApp().ReachMenu();

    protected BasePopupView Popups => App.Flow.PopupViewRef;

    /// <summary>
    /// The file is read anew at each use, so ask for it after the action whose entry is wanted.
    /// </summary>
    protected string Journal => File.ReadAllText(Path.Combine(App.Device.DataFolder, AnalyticsJournal.FileName));

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Speak(LanguageName language) => App.Get<TranslateUtil>().SetCurrentLanguage(language);
}
