namespace Velmoran.Harness;

/// <summary>Something that a player could not have done, or that never happened.</summary>
public class HarnessException(string message) : Exception(message);
