using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>Sits on the button of a tab or a filter, and shows whether that is the chosen one.</summary>
public sealed class VelmStatisticsSelectionButtonView(ButtonLook highlighted) : Component
{
    public VelmGameStatsView.GameStatsType ButtonStatType { get; init; }
    public VelmGameStatsView.TabType ButtonTabType { get; init; }

    public void SetButtonHighlightState(bool isHighlighted) =>
        ((PushButton)Node).SetLook(isHighlighted ? highlighted : Theme.PlainLook);
}
