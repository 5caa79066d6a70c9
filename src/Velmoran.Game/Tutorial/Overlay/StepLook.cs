using Velmoran.Game.Table;
using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Tutorial;

/// <summary>What the overlay shows at one step.</summary>
/// <param name="Key">The explanation; null for none.</param>
/// <param name="Offset">How far below its usual place the explanation would like to lie.</param>
internal sealed record StepLook(string? Key, float Offset = 0)
{
    /// <summary>Whether the step is only read, and left by the continue button.</summary>
    public bool Continues { get; init; }

    /// <summary>The table's button that the finger presses.</summary>
    public Func<VelmGameView2D, Widget>? Button { get; init; }

    /// <summary>The seconds before the finger shows on a button.</summary>
    public float FingerDelay { get; init; } = 0.8f;

    public DragLook? Drag { get; init; }

    /// <summary>Tiles that the explanation speaks of besides those of the drag, on the board or in the player's rack.</summary>
    public CardValue[] Mentions { get; init; } = [];

    /// <summary>Whether the player rearranges the table, so that every set on it must stay in sight.</summary>
    public bool ShowsWholeBoard { get; init; }

    /// <summary>Every tile that the step names: those carried, the one aimed at, and those mentioned.</summary>
    public IEnumerable<CardValue> Names =>
        [.. Drag?.Tiles ?? [], .. Drag?.Target is { } target ? [target] : Array.Empty<CardValue>(), .. Mentions];
}
