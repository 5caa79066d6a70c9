namespace Velmoran.Game.Foundation;

/// <summary>
/// Marks a setting that nothing in the game reads: it is kept so that an edition file that names it still loads. A test holds
/// every other setting to being read somewhere, and every marked one to being read nowhere.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class UnreadAttribute : Attribute;
