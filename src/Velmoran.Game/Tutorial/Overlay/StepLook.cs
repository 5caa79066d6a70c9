using Velmoran.Game.Table;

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
}
