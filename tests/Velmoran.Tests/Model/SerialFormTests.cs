/*
 * Checks that tables, set-ups and moves survive being written and read, and that damaged input is
 * refused without touching what the reader held. A table has two forms: a flat map of short keys
 * from Serialize, and a list of JSON texts from SerializeToStr. Most tests start from TableInPlay,
 * whose unusual values make a lost member visible. The damage tests change one entry, read it into
 * a table already dealt, and compare that table with a snapshot.
 */
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;
using Preset = Velmoran.Game.Model.VelmGameData.GameRulesPresetTypes;

namespace Velmoran.Tests.Model;

public sealed class SerialFormTests : ModelTest
{
    [Fact]
    public void ATableSurvivesCloningAndBothForms() => TestTable.AssertSurvivesCopying(TableInPlay());

    [Fact]
    public void KeysAndMembersAreTheOnesThatOtherDevicesExpect()
    {
        var table = TableInPlay();
        var map = table.Serialize();
        var json = table.SerializeToStr();
        // The number in brackets is the position of a client or card, counted from zero. A change
        // to one of these keys would stop other devices from reading the table.
        string[] keys = ["s", "et", "b", "c.[1]cmp", "c.[1]k", "c.[2]cp", "c.[2]n", "r.[0]o", "r.[0]l"];

        // The last value describes L1, laid by TableInPlay at column 2 and row 1 of a board that
        // starts at 100,100, so it lies at 102,101 and came from rack slot 0.
        Assert.Equal(
            ["Ongoing", "1234.5678", "100,20,100,4", "A,B", "10,2", "True", null, "PL_0", "Board,102,101,Player,0,0,Player"],
            keys.Select(key => map[key]));
        Assert.StartsWith("""{"State":1,"PlayersType":2,"CurrentTurnNum":0,""", json[0]);
        Assert.EndsWith(
            """Again":false,"FirstMeldPlaced":true,"IsFinalRound":true,"RackWidth":10,"RackHeight":2,"BoardSizeRatio":3.8}""",
            json[2]);
        // These members must stay out of the JSON. TableInPlay sets a MasterID and an EndOfGameXP,
        // so a leak would show here.
        Assert.DoesNotMatch("Clients|MasterID|BoardCards|EndOfGame", string.Concat(json));
    }

    [Fact]
    public void AWaitingTableWithANamelessPlayerIsReadableAsATableAndAsAListing()
    {
        var referee = TestTable.InstallReferee();
        var setUp = new VelmPreGameData { GameRulesPreset = Preset.TambrelBeginner, Difficulty = 1 };
        var table = (VelmGameData)BaseGlobalClassFactory.Instance.PreGameDataToGameData(setUp);
        referee.OpenBoardWindow(table);
        // The name is null on purpose, since a player without one must not make the table
        // unreadable.
        table.Clients.Add(new VelmGameClient { ID = "PL_0", PlayersName = null });
        var (read, listing) = (new VelmGameData(), new VelmPreGameData());

        Assert.True(read.Deserialize(table.Serialize()) && read.DeserializeFromStr(table.SerializeToStr()));
        // A listing reads the same map as a table does, so both readers have to agree on the
        // shared keys.
        listing.Deserialize(table.Serialize());

        Assert.Equal((40, 1), (read.StackCards.Count, read.Clients.Count));
        Assert.Equal((false, 1, "PL_0"), (listing.HasCriticalError, listing.Difficulty, Assert.Single(listing.Clients).ID));
    }

    [Fact]
    public void AValueThatIsMissingOrDoesNotConvertReadsAsItsDefault()
    {
        // The fixture holds other values for what is damaged here, such as CCW, Private and a
        // ratio of 3.8, so a default in the result shows that the bad text was replaced.
        var map = TableInPlay().Serialize();
        (map["o"], map["to"], map["p"], map["m"]) = ("abc", "7", null, "False");
        (map["c.[1]r"], map["c.[1]cmp"]) = ("NaN", "");
        var read = new VelmGameData();

        // Unlike the damage in the next test, these losses still let the table be adopted.
        Assert.True(read.Deserialize(map));

        Assert.Equal((-1, TurnOrderType.CW, GamePlayersType.Single), (read.CurrentTurnNum, read.TurnOrder, read.PlayersType));
        Assert.Equal((false, 0f), (read.IsPaused, read.RemaningTimeAtStartOfPauseSec));
        Assert.Equal((5f, null), (read.ClientBySeat(1).BoardSizeRatio, read.ClientBySeat(1).CompetitionListing));
    }

    /// <summary>
    /// Values on which the table's structure depends have no default. The cases include missing or
    /// oversized numbers, seats out of range, card 50 taking the ID 51 that another card has, an
    /// owner who is not at the table, and a cell outside the grid.
    /// </summary>
    [Theory]
    [InlineData("v", null)]
    [InlineData("rpi", "4")]
    [InlineData("b", "1,2,3")]
    [InlineData("b", "100,20,100,2000000000")]
    [InlineData("c.[1]k", "ten,2")]
    [InlineData("c.[1]k", "0,0")]
    [InlineData("c.[1]s", "4")]
    [InlineData("c.[1]s", "-1")]
    [InlineData("r.[50]c", null)]
    [InlineData("r.[50]c", "99999999999")]
    [InlineData("r.[50]c", "51")]
    [InlineData("r.[1]o", "PL_9")]
    [InlineData("r.[0]l", "7,102,101,Player,0,0,Player")]
    [InlineData("r.[0]l", "Board,200,101,Player,0,0,Player")]
    public void ADamagedMapIsNotAdoptedAtAll(string key, string? value)
    {
        var map = TableInPlay().Serialize();
        map[key] = value;
        // A dealt table differs from the damaged one, so even a partly adopted read would change
        // the snapshot.
        var held = new TestTable().Deal().Data;
        var before = held.Serialize();

        Assert.False(held.Deserialize(map));

        // A read that stopped inside a group must not leave its prefix behind.
        Dictionary<string, string?> player = [];
        held.Clients[0].Serialize(player);
        Assert.Equal("PL_0", player["i"]);
        Assert.Equal(before, held.Serialize());
    }

    /// <summary>
    /// Covers broken syntax, undefined enum values, lone surrogates, null or extra cards, repeated
    /// IDs, unknown players and a number too large for a float.
    /// </summary>
    [Theory]
    [InlineData("\"State\":1,", "\"State\":1,,")]
    [InlineData("\"State\":1", "\"State\":9")]
    [InlineData("\"State\":1", "\"\\uD800\":\"\\uD800\"")]
    [InlineData("\"OwnerPlayerID\":\"PL_1", "\"OwnerPlayerID\":\"\\uD800")]
    [InlineData("\"RulesPresetIndex\":0", "\"RulesPresetIndex\":-1")]
    [InlineData("\"Cards\":[", "\"Cards\":[null,")]
    [InlineData("\"Cards\":[", "\"Cards\":null,\"Rest\":[")]
    [InlineData("\"CardID\":50,", "\"CardID\":51,")]
    [InlineData("\"ID\":\"PL_1\"", "\"ID\":null")]
    [InlineData("\"ID\":\"PL_1\"", "\"ID\":\"PL_9\"")]
    [InlineData("\"BoardSizeRatio\":3.8", "\"BoardSizeRatio\":1e99")]
    [InlineData("\"Seat\":1", "\"Seat\":7")]
    public void ADamagedSaveIsNotAdoptedAtAll(string sound, string damaged)
    {
        // Replaces the sound text wherever it occurs. If a pattern no longer matched, the save
        // would stay intact, the read would succeed and the test would fail, so a stale case is
        // noticed.
        var texts = TableInPlay().SerializeToStr().ConvertAll(text => text.Replace(sound, damaged));
        var held = new TestTable().Deal().Data;
        var before = held.SerializeToStr();

        Assert.False(held.DeserializeFromStr(texts));
        Assert.Equal(before, held.SerializeToStr());
    }

    [Fact]
    public void ASetUpIsRestoredWholeOrNotAtAll()
    {
        TestTable.InstallReferee();
        var setUp = new VelmPreGameData { Name = "Room", GameValueIndex = 2, Invitees = ["PL_1"], ForceExactParams = false };
        var read = new VelmPreGameData();

        Assert.True(read.DeserializeFromStr(setUp.SerializeToStr()));
        // A text with a single member is accepted and leaves the other members as they were, which
        // the comparison below confirms.
        Assert.True(read.DeserializeFromStr("""{"CompetitionListing":[]}"""));
        // The valid name arrives with a bad preset index, so the name must not be taken over
        // either.
        Assert.False(read.DeserializeFromStr("""{"Name":"Other","RulesPresetIndex":9}"""));
        Assert.Equal(setUp.SerializeToStr(), read.SerializeToStr());

        // Reading a map reports damage through HasCriticalError, in place of the result that
        // DeserializeFromStr returns.
        read.Deserialize(new Dictionary<string, string?> { ["c.[0]n"] = "Ann", ["c.[0]k"] = "wide" });
        Assert.True(read.HasCriticalError);
    }

    [Fact]
    public void AMoveTravelsAsJson()
    {
        const string Json = """{"TypeOfMove":0,"MoveMakingSeat":2,"MoveDetails":0,"TargetLocation":2,"TargetPositionX":103,"""
            + "\"TargetPositionY\":101,\"PreferredCardToAttatchTo\":-1,\"isAIMove\":false,\"MovedCards\":[7,5]}";

        // Going through Clone as well shows that the copy keeps all members. The comparison is on
        // text, so member order counts too.
        Assert.Equal(Json, VelmMovesData.FromJson(Json)?.Clone().ToJson());
        // Text that holds no usable move gives null and does not throw, and a move whose tile list
        // is null counts as unusable.
        Assert.All(["", "null", "[]", """{"MovedCards":null}"""], text => Assert.Null(VelmMovesData.FromJson(text)));
    }

    /// <summary>
    /// Builds the table that the tests above take apart. Their expected texts and replacement
    /// patterns quote values set here, such as 1234.5678, 3.8 and PL_1, so a change here has to be
    /// made there too.
    /// </summary>
    private static VelmGameData TableInPlay()
    {
        var table = new TestTable().Rack(0, "L1 L2").Rack(1, "J R13").Board(0, "B1 B2 B3");
        // The lay is left unconfirmed, so the card has both a present place on the board and an
        // earlier one on the rack to be written.
        table.Lay("L1", 2, 1);
        var data = table.Data;
        (data.PlayersType, data.TurnOrder, data.MasterID) = (GamePlayersType.Private, TurnOrderType.CCW, "PL_0");
        (data.GameValueIndex, data.TurnTimeIndex, data.RoundLimit, data.RoundNumber) = (2, 3, 4, 5);
        (data.MatchmakingLevel, data.ForceUpdate, data.Difficulty) = (-1, 6, 1);
        (data.EndOfCurrentTurnServerTimeSec, data.IsPaused, data.RemaningTimeAtStartOfPauseSec) = (1234.5678, true, 7.3f);
        Array.ForEach(data.Cards, card => card.OwnerPlayerID ??= "");
        data.Clients.ForEach(client => (client.Platform, client.PlayersImageURL) = ("Windows", "avatar:f01"));
        // Seat 1 gets values unlike those of its neighbours, so a reader that mixed up the clients
        // would be noticed.
        var other = table.Client(1);
        (other.PlayersLevel, other.InactiveTurns, other.CurrentMoveNum, other.BoardSizeRatio) = (8, 1, 9, 3.8f);
        (other.Disqualified, other.IsPendingToLeave, other.FirstMeldPlaced, other.IsFinalRound) = (true, true, true, true);
        (other.ActivityState, other.CompetitionListing, other.EndOfGameXP) = (BaseGameClient.ClientState.ActiveAI, ["A", "B"], 5);
        return data;
    }
}
