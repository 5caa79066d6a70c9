/*
 * Makes computer players speak unprompted as the game moves on. SetGameState in the base class
 * calls CommentOnGameLocal while LastKnownGameData still holds the previous state, and the two are
 * compared to see tiles laid and the turn passing. The tile count is carried from state to state
 * until the seat changes or a new deal begins. Say then draws a speaker, a phrase and a delay.
 */
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;
using static Velmoran.Game.Model.BaseGameData;

namespace Velmoran.Game.Rooms;

/// <summary>The tile game's chat: computer players greet at the deal, admire a big turn and have a word at the end.</summary>
public class VelmChatMaster : BaseChatMaster
{
    private const int FewestTilesToAdmire = 12;
    private const string Silence = "";

    private static readonly Remark Greeting = new(2.5f, 6, [("goodluck", 30), ("loveit", 10), (Silence, 60)]);
    private static readonly Remark Admiration = new(1.5f, 5, [("wow", 40), ("wellplayed", 40), ("emoji_wow", 20)]);
    private static readonly Remark Farewell =
        new(2.5f, 5, [("goodgame", 20), ("bestgameofmylife", 20), ("loveit", 20), (Silence, 40)]);

    private int _totalTilesAddedInTurn;

    protected override void CommentOnGameLocal(BaseGameData gameData)
    {
        // StartTheGame sets the turn number to -1, so a negative number marks the deal.
        if (gameData.CurrentTurnNum < 0)
        {
            _totalTilesAddedInTurn = 0;
            if (gameData.State == GameState.Ongoing)
                Say(Greeting);
        }
        else if (LastKnownGameData is VelmGameData before)
        {
            if (gameData.State is GameState.Ended or GameState.EndOfRound)
                Say(Farewell);
            AdmireBigTurn(before, (VelmGameData)gameData);
        }
    }

    private void AdmireBigTurn(VelmGameData before, VelmGameData now)
    {
        // Counted before the seat check, since the state that passes the turn may bring tiles too.
        // Gains of 5, 4 and 3 within one turn reach the threshold of 12.
        _totalTilesAddedInTurn += now.BoardCards.Count - before.BoardCards.Count;
        var (finished, next) = (before.CurrentSeatClient?.ID, now.CurrentSeatClient?.ID);
        if (finished == next)
            return;

        // Neither the player just admired nor the one now to move is to be the speaker.
        if (_totalTilesAddedInTurn >= FewestTilesToAdmire)
            Say(Admiration, finished, next);
        _totalTilesAddedInTurn = 0;
    }

    private void Say(Remark remark, params string?[] excludedClientIDs)
    {
        var speaker = AIChatClients[GetRandomChatClient(excludedClientIDs)];
        // The draw gives an index into Choices, so the weights must keep the order of that array.
        var choice = RandomHelper.GetRandomChoiceByPercentage([.. remark.Choices.Select(option => option.Weight)]);
        var delay = Rng.Range(remark.MinDelay, remark.MaxDelay);
        StartRoutine(SendDelayedChatMessage(speaker.ClientID, remark.Choices[choice].Key, inResponseTo: "", delay));
    }

    /// <summary>
    /// Excluded partners stay in the list with weight 0, so that the index drawn still fits
    /// AIChatClients. An enthusiasm of 0.35 weighs 35.
    /// </summary>
    private int GetRandomChatClient(string?[] excluded) => RandomHelper.GetRandomChoiceByPercentage(
    [
        .. AIChatClients.Select(partner => excluded.Contains(partner.ClientID) ? 0 : (int)(partner.ChatEnthusiasm * 100)),
    ]);

    private sealed record Remark(float MinDelay, float MaxDelay, (string Key, int Weight)[] Choices);
}
