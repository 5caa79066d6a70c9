using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>A player's block that shows the next level's points in a label of their own.</summary>
public sealed class VelmPlayerDataView : BasePlayerDataView
{
    public Label? NextLevelText { get; set; }

    public override string FullXPString(int level, int currentXP)
    {
        NextLevelText?.Write(() => "/ " + TranslateUtil.GetShortAmountString(NextLevelXP(level)));
        return Grouped(currentXP);
    }
}
