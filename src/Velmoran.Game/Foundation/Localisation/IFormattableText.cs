namespace Velmoran.Game.Foundation;

/// <summary>A label, as far as a binding to the language drives it. Its font follows from each letter's script.</summary>
public interface IFormattableText
{
    Node gameObjectRef { get; }

    string text { get; set; }

    FontStyles fontStyle { get; set; }

    TextAlignment alignment { get; set; }

    Color color { get; set; }
}
