using System.Text;

namespace Velmoran.Engine;

/// <summary>A running or finished GET. It changes only on the game's thread.</summary>
public sealed class WebRequest : Wait
{
    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the request failed: no connection, an error status or a limit.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    protected internal override bool IsOver => IsDone;

    internal void Complete(Task<byte[]> fetch)
    {
        if (fetch.IsCompletedSuccessfully)
            Bytes = fetch.Result;
        else
            Error = fetch.Exception?.GetBaseException().Message ?? "The request timed out.";
        IsDone = true;
    }
}
