/*
 * Gives derived backend managers a common time limit in seconds and a short way to the cloud-call
 * layer.
 */
using Velmoran.Game.Backend;

namespace Velmoran.Game.Competitions;

/// <summary>One competition's link to the server.</summary>
public abstract class BaseSingleCompetitionBackendManager : Component
{
    protected const float TimeoutSeconds = 10;

    protected static BackendAsyncOperationsLayer Layer => BackendAsyncOperationsLayer.Instance;
}
