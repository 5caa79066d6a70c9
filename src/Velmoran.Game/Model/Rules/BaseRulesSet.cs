namespace Velmoran.Game.Model;

/// <summary>The rules of one preset of a game.</summary>
public abstract record BaseRulesSet;
