using System.Text.Json.Serialization;

namespace Velmoran.Game.Model;

/// <summary>The state of one table that any turn-based game has: its settings, its players and whose turn it is.</summary>
public abstract partial class BaseGameData
{
    /// <summary>Where a table stands between filling up and being played again.</summary>
    public enum GameState { WaitingForPlayer, Ongoing, Ended, EndOfRound, WaitingForReturningPlayers }

    /// <summary>Who may sit at a table: anyone, only computers, invited friends, or holders of the room code.</summary>
    public enum GamePlayersType { Multiplayer, Single, Private, Invitational }

    /// <summary>The direction in which the turn passes.</summary>
    public enum TurnOrderType { CW, CCW }

    public GameState State { get; set; }
    public GamePlayersType PlayersType { get; set; }

    /// <summary>-1 during the deal, then 0, 1, ...</summary>
    public int CurrentTurnNum { get; set; } = -1;

    public int CurrentSeat { get; set; }
    public TurnOrderType TurnOrder { get; set; }
    public int TargetPlayersNum { get; set; }

    /// <summary>The stake, as an index into the settings' stakes.</summary>
    public int GameValueIndex { get; set; }

    /// <summary>The turn length, as an index into the settings' times; 0 means no limit.</summary>
    public int TurnTimeIndex { get; set; }

    public int RoundLimit { get; set; }

    /// <summary>How often the table was replayed in the same room.</summary>
    public int RoundNumber { get; set; }

    /// <summary>-1 when the table has none.</summary>
    public int MatchmakingLevel { get; set; }

    /// <summary>The competitions whose table this is, the same for every player at it; null at a table of no competition.</summary>
    public string[]? CompetitionListing { get; set => field = value is [] ? null : value; }

    /// <summary>On the server's clock, or on the device's in a single-player game.</summary>
    public double EndOfCurrentTurnServerTimeSec { get; set; }

    /// <summary>The players, in the order they joined.</summary>
    [JsonIgnore]
    public List<BaseGameClient> Clients { get; set; } = [];

    public bool IsPaused { get; set; }
    public float RemaningTimeAtStartOfPauseSec { get; set; }
    public int Difficulty { get; set; }
    public int RulesPresetIndex { get; set; }
    public int ForceUpdate { get; set; }

    /// <summary>The player whose device referees the table.</summary>
    [JsonIgnore]
    public string? MasterID { get; set; }

    /// <summary>Set on a table that was read from the room's properties.</summary>
    [JsonIgnore]
    public bool IsRemoteUpdate { get; set; }

    public Dictionary<string, BaseGameClient> ClientsByIDs { get; } = [];
    public Dictionary<int, BaseGameClient> ClientsBySeats { get; } = [];

    public List<BaseGameClient> ActiveGameClients =>
        Clients.FindAll(client => client.ActivityState != BaseGameClient.ClientState.Inactive);

    public List<BaseGameClient> QualifiedGameClients => Clients.FindAll(client => client.IsQualified);
    public BaseGameClient? LowestSeatActiveClient => ActiveGameClients.MinBy(client => client.Seat);
    public BaseGameClient? CurrentSeatClient => ClientsBySeats.GetValueOrDefault(CurrentSeat);
    public int PlayAgainPlayersCount => Clients.Count(client => client.IsPendingToPlayAgain);

    public bool IsSeatTaken(int seat) => ClientsBySeats.ContainsKey(seat);

    /// <summary>Rebuilds every index; call it after changing who sits where or where a piece of the game lies.</summary>
    public void FinalizeAction()
    {
        ClientsByIDs.Clear();
        ClientsBySeats.Clear();
        foreach (var client in Clients)
        {
            ClientsByIDs[client.ID] = client;
            ClientsBySeats[client.Seat] = client;
        }

        FinalizeActionLocal();
    }

    /// <summary>A deep copy with indexes of its own.</summary>
    public BaseGameData Clone()
    {
        var copy = BaseGlobalClassFactory.Instance.CreateGameData();
        CopyTo(copy);
        copy.FinalizeAction();
        return copy;
    }

    public override string ToString() =>
        $"BaseGameData: State={State}, PlayersType={PlayersType}, CurrentTurnNum={CurrentTurnNum}, CurrentSeat={CurrentSeat}, " +
        $"TargetPlayersNum={TargetPlayersNum}, GameValueIndex={GameValueIndex}, TurnTimeIndex={TurnTimeIndex}, " +
        $"EndOfCurrentTurnServerTime={EndOfCurrentTurnServerTimeSec}, Clients.Count={Clients.Count}, IsPaused={IsPaused}, " +
        $"StartOfPause={RemaningTimeAtStartOfPauseSec}, Difficulty={Difficulty}, RulesPresetIndex={RulesPresetIndex}, " +
        $"MasterID={MasterID}, ActiveGameClients.Count={ActiveGameClients.Count}";

    protected abstract void FinalizeActionLocal();

    protected abstract void CloneLocal(BaseGameData copy);

    /// <summary>Overwrites everything in <paramref name="copy"/> but its indexes.</summary>
    protected void CopyTo(BaseGameData copy)
    {
        copy.State = State;
        copy.PlayersType = PlayersType;
        copy.CurrentTurnNum = CurrentTurnNum;
        copy.CurrentSeat = CurrentSeat;
        copy.TurnOrder = TurnOrder;
        copy.TargetPlayersNum = TargetPlayersNum;
        copy.GameValueIndex = GameValueIndex;
        copy.TurnTimeIndex = TurnTimeIndex;
        copy.RoundLimit = RoundLimit;
        copy.RoundNumber = RoundNumber;
        copy.MatchmakingLevel = MatchmakingLevel;
        copy.CompetitionListing = CompetitionListing;
        copy.EndOfCurrentTurnServerTimeSec = EndOfCurrentTurnServerTimeSec;
        copy.Clients = Clients.ConvertAll(client => client.Clone());
        copy.IsPaused = IsPaused;
        copy.RemaningTimeAtStartOfPauseSec = RemaningTimeAtStartOfPauseSec;
        copy.Difficulty = Difficulty;
        copy.RulesPresetIndex = RulesPresetIndex;
        copy.ForceUpdate = ForceUpdate;
        copy.MasterID = MasterID;
        copy.IsRemoteUpdate = IsRemoteUpdate;
        CloneLocal(copy);
    }
}
