using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>The layer of the table that shows the game's pieces, behind seats and controls.</summary>
public abstract class BaseGameView3D : BaseGameView
{
    /// <summary>The view's own copy of the last state that it arranged; none after a reset.</summary>
    protected BaseGameData? LastKnownGameData { get; set; }

    protected string LastKnownPlayerID { get; set; } = "";

    public abstract void Init();

    public override void Activate()
    {
        base.Activate();
        Reset();
    }

    /// <summary>Clears the table for the next game.</summary>
    public virtual void Reset() => LastKnownGameData = null;
}
