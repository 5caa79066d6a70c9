/*
 * Mutes and unmutes the other players, all at once or one seat at a time. The list of muted
 * players lives in the ChatMasterRef; this part changes it there and then brings the seats up to
 * date through UpdateSeatsViewMuteState. A choice for everybody can also be stored between
 * sessions, and PrepareChat applies it again through MuteAsStored.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Table;

public partial class BaseChatView
{
    /// <summary>
    /// Stored choices are found by this text, so changing it would lose them.
    /// </summary>
    private const string CHAT_MUTE_PERSISTENT_KEY = "ChatMutePersistent";

    /// <summary>Whether the player last muted everybody.</summary>
    public bool ChatMutePersistent
    {
        get => LocalStorageRef.GetSetting(CHAT_MUTE_PERSISTENT_KEY, 0) == 1;
        set => LocalStorageRef.SetFlag(CHAT_MUTE_PERSISTENT_KEY, value);
    }

    /// <summary>
    /// Evaluated anew at each use, so it follows the current seats and player. PrepareChat copies
    /// it to an array before it replaces the seats, to tell newcomers from known players.
    /// </summary>
    private IEnumerable<string> Others => _chatSeatDatas.Select(seat => seat.PlayerID).Where(id => id != _lastKnownPlayerID);

    /// <summary>Also true when there is nobody else.</summary>
    public bool GetAllMuted() => Others.All(IsMuted);

    public virtual void MuteTogglePressed()
    {
        // Unmutes only if everybody is muted already. With one of three muted, a press mutes the
        // other two as well; the next press unmutes all three.
        bool mute = !GetAllMuted();
        SetAllSeatsMuteState(mute);
        BaseAnalyticsMaster.SendChatEvent(mute ? "Mute" : "Unmute", isAI: false);
    }

    /// <summary>
    /// Changes one player and leaves the stored choice alone. If no seat has this index, only the
    /// views are refreshed.
    /// </summary>
    public void ToggleMuteSpecificSeat(int visualSeatIndex)
    {
        if (_chatSeatDatas.Find(seat => seat.VisualSeatIndex == visualSeatIndex) is { PlayerID: var id })
            ChatMasterRef.MutePlayer(!IsMuted(id), id);
        UpdateSeatsViewMuteState();
    }

    protected virtual void UpdateSeatsViewMuteState()
    {
        foreach (var seat in _chatSeatDatas)
            seat.GameSeatViewRef.SetMute(IsMuted(seat.PlayerID));
    }

    private bool IsMuted(string playerID) => ChatMasterRef.MutedPlayers.Contains(playerID);

    private void SetAllSeatsMuteState(bool mute)
    {
        if (Settings.ChatMutePersistBetweenSessions)
            ChatMutePersistent = mute;
        Mute(Others, mute);
    }

    /// <summary>
    /// With storing switched off this passes false, which actively unmutes the given players.
    /// </summary>
    private void MuteAsStored(IEnumerable<string> playerIDs) =>
        Mute(playerIDs, Settings.ChatMutePersistBetweenSessions && ChatMutePersistent);

    private void Mute(IEnumerable<string> playerIDs, bool mute)
    {
        foreach (string id in playerIDs)
            ChatMasterRef.MutePlayer(mute, id);
        // Comes after the loop, so that an override asking GetAllMuted sees the final state. It
        // also runs when there was nobody to mute.
        UpdateSeatsViewMuteState();
    }
}
