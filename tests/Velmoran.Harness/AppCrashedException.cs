namespace Velmoran.Harness;

/// <summary>The app caught an exception and went on, as it would for a player.</summary>
public sealed class AppCrashedException(string logged) : HarnessException($"The app logged an exception: {logged}");
