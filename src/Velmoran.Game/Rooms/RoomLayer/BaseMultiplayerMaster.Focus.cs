/*
 * Reacts when the app loses or regains the player's attention. Both platform callbacks record the
 * reported state and start the same routine, which acts only if that state differs from the one
 * last handled. Losing focus raises an event and passes the master role on; regaining it restores
 * the connection that the saved game, if any, calls for.
 */
using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

public abstract partial class BaseMultiplayerMaster
{
    private const float ReconnectAfterFocusSeconds = 15;

    /// <summary>
    /// External is the state last reported, internal the one last acted on. On leaving, the first
    /// report sets external to false and internal follows; the second finds them equal and stops.
    /// </summary>
    private bool _focusStateExternal = true;
    private bool _focusStateInternal = true;

    protected override void OnFocus(bool hasFocus)
    {
        _focusStateExternal = hasFocus;
        StartRoutine(SetApplicationFocus($"{nameof(OnFocus)} {hasFocus}"));
    }

    protected override void OnPause(bool paused)
    {
        _focusStateExternal = !paused;
        StartRoutine(SetApplicationFocus($"{nameof(OnPause)} {paused}"));
    }

    private IEnumerator SetApplicationFocus(string whereFrom)
    {
        // The report is already recorded by now, so one that comes before initialisation still
        // counts as a difference when the next arrives.
        if (!_inited)
            yield break;

        // Every change is reported twice, as focus and as pause.
        if (_focusStateInternal == _focusStateExternal)
        {
            Note("SetApplicationFocus being canceled from: " + whereFrom);
            yield break;
        }

        // Set before any waiting below, so that the twin report sees the change as handled while a
        // reconnection is still running.
        _focusStateInternal = _focusStateExternal;
        Note($"SetApplicationFocus {_focusStateInternal}, whereFrom: {whereFrom}");
        if (_focusStateInternal)
        {
            yield return RegainFocus(LocalStorageRef.SavedGameData);
        }
        else
        {
            EFocusDisconnection?.Invoke();
            SetAnotherPlayerAsMaster();
        }
    }

    /// <summary>A connection that has slept cannot be trusted, so it is always dropped first.</summary>
    private IEnumerator RegainFocus(BaseGameData? savedGame)
    {
        // Without a saved game, the connection comes back only if the menu needs it, which depends
        // on a signed-in social user.
        if (savedGame is null)
        {
            yield return ConnectivityMasterRef.RequestOnlineState(online: false, "SetApplicationFocus 1", 0);
            if (ConnectivityStateNeededByFacebookAndGameState())
                yield return SetConnectivityByFacebookAndGameState("SetApplicationFocus 1");
        }
        else if (!savedGame.IsSinglePlay)
        {
            // The popup goes up before the connection is dropped, so it covers both the drop and
            // the attempt to return to the table.
            PopupViewRef.ShowPopup(BasePopupView.PopupName.Reconnecting);
            yield return ConnectivityMasterRef.RequestOnlineState(online: false, "SetApplicationFocus 0", 0);
            yield return ReconnectToGame(onlineGame: true, ReconnectAfterFocusSeconds);
        }
        else if (savedGame.State == BaseGameData.GameState.EndOfRound)
        {
            // A single game needs no connection, so only one saved at the end of a round has
            // anything to announce; in other states nothing happens.
            EBackToFocusTournametEndOfRound?.Invoke();
        }
    }

    // A change of focus comes with every switch of windows and every quit, and is no fault.
    private static void Note(string line) => DebugAndTest.AddMessage(line, DebugAndTest.MessageType.Yellow, LogLevel.Info);
}
