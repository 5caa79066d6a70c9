namespace Velmoran.Protocol;

/// <summary>In an update, stands for adding an amount to a field on the server.</summary>
public sealed record DatabaseIncrement(int IncrementCount)
{
    public override string ToString() => $"DatabaseIncrement by {IncrementCount}";
}
