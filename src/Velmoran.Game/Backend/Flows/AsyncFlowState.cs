namespace Velmoran.Game.Backend;

/// <summary>One state of an <see cref="AsyncFlow"/>: how it is concluded, where it may lead and how long it may take.</summary>
public sealed class AsyncFlowState
{
    /// <summary>Marks a successor that is not set.</summary>
    public const int NoState = -1;

    private const uint DefaultMask = 0x7FFFFFFF;

    /// <summary>What a conclusion of the state carries.</summary>
    public enum StateResolveType
    {
        /// <summary>A success flag.</summary>
        SuccessFail,

        /// <summary>The next state.</summary>
        MultiOption,

        /// <summary>Both: the choice counts on success, the failure successor otherwise.</summary>
        SuccessMultiOptionFail,
    }

    public int StateNum { get; private set; }
    public uint StateBit { get; private set; }
    public StateResolveType ResolveType { get; init; }
    public uint AllowedFromStatesBits { get; init; } = DefaultMask;
    public uint AllowedToStatesBits { get; set; } = DefaultMask;

    /// <summary>States that may enter this one whatever the other two masks say.</summary>
    public uint AlwaysAllowedFromStatesBits { get; init; }

    /// <summary>Seconds from the first entry, retries included; 0 for no limit.</summary>
    public float Timeout { get; init; }

    /// <summary>Further attempts after a failure.</summary>
    public int Retries { get; init; }

    public int SuccessStateNum { get; init; }
    public int FailureStateNum { get; init; }

    /// <summary>Where a time-out leads; without one it leads where a failure does.</summary>
    public int TimeoutStateNum { get; init; } = NoState;

    /// <summary>Seconds from entering this state within which one of the timer's condition states is due.</summary>
    public float MultistateTimeout { get; init; }

    public uint MultistateTimerConditionStatesBits { get; init; }
    public int MultistateTimerTimeoutStateNum { get; init; } = NoState;

    /// <summary>Whether the flow may be reset while it is in this state.</summary>
    public bool Resetable { get; init; }

    public static uint Bit(int stateNum) => 1u << stateNum;

    /// <summary>Numbers the state and allows the moves to its own successors.</summary>
    public void Init(int stateNum)
    {
        StateNum = stateNum;
        StateBit = Bit(stateNum);
        if (ResolveType == StateResolveType.SuccessFail)
            AllowedToStatesBits |= Bit(SuccessStateNum);
        if (ResolveType != StateResolveType.MultiOption)
            AllowedToStatesBits |= Bit(FailureStateNum);
        if (TimeoutStateNum >= 0)
            AllowedToStatesBits |= Bit(TimeoutStateNum);
    }

    internal bool Admits(AsyncFlowState from) => ((AllowedFromStatesBits | AlwaysAllowedFromStatesBits) & from.StateBit) != 0;

    internal bool LeadsTo(AsyncFlowState to) =>
        (AllowedToStatesBits & to.StateBit) != 0 || (to.AlwaysAllowedFromStatesBits & StateBit) != 0;
}
