/*
 * Registers the components for rules, object creation, game data and computer play as services.
 */
using Velmoran.Game.Ai;
using Velmoran.Game.Model;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddRules()
    {
        Service(new VelmGameRulesProxy());
        Service(new VelmGlobalClassFactory());
        Service(new VelmGameDataManipulator());
        Service(new VelmAIWrapper());
    }
}
