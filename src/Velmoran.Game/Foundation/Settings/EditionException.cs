namespace Velmoran.Game.Foundation;

/// <summary>An edition's data is unusable; the message names the field at fault.</summary>
public sealed class EditionException(string edition, string problem, Exception? cause = null)
    : Exception($"Edition \"{edition}\": {problem}", cause);
