using Velmoran.Game.Model;

namespace Velmoran.Game.Foundation;

// The test switches and keys.
public partial class DebugAndTest
{
    private static readonly (Key Pressed, float Scale)[] TimeScales = [(Key.Q, 0.1f), (Key.W, 1), (Key.E, 10), (Key.R, 100)];

    public CardTestUtil CardTestUtilRef { get; set; } = null!;

    public Widget VelmDebugCardPopup { get; set; } = null!;

    /// <summary>The sheet of every kind of widget, shown over everything until it is closed.</summary>
    public Widget WidgetSheet { get; set; } = null!;

    /// <summary>Deals the first player nothing but a black 11, 12 and 13, which wins at once.</summary>
    public void UseTestTiles(bool value)
    {
        var run = Enumerable.Range(10, 3).Select(index => new CardTestUtil.TestHandWithRandom(new Card.CardValue { NumericValue = index }));
        CardTestUtilRef.TestHands = value ? [new CardTestUtil.TestHand([.. run])] : [];
    }

    public void OverrideEnergyCheckPressed(bool value) => OverrideEnergyCheck = value;

    public void ClearLocalStorage() => Preferences.Current.DeleteAll();

    public void OpenDebugCardsPopup() => VelmDebugCardPopup.Active = true;

    public void OpenWidgetSheet() => WidgetSheet.Active = true;

    private static void ApplyTimeScaleKeys()
    {
        if (!Input.Current.IsHeld(Key.LeftShift))
            return;

        foreach (var (pressed, scale) in TimeScales)
        {
            if (Input.Current.WasPressed(pressed))
                Clock.TimeScale = scale;
        }
    }
}
