/*
 * Turns a chat key, the turn number and a random draw into the key of a computer player's answer.
 * Pick chooses a list of rows for the message and scans it in order, so bounds must rise within a
 * list, and the gap between two neighbouring bounds is the chance of the later row. It holds no
 * changing state and makes no draw itself: equal arguments give equal answers.
 */
using Replies = (float Below, string Key)[];

namespace Velmoran.Game.Rooms;

/// <summary>What a computer player answers to each chat message.</summary>
internal static class ChatReplies
{
    private const int LastTurnForGreetings = 3;

    private static readonly Replies ToLateGreeting = [(0.4f, "emoji_wink")];
    /// <summary>
    /// Shared by three entries of ByMessage, and declared above it because static fields initialise
    /// in textual order; below it, the table would store null.
    /// </summary>
    private static readonly Replies ToAffection = [(0.4f, "emoji_love"), (0.8f, "emoji_wink"), (1, "emoji_blush")];

    /// <summary>The first row whose bound lies above the draw is the answer; past the last row there is none.</summary>
    private static readonly Dictionary<string, Replies> ByMessage = new()
    {
        ["goodluck"] = [(0.5f, "goodluck"), (0.92f, "thanks"), (1, "emoji_wink")],
        ["goodgame"] = [(0.25f, "goodgame"), (0.5f, "wellplayed"), (0.75f, "emoji_love"), (1, "bestgameofmylife")],
        ["bestgameofmylife"] = [(0.35f, "bestgameofmylife"), (0.5f, "wellplayed"), (0.75f, "goodgame"), (1, "emoji_love")],
        ["loveit"] =
        [
            (0.25f, "emoji_love"), (0.45f, "emoji_wink"), (0.65f, "emoji_laugh"), (0.8f, "loveit"),
            (0.9f, "bestgameofmylife"), (1, "goodgame"),
        ],
        ["emoji_wow"] =
            [(0.25f, "emoji_love"), (0.45f, "emoji_wink"), (0.65f, "emoji_laugh"), (0.8f, "loveit"), (1, "bestgameofmylife")],
        ["wow"] = [(0.5f, "wow"), (1, "emoji_wow")],
        ["thanks"] = [(0.75f, "emoji_wink"), (1, "emoji_love")],
        ["emoji_love"] = ToAffection,
        ["emoji_blush"] = ToAffection,
        ["emoji_wink"] = ToAffection,
        ["emoji_laugh"] = [(0.4f, "emoji_laugh"), (0.8f, "emoji_wink")],
        ["emoji_sleep"] = [(0.2f, "emoji_angry"), (0.4f, "emoji_laugh")],
        ["emoji_sad"] = [(0.4f, "emoji_sad")],
        ["emoji_crushed"] = [(0.1f, "emoji_laugh"), (0.4f, "emoji_sad")],
    };

    /// <summary>The answer for a draw from 0 up to 1; empty for none.</summary>
    public static string Pick(string message, int turnNumber, float draw)
    {
        // Turn 3 still gets the ordinary answers; from turn 4 on, only a wink or nothing.
        var isLateGreeting = message == "goodluck" && turnNumber > LastTurnForGreetings;
        var replies = isLateGreeting ? ToLateGreeting : ByMessage.GetValueOrDefault(message, []);
        // The comparison is strict: for "thanks", a draw of 0.75 fails the first row and gives
        // "emoji_love".
        return replies.Where(reply => draw < reply.Below).Select(reply => reply.Key).FirstOrDefault("");
    }
}
