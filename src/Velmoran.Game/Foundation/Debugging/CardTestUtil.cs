using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

/// <summary>The hands that the host deals in debug mode in place of random ones.</summary>
public class CardTestUtil : Component
{
    public TestHand[] TestHands { get; set; } = [];

    /// <summary>One player's tiles, in order.</summary>
    public sealed record TestHand(TestHandWithRandom[] HandCardValues);

    /// <summary>A tile with a given face or, when random, any tile from the stack.</summary>
    public sealed record TestHandWithRandom(Card.CardValue CardValue, bool isRandom = false);
}
