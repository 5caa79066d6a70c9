using System.Collections;

namespace Velmoran.Game.App;

/// <summary>The rules for younger players, laid out the same way in every language.</summary>
public sealed class TambrelGameRulesView : BaseGameRulesView
{
    protected override IEnumerator PositionElements() => LayOut("tambrelrules", fromRight: false);
}
