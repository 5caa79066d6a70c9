using Velmoran.Game.Ai;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using Velmoran.Game.Rooms;
using Velmoran.Game.Rooms.InfrMultiplayer;
using Velmoran.Online;
using static Velmoran.Game.Model.BaseGameData;
using static Velmoran.Game.Model.BaseMovesData;

namespace Velmoran.Tests.Rooms;

/// <summary>
/// One player's device with the real room layer, host, participant, chat, referee and computer players. The views and the
/// account are fakes, and the device itself answers the events that the app's flow would.
/// </summary>
public sealed class TableDevice : IDisposable
{
    private readonly VelmSlaveClient _participant;
    private readonly VelmMasterClient _host;
    private readonly VelmMultiplayerMaster _room;
    private readonly VelmChatMaster _chat;
    private readonly DeviceAccount? _account;

    public TableDevice(
        string edition = Edition.Main, int seed = 1, HeadlessDevice? device = null, SettableClock? time = null,
        ServerLocator? server = null)
    {
        App = new Headless(seed, device, time);
        Settings = Edition.Install(edition);
        App.Add(new XPToLevelConverter()).Init();
        App.Add(new VelmSoundMaster()).Init();

        // The room server admits only signed-in accounts, which the login would have seen to, under the identity that the
        // profile shows this server.
        if (server is not null)
        {
            _account = new DeviceAccount(server, ProfileIdentity.For(server.Address), Settings.BundleID);
            _account.SignInAsync().GetAwaiter().GetResult();
        }

        _room = App.Add(new VelmMultiplayerMaster
        {
            LocalStorageRef = Storage,
            GameSettingsRef = Settings,
            ConnectivityMasterRef = App.Add(new ConnectivityMaster
            {
                ServerLocatorRef = server,
                BackendClientRef = _account?.Backend,
                FacebookMasterRef = new NamedIdentity(this),
            }),
            PopupViewRef = Popups,
        });
        var referee = TestTable.InstallReferee(_room);
        var random = App.Add(new RandomHelper());
        _host = App.Add(CreateHost(referee, random));
        _participant = App.Add(CreateParticipant(referee));
        _chat = App.Add(new VelmChatMaster
        {
            RandomHelperRef = random,
            MultiplayerMasterRef = _room,
            BaseGameSettingsRef = Settings,
        });
        ID = BaseMultiplayerMaster.PlayerInGameID;

        _host.BaseAIWrapperRef.Init();
        _participant.Init();
        _host.Init();
        _room.Init();
        ActAsTheFlow();
    }

    public Headless App { get; }
    public VelmGameSettings Settings { get; }
    public string ID { get; }
    public FakeScreens Screens { get; } = new();
    public FakeTiles Tiles { get; } = new();
    public FakeAccount Account { get; } = new();
    public FakePopups Popups { get; } = new();
    public FakeTutorial Tutorial { get; } = new();

    /// <summary>How often the player was sent back to the menu.</summary>
    public int MenuReturns { get; private set; }

    public BaseLocalStorage Storage => Settings.LocalStorageRef;
    public VelmMasterClient Host => OnThisDevice(_host);
    public VelmSlaveClient Participant => OnThisDevice(_participant);
    public VelmMultiplayerMaster Room => OnThisDevice(_room);
    public VelmChatMaster Chat => OnThisDevice(_chat);

    /// <summary>The table as this player sees it.</summary>
    public VelmGameData Table => (VelmGameData?)Participant.GameData ?? throw new InvalidOperationException("Not at a table.");

    public GameState? State => _participant.GameData?.State;
    public VelmGameClient Me => Table.ClientByID(ID);
    public List<Card> Rack => Table.CardsByPlayerID[ID];
    public float TimeLeft => Room.TurnTimeRemainingSec(Table);
    public bool IsMyTurn => State == GameState.Ongoing && Table.CurrentTurnNum >= 0 && Table.CurrentSeat == Me.Seat;

    /// <summary>The controls, ready to be pressed on this device.</summary>
    public FakeScreens Controls => OnThisDevice(Screens);

    /// <summary>Opens a table against the computer and stays on its start screen.</summary>
    public TableDevice OpenPractice(int players = 2, int turnTimeIndex = 0)
    {
        var setUp = new VelmPreGameData
        {
            PlayersType = GamePlayersType.Single,
            TargetPlayersNum = players,
            TurnTimeIndex = turnTimeIndex,
        };
        Room.StartRoutine(Room.StartSinglePlayerGame(Account.Player, setUp));
        App.RunUntil(() => State is not null);
        return this;
    }

    public TableDevice StartPractice(int players = 2, int turnTimeIndex = 0)
    {
        OpenPractice(players, turnTimeIndex).Controls.PressStart();
        return this;
    }

    /// <summary>
    /// Makes this device deal these hands, in the order of joining, as the debug overlay can in a game against the computer; the
    /// tests' host does so at any table.
    /// </summary>
    public TableDevice Dealing(params string[] hands)
    {
        App.Runtime.MakeCurrent();
        var overlay = new DebugAndTest();
        App.Runtime.Root.Add(DebugLayout.Overlay(overlay).Carrying(overlay));
        _host.CardTestUtilRef = new CardTestUtil { TestHands = [.. hands.Select(Hand)] };
        return this;

        static CardTestUtil.TestHand Hand(string faces) =>
            new([.. TestTable.Tiles(faces).Select(tile => new CardTestUtil.TestHandWithRandom(tile.Value))]);
    }

    /// <summary>
    /// Gives the player this name, which the room server also knows it by: the social network confirms it for the account, as a
    /// private table's guest list wants.
    /// </summary>
    public TableDevice GoBy(string name)
    {
        Account.Player.FullName = name;
        _account?.ConfirmSocialIdAsync(name).GetAwaiter().GetResult();

        return this;
    }

    /// <summary>What the app does at start-up; false when there is no game to go back to.</summary>
    public bool Reenter()
    {
        if (OnThisDevice(Storage).SavedGameData is null)
            return false;
        Room.StartRoutine(Room.TryReenteringGameOnAppStart());
        return true;
    }

    public void Play(MoveType type) => Controls.Make(new VelmMovesData { TypeOfMove = type });

    /// <summary>Drops tiles from the rack on a row of the board.</summary>
    public void Lay(string faces, int row = 0) => OnThisDevice(Tiles).Make(new VelmMovesData
    {
        MovedCards = [.. TestTable.Tiles(faces).Select(tile => Rack.First(tile.Equals).CardID)],
        TargetLocation = Card.CardLocation.Board,
        TargetPositionX = TestTable.Origin + 2,
        TargetPositionY = TestTable.Origin + row,
    });

    public void Dispose()
    {
        App.Dispose();
        _account?.Dispose();
    }

    private T OnThisDevice<T>(T part)
    {
        App.Runtime.MakeCurrent();
        return part;
    }

    private VelmMasterClient CreateHost(VelmGameDataManipulator referee, RandomHelper random) => new StackingHost
    {
        NonHumanPlayerInfoGeneratorRef = App.Add(new NonHumanPlayerInfoGenerator()),
        LocalStorageRef = Storage,
        BaseGameRulesProxyRef = referee.VelmGameRulesProxyRef,
        BaseGameDataManipulatorRef = referee,
        MultiplayerMasterRef = _room,
        BaseGameSettingsRef = Settings,
        BaseAIWrapperRef = new VelmAIWrapper
        {
            GameDataManipulatorRef = referee,
            GameRulesProxyRef = VelmGameRulesProxy.Instance,
        },
        TutorialMasterRef = Tutorial,
        TileMotionRef = Tiles,
        RandomHelperRef = random,
    };

    private VelmSlaveClient CreateParticipant(VelmGameDataManipulator referee) => new()
    {
        LocalStorageRef = Storage,
        GameView2DRef = Screens,
        GameView3DRef = Tiles,
        PopupViewRef = Popups,
        DatabaseMasterRef = Account,
        GameStatsManagerRef = Account,
        MultiplayerMasterRef = _room,
        BaseGameDataManipulatorRef = referee,
        BaseGameRulesProxyRef = referee.VelmGameRulesProxyRef,
        BaseGameSettingsRef = Settings,
        TutorialMasterRef = Tutorial,
    };

    private void ActAsTheFlow()
    {
        _participant.ELeaveGame += ResetFlow;
        _participant.EPlayAgainInSameRoom += _ => _participant.PlayAgainInSameRoomConfirmed();
        _room.EAbortConnection += ResetFlow;
        _room.ConnectivityMasterRef.ENetworkError += () => _room.Disconnection(isInGame: _participant.GameData is not null);
        _room.EUnableToConnectToRoom += _ => ResetFlow(true, true, true);
        _room.EDisconnectedRoomStatus += goesOn =>
        {
            _participant.ResetSlaveClient(fromFocusDisconnection: true);
            _host.StopAllTimers();
            if (!goesOn)
                ResetFlow(true, true, true);
        };
        _room.EFocusDisconnection += () =>
        {
            _host.SetPauseSingle(true);
            _host.StopAllTimers();
            _participant.SaveTimersData();
        };
    }

    private void ResetFlow(bool leaveActiveGame, bool deleteLastGameData, bool goToMainMenu)
    {
        _room.LeaveRoom(nameof(ResetFlow));
        _host.StopAllTimers();
        Storage.SavedGameData = null;
        if (goToMainMenu)
            MenuReturns++;
    }

    /// <summary>A host that deals the chosen hands also at a table of people, which only tests may stack.</summary>
    private sealed class StackingHost : VelmMasterClient
    {
        protected override CardTestUtil.TestHand[] TestHands => CardTestUtilRef?.TestHands ?? [];
    }

    /// <summary>The room server knows each player of the tests by name (see <see cref="GoBy"/>), which a guest list gives.</summary>
    private sealed class NamedIdentity(TableDevice device) : ISocialIdentity
    {
        public string? UserID => device.Account.Player.FullName;
    }
}
