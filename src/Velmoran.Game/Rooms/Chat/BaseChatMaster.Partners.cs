/*
 * Lets the computer players of a multiplayer table answer chat. SetAIChatClients keeps the list of
 * partners in step with the table, AIChatResponse picks who answers a message, and
 * SendDelayedChatMessage speaks after a pause. The list can change during that pause, so a partner
 * is looked up again by id before it speaks.
 */
using System.Collections;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameClient;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

// The computer players of a public table as chat partners.
public partial class BaseChatMaster
{
    /// <summary>
    /// Added to the random share of messages a partner ignores: a draw of 0.2 gives 0.55, and one
    /// of 0.7 gives 1.05, a partner that never answers.
    /// </summary>
    private const float CHAT_BIAS = 0.35f;
    private const float SecondsOfChatAfterTheGame = 4;

    protected List<AIChatClient> AIChatClients { get; } = [];

    /// <summary>Speaks for a partner after a delay, unless it has gone, has only just spoken or would repeat itself.</summary>
    /// <remarks>An empty message is a decision to keep quiet, and counts as the partner's say.</remarks>
    protected IEnumerator SendDelayedChatMessage(string clientID, string message, string inResponseTo, float delay)
    {
        yield return Wait.Seconds(delay);
        var shortestGap = TimeSpan.FromSeconds(BaseGameSettingsRef.MinTimeBetweenChatMessages);
        // Tested after the wait, so that of two replies due close together only the first is sent.
        // A new partner has the default time and no messages, so neither holds back its first one.
        if (FindPartner(clientID) is not { } partner
            || Clock.UtcNow - partner.LastSuccessfulMessageSendTime <= shortestGap
            || partner.PreviousMessages.LastOrDefault() == message)
            yield break;

        partner.LastSuccessfulMessageSendTime = Clock.UtcNow;
        partner.PreviousMessages.Add(message);
        partner.LastMessageResponded = inResponseTo;
        if (message.Length > 0)
            SendRoomChat(clientID, message);
    }

    private AIChatClient? FindPartner(string clientID) => AIChatClients.Find(partner => partner.ClientID == clientID);

    private void SetAIChatClients(BaseGameData gameData)
    {
        if (gameData.PlayersType != GamePlayersType.Multiplayer)
        {
            TurnOffAIChatResponses();
            return;
        }

        if (gameData.State == GameState.Ended)
            CallAfter(SecondsOfChatAfterTheGame, TurnOffAIChatResponses);

        // A player who has left gives null here, which also differs from ActiveAI, so that partner
        // goes too.
        AIChatClients.RemoveAll(partner => gameData.FindClient(partner.ClientID)?.ActivityState != ClientState.ActiveAI);
        foreach (var client in gameData.Clients)
        {
            // Partners already listed are kept, and with them their character and message history.
            if (client.ActivityState == ClientState.ActiveAI && FindPartner(client.ID) is null)
                AIChatClients.Add(new(client.ID, Rng.Value + CHAT_BIAS, 1 - RandomHelperRef.GetRandomPositionOnBellCurve()));
        }
    }

    private void TurnOffAIChatResponses() => AIChatClients.Clear();

    private void AIChatResponse(string message, string senderID)
    {
        // One draw serves all partners: at 0.5, a partner with ratio 0.4 may answer and one with
        // 0.6 stays silent.
        var interest = Rng.Value;
        foreach (var partner in AIChatClients.Where(other => other.ClientID != senderID && other.ChatIgnoreRatio < interest))
        {
            var reply = GetResponse(message, isClientsTurn: LastKnownGameData?.CurrentSeatClient?.ID == partner.ClientID);
            // An empty reply is dropped here, because sending it would count as the partner's last
            // message and start its minimum gap.
            if (reply.Length > 0)
                StartRoutine(SendDelayedChatMessage(partner.ClientID, reply, message, Rng.Range(2.5f, 6f)));
        }
    }

    private string GetResponse(string message, bool isClientsTurn) =>
        isClientsTurn ? "" : ChatReplies.Pick(message, LastKnownGameData?.CurrentTurnNum ?? 0, Rng.Value);
}
