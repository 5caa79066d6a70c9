namespace Velmoran.Harness;

/// <summary>Something that a player could not have done, or that never happened.</summary>
public sealed class HarnessException(string message) : Exception(message);
