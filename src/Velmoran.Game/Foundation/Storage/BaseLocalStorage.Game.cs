using System.Diagnostics.CodeAnalysis;
using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

// What is needed to re-enter a game, or to play the same again.
public partial class BaseLocalStorage
{
    private const string GameDataKey = "GameData";
    private const string PreGameDataKey = "PreGameData";
    private const string LastRoomKey = "LastRoom";
    private const string TimerOnQuitKey = "TimerOnQuit";
    private const string AbsoluteTimeOnQuitKey = "AbsoluteTimeOnQuit";

    /// <summary>The running game: one text for the table, then one for each client. A damaged save reads as none.</summary>
    public BaseGameData? SavedGameData
    {
        get
        {
            List<string> texts = [.. SavedGameKeys().Select(key => GetSetting(key, ""))];
            if (texts.Count == 0)
                return null;

            var game = BaseGlobalClassFactory.Instance.CreateGameData();
            if (!game.DeserializeFromStr(texts))
                return null;

            game.FinalizeAction();
            return game;
        }
        set
        {
            var texts = value?.SerializeToStr() ?? [];
            foreach (string key in SavedGameKeys())
                DeleteSetting(key);
            foreach (var (index, text) in texts.Index())
                SetSetting(GameDataKey + index, text);
        }
    }

    /// <summary>The last set-up; while there is none, a new one for a random game.</summary>
    [AllowNull]
    public BasePreGameData SavedPreGameData
    {
        get
        {
            var setUp = BaseGlobalClassFactory.Instance.CreatePreGameData();
            if (GetSetting<string?>(PreGameDataKey, null) is { } json)
                setUp.DeserializeFromStr(json);
            else
                setUp.PreGameDataType = BasePreGameData.PreGameDataTypes.TotallyRandom;
            return setUp;
        }
        set => SetSetting(PreGameDataKey, value?.SerializeToStr());
    }

    public string? SavedRoomName
    {
        get => GetSetting<string?>(LastRoomKey, null);
        set => SetSetting(LastRoomKey, value);
    }

    /// <summary>The seconds that were left of the turn when the game was left.</summary>
    public float TimersDataOnSingleQuitSec
    {
        get => GetSetting(TimerOnQuitKey, 0f);
        set => SetSetting(TimerOnQuitKey, value);
    }

    /// <summary>When the game was left, in ticks of the local clock.</summary>
    public string AbsoluteTimeOnQuitTicks
    {
        get => GetSetting(AbsoluteTimeOnQuitKey, "0");
        set => SetSetting(AbsoluteTimeOnQuitKey, value);
    }

    private IEnumerable<string> SavedGameKeys() =>
        Enumerable.InfiniteSequence(0, 1).Select(index => GameDataKey + index).TakeWhile(HasSetting);
}
