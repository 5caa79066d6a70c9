namespace Velmoran.Protocol.Rooms;

/// <summary>Who a remote call is for.</summary>
public enum CallTarget
{
    Master,
    All,
}
