namespace Velmoran.Game.Ai;

// The search runs beside the frames, so that a frame never waits for it: a frame starts a slice and goes on, and the first frame
// after the slice has ended takes its answer and starts the next. The search so moves on slice by slice as it would on the
// frame's own thread, and a harness that waits for the app's work between frames sees each slice end in the frame that began it.
public sealed partial class VelmAIWrapper
{
    /// <summary>The length of a slice on a simulated clock, which stands still within a frame and so could never end one.</summary>
    private const int STEPS_PER_SIMULATED_SLICE = 25;

    private static readonly TimeSpan Slice = TimeSpan.FromSeconds(0.05);

    /// <summary>The last slice. Nothing else touches the solver until it has ended.</summary>
    private Task<bool>? _slice;

    /// <summary>Starts a slice of the search away from the frame; its answer is true when the search has more to do.</summary>
    private Task<bool> StartSlice()
    {
        var runtime = Runtime.Current;
        var time = runtime.TimeProvider;
        _slice = Task.Run(() => SearchOneSlice(time));
        runtime.Track(_slice);
        return _slice;
    }

    private bool SearchOneSlice(TimeProvider time)
    {
        var start = time.GetTimestamp();
        for (var steps = 1; _solver.StepCalculateAIMove(); steps++)
        {
            var elapsed = time.GetElapsedTime(start);
            if (elapsed >= Slice || (elapsed == TimeSpan.Zero && steps >= STEPS_PER_SIMULATED_SLICE)) return true;
        }
        return false;
    }
}
