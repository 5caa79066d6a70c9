/*
 * Tests what the game keeps on the device between runs: the room name, typed settings, the saved
 * game, the last player record and the pre-game choices. Each test works on the storage of a
 * freshly installed edition, backed by the headless device. The constructor also sets up the rules
 * and the class factory, which WaitingTable needs to build a table worth saving.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Protocol;

namespace Velmoran.Tests.Foundation;

public sealed class LocalStorageTests : IDisposable
{
    private readonly Headless _app = new();
    private readonly BaseLocalStorage _storage = Edition.Install().LocalStorageRef;

    public LocalStorageTests()
    {
        // The rules are initialised before the factory receives them, and the factory before a
        // test goes through its Instance.
        var rules = new VelmGameRulesProxy();
        rules.Init();
        new VelmGlobalClassFactory { GameRulesProxyRef = rules }.Init();
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OnlyANewStorageVersionWipesWhatWasStored()
    {
        _storage.SavedRoomName = "RO_1";
        _storage.Init();
        Assert.Equal("RO_1", _storage.SavedRoomName);

        // The version is the prefix of the stored keys. The old key is looked up directly in
        // Preferences, because the storage itself would now look under v2_ and miss a leftover.
        _storage.BaseGameSettingsRef.LocalStorageVersion = "v2_";
        _storage.Init();
        Assert.False(Preferences.Current.HasKey("v1_LastRoom"));
    }

    [Fact]
    public void AValueComesBackAsItsOwnTypeAndAsNoOther()
    {
        _storage.SetSetting("ticks", long.MinValue);
        _storage.SetSetting("day", DayOfWeek.Friday);
        _storage.SetSetting("count", 3);
        _storage.SetSetting("digits", "17");

        // A value read as another type gives the caller's default: the text "17" is not turned
        // into a DayOfWeek, nor the number 3 into a float or a string.
        Assert.Equal(long.MinValue, _storage.GetSetting("ticks", 0L));
        Assert.Equal(DayOfWeek.Friday, _storage.GetSetting("day", DayOfWeek.Monday));
        Assert.Equal(DayOfWeek.Monday, _storage.GetSetting("digits", DayOfWeek.Monday));
        Assert.Equal((3, 0.5f, "none"), (_storage.GetSetting("count", 0), _storage.GetSetting("count", 0.5f), _storage.GetSetting("count", "none")));
        Assert.Null(_storage.GetSetting<string?>("count", null));
    }

    [Fact]
    public void ASavedGameReplacesTheWholeOfTheLastOne()
    {
        // The smaller table must leave no trace of the larger one, so only PL_0 may come back.
        // Setting null has to remove the numbered GameData keys too.
        _storage.SavedGameData = WaitingTable(players: 3);
        _storage.SavedGameData = WaitingTable(players: 1);
        Assert.Equal(["PL_0"], _storage.SavedGameData?.ClientsByIDs.Keys);

        _storage.SavedGameData = null;
        Assert.Null(_storage.SavedGameData);
        Assert.False(_storage.HasSetting("GameData1"));
    }

    /// <summary>
    /// The three kinds of damage are JSON that breaks off, an array where an object belongs, and a
    /// bare null.
    /// </summary>
    [Theory]
    [InlineData("{\"FullName\": ")]
    [InlineData("[]")]
    [InlineData("null")]
    public void DamagedRecordsReadAsNone(string damage)
    {
        _storage.SavedGameData = WaitingTable(players: 2);
        _storage.LastSuccessfullPLayerData = new PlayerData { GoldCoins = 70 };
        // Reading the 70 back proves that the record was really stored, so the null further down
        // is due to the damage. The pre-game data differs from the other two: it falls back to
        // TotallyRandom instead of null.
        Assert.Equal(70, _storage.LastSuccessfullPLayerData.GoldCoins);

        _storage.LastSuccessfullPLayerData = new PlayerData();
        foreach (string key in new[] { "GameData2", "LastPlayer", "PreGameData" })
            _storage.SetSetting(key, damage);

        Assert.Null(_storage.SavedGameData);
        Assert.Null(_storage.LastSuccessfullPLayerData);
        Assert.Equal(BasePreGameData.PreGameDataTypes.TotallyRandom, _storage.SavedPreGameData.PreGameDataType);
    }

    [Fact]
    public void TheIdentifierIsTheOneThatTheServerDerivesFromTheDevicesProof() =>
        Assert.Equal(new DeviceIdentity(_app.Device.Secret.Span).PlayerId, BaseLocalStorage.UniqueIdentifier);

    private static BaseGameData WaitingTable(int players)
    {
        var table = BaseGlobalClassFactory.Instance.PreGameDataToGameData(new VelmPreGameData());
        table.Clients.AddRange(Enumerable.Range(0, players).Select(seat => new VelmGameClient { ID = $"PL_{seat}", Seat = seat }));
        // The clients are added first so that FinalizeAction sees the complete list.
        table.FinalizeAction();
        return table;
    }
}
