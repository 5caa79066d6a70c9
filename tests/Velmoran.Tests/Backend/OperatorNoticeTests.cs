/*
 * Checks what an operator can tell players through two JSON files on the server: settings.json,
 * which names the lowest version still allowed to run, and emergency-notice.json, which carries a
 * message in several languages. Each test writes a file, lets a game talk to the server and looks
 * at the event raised or the popup shown. The server belongs to one test case, and each test
 * starts its own game against it.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Tests.Backend;

public sealed class OperatorNoticeTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void VersionsAreComparedNumberByNumber()
    {
        using var app = new AccountApp(_server);
        (string Running, string Minimum, bool? Forced)[] cases =
            [("2.9.5", "2.10.0", true), ("2.10.0", "2.9.5", false), ("2.10.0.7", "2.10.0", false), ("3.0", "2.10.0", null)];
        bool? forced;
        app.Database.EForceUpdateNeeded += needed => forced = needed;
        foreach (var (running, minimum, expected) in cases)
        {
            // Without this reset, a case in which no event comes would see the answer of the case
            // before it.
            forced = null;
            _server.SetOperatorFile("settings.json", $$"""{ "MinimumVersion": "{{minimum}}" }""");
            app.Database.AppVersion = running;
            app.Do(database => database.CheckIfForceUpdateNeeded());
            Assert.Equal(expected, forced);
        }
    }

    /// <summary>
    /// Korean is asked for in each case: it wins if present, then English, then the first language
    /// listed. No notice shows for another build number or version name, an empty list, an unknown
    /// language or a language given twice.
    /// </summary>
    [Theory]
    [InlineData("1", "1.0.0", "English Korean", "Korean")]
    [InlineData("1", "1.0.0", "French English", "English")]
    [InlineData("1", "1.0.0", "French Dutch", "French")]
    [InlineData("2", "1.0.0", "English", null)]
    [InlineData("1", "1.0.1", "English", null)]
    [InlineData("1", "1.0.0", "", null)]
    [InlineData("1", "1.0.0", "English Klingon", null)]
    [InlineData("1", "1.0.0", "English English", null)]
    public void ASoundNoticeShowsForItsBuildAloneInTheBestLanguage(string number, string name, string languages, string? shown)
    {
        var entries = languages.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(language => $$"""{ "LanguageString": "{{language}}", "Title": "{{language}}" }""");
        _server.SetOperatorFile("emergency-notice.json", $$"""
            {
              "MessageSettings": { "IncludedVersionNumbers": ["{{number}}"], "IncludedVersionNames": ["{{name}}"] },
              "MessagesInLanguages": [{{string.Join(',', entries)}}]
            }
            """);
        using var app = new AccountApp(_server);
        var master = app.Add(new EmergencyMessageMaster { PopupsRef = app.Popups, VersionNumber = "1", VersionName = "1.0.0" });
        master.StartRoutine(master.GetEmergencyMessage());

        Assert.Equal(shown, app.Settle().Popups.Notice?.InLanguage(LanguageName.Korean).Title);
        Assert.Equal(shown is not null, app.Popups.Shown.Contains(BasePopupView.PopupName.EmergencyMessage));
    }
}
