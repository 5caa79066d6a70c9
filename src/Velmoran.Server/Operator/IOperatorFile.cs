namespace Velmoran.Server;

/// <summary>The content of a JSON file that the operator may override.</summary>
internal interface IOperatorFile
{
    static abstract string FileName { get; }

    /// <summary>The rule that the content breaks, or null when it is sound.</summary>
    string? FindFault();
}
