using System.Collections;

namespace Velmoran.Game.Rooms.InfrMultiplayer;

/// <summary>Waiting with a time limit.</summary>
internal static class Patience
{
    /// <summary>Ends when the condition holds or the seconds have passed, in the same frame if either is so already.</summary>
    public static IEnumerator Until(Func<bool> condition, float seconds)
    {
        float start = Clock.Time;
        while (!condition() && Clock.Time - start < seconds)
            yield return null;
    }
}
