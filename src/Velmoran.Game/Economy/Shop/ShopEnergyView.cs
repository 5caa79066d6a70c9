/*
 * Shows the player's energy by polling the player's data at the end of a frame and redrawing only
 * when one of the two remaining times has changed. Free play takes precedence over energy, both in
 * the units and in the text.
 */
using System.Globalization;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>The shop of an edition that runs on energy: what is left and when it is back, or that play is free.</summary>
public sealed class ShopEnergyView : Component
{
    private const float SpentAlpha = 0.3f;

    /// <summary>
    /// Null until the first drawing, so that even two zeros are drawn once.
    /// </summary>
    private (int Refill, int FreePlay)? _shownSeconds;

    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;

    public Picture[] Units { get; set; } = [];
    public Label StateText { get; set; } = null!;
    public Label RuleText { get; set; } = null!;

    protected override void OnEnabled() =>
        RuleText.SetKey("energyreturnsevery0minutes", $"{BaseGameSettings.Instance.EnergySingleFillTimeSeconds / 60}");

    protected override void OnEndOfFrame()
    {
        var player = DatabaseMasterRef.Player;
        var (refill, freePlay) = (player.TimeLeftToFullEnergySeconds, player.TimeLeftToFreePlaySeconds);
        if (_shownSeconds == (refill, freePlay))
            return;

        _shownSeconds = (refill, freePlay);
        foreach (var (index, unit) in Units.Index())
        {
            // With 3 energy and no free play, units 0 to 2 are lit and the rest are grey; during
            // free play none is.
            unit.Grey = freePlay == 0 && index >= player.AvailableEnergy;
            unit.Alpha = unit.Grey ? SpentAlpha : 1;
        }

        if (freePlay > 0)
            StateText.SetKey("freeplayfor0", Duration(freePlay));
        else
            StateText.SetKey(refill > 0 ? "energyfullin0" : "energyisfull", Duration(refill));
    }

    /// <summary>
    /// Hours aren't wrapped at a day: 90000 seconds give 25:00:00.
    /// </summary>
    private static string Duration(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
