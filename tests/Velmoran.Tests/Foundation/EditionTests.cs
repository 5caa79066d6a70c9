/*
 * Checks how an edition's settings are loaded and validated. Edition.Load is run for named
 * editions and for each edition file on disk, while the tests for bad values take the main
 * edition's values, spoil one and pass them to Edition.FromValues. A refusal must be an
 * EditionException whose message tells what was wrong.
 */
using System.Text.Json.Nodes;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Foundation.BaseGameSettings;

namespace Velmoran.Tests.Foundation;

public class EditionTests
{
    [Theory]
    [InlineData(Edition.Main, typeof(VelmGameSettings), EconomyType.Coin, "https://play.example.org/download")]
    [InlineData(Edition.Tambrel, typeof(TambrelGameSettings), EconomyType.None, "")]
    [InlineData(Edition.Premium, typeof(PremiumGameSettings), EconomyType.Subscription, "https://play.example.org/download")]
    [InlineData(Edition.Offline, typeof(PremiumGameSettings), EconomyType.None, "")]
    public void EachEditionLoadsItsOwnValuesOverTheCommonOnes(string name, Type type, EconomyType economy, string storePage)
    {
        // The store page depends on the address passed in: two editions resolve their download
        // page against it, the other two have none. The number of seats must be 4 in each.
        var settings = Edition.Load(name, new Uri("https://play.example.org/"));

        Assert.IsType(type, settings);
        Assert.Equal((economy, storePage, 4), (settings.TypeOfEconomy, settings.ActiveBuildStoreURL, settings.AvailableSeats));
    }

    /// <summary>
    /// The list comes from the folder, so a new edition file is tested without a change here. The
    /// common file holds shared values and is no edition that could be started.
    /// </summary>
    public static TheoryData<string> EditionFiles =>
    [
        .. Directory.EnumerateFiles(Assets.PathOf("editions"), "*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => name != "common"),
    ];

    // Each file is read only when its edition starts, so a value that the check refuses would otherwise wait for that start.
    [Theory]
    [MemberData(nameof(EditionFiles))]
    public void EveryEditionFilePassesTheCheckAndNamesDifficultiesThatHaveAName(string name)
    {
        var settings = Edition.Load(name);

        var english = LanguageData.LoadFromText(Assets.ReadText("translations/English.xml"));
        // A difficulty that Find does not know, or one whose name has no English text, fails here
        // rather than in the menu.
        Assert.All(settings.SinglePlayerDifficulties, value => Assert.Contains(Difficulty.Find(value)!.NameKey, english.Keys));
    }

    [Theory]
    [InlineData("GameTimesLowToHigh", "[0, 10, 40, 60, 90]")]
    [InlineData("GameValuesLowToHigh", "[]")]
    [InlineData("AllowedCustomGameTimeIndexes", "[0, 1]")]
    [InlineData("SinglePlayerDifficulties", "[0, 1, 2]")]
    [InlineData("AllowedPlayNowGameValueIndexes", "[0, 2]")]
    [InlineData("DailyBonusPrizesByGoldCoinsTopLimits", """[{ "GoldCoinsTopLimit": -1 }]""")]
    [InlineData("HasServer", "false")]
    [InlineData("TypeOfEconomy", "7")]
    [InlineData("DealTime", "null")]
    [InlineData("DeelTime", "4")]
    [InlineData("SoundsOn", "true")]
    public void ABadValueIsRefusedByName(string field, string json)
    {
        // The main edition's values pass the check as they are, so a refusal can only come from
        // the one field replaced here. The text null parses to a null reference, which leaves the
        // field present but without a value.
        var values = Edition.ReadValues(Edition.Main);
        values[field] = JsonNode.Parse(json);

        Assert.Contains(field, Assert.Throws<EditionException>(() => Edition.FromValues(Edition.Main, values)).Message);
    }

    /// <summary>
    /// Joined to a path, this name would lead back into the editions folder. The message shows that
    /// it was refused as a name instead.
    /// </summary>
    [Fact]
    public void AnUnknownNameNeverReachesTheFileSystem() =>
        Assert.Contains("no such edition", Assert.Throws<EditionException>(() => Edition.Load("../editions/main")).Message);
}
