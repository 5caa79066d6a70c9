using System.Collections;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>A value between a minus and a plus button. Each press stores the next value and rolls it into the window.</summary>
/// <param name="settingType">The preference that it steps.</param>
public abstract partial class SingleSettingView(SingleSettingView.SingleSettingType settingType)
{
    public const string MoveUp = "MoveUp";
    public const string MoveDown = "MoveDown";

    /// <summary>What stands in place of the seconds when turns have no limit.</summary>
    public const string Untimed = "<sprite=endless>";

    private const int MaxSettingPressed = 5;

    private int _rollDirection;

    /// <summary>Asks the owner to start a roll, upwards if true.</summary>
    public event Action<bool>? EStartAnimation;

    public SingleSettingType SettingType => settingType;

    /// <summary>Whether stepping past an end wraps around.</summary>
    public bool IsCyclical { get; init; }

    public Animator ToggleAnimator { get; } = new();
    public Label CurrentSettingText { get; set; } = null!;
    public Label CurrentSettingTextWithBlur { get; set; } = null!;
    public Label NextSettingText { get; set; } = null!;
    public Label NextSettingTextWithBlur { get; set; } = null!;
    public ButtonUtil PlusButton { get; set; } = null!;
    public ButtonUtil MinusButton { get; set; } = null!;

    /// <summary>The presses that have not finished rolling: plus counts 1 and minus -1.</summary>
    public int TimesUpPressed { get; private set; }

    public bool AnimationRunning { get; private set; }

    /// <summary>Runs the row's rolls on its screen, with which they stop.</summary>
    /// <param name="owner">The screen.</param>
    /// <param name="rolled">Called after each roll, for what depends on the value.</param>
    public void Init(Component owner, Action? rolled = null)
    {
        EStartAnimation += up => owner.StartRoutine(PlayAnimation(up));
        ToggleAnimator.EFinished += _ =>
        {
            AnimationFinished();
            rolled?.Invoke();
        };
    }

    /// <summary>Forgets pending presses and shows the stored value; for when the screen becomes visible.</summary>
    public void Reset()
    {
        TimesUpPressed = 0;
        SetTextsToCurrentSetting();
        if (ToggleAnimator.IsPlaying)
            ToggleAnimator.JumpToEnd(MoveUp);
    }

    public void ButtonPressed(bool up)
    {
        TimesUpPressed = Math.Clamp(TimesUpPressed + (up ? 1 : -1), -MaxSettingPressed, MaxSettingPressed);
        if (!AnimationRunning)
            EStartAnimation?.Invoke(up);
    }

    public void SetTextsToCurrentSetting()
    {
        AnimationRunning = false;
        SetPlusMinusButtonsActiveBySettingType();
        SetTextsByIndexes(StoredValue, StoredValue);
    }

    public void SetTextsByIndexes(int prevIndex, int currentIndex)
    {
        CurrentSettingText.Write(() => GetText(prevIndex));
        CurrentSettingTextWithBlur.Write(() => GetText(prevIndex));
        NextSettingText.Write(() => GetText(currentIndex));
        NextSettingTextWithBlur.Write(() => GetText(currentIndex));
    }

    public void SetAnimationTriggers(bool up) => ToggleAnimator.Play(up ? MoveUp : MoveDown);

    public void SetPlusMinusButtonsActiveBySettingType() => SetPlusMinusButtonsActive(StoredValue, wraps: false);

    /// <summary>A number in full size, and its unit smaller and paler.</summary>
    public static string WithUnit(object number, string unit) => RTLHelper.GetRTLString($"{number}<size=100><color=#a7b0cd>{unit}");

    protected abstract string GetText(int value);

    private IEnumerator PlayAnimation(bool up)
    {
        (AnimationRunning, _rollDirection) = (true, up ? 1 : -1);
        int previous = StoredValue, next = Step(previous, _rollDirection);
        if (next != previous)
            StoredValue = next;
        SetPlusMinusButtonsActive(next, IsCyclical);
        yield return null;

        SetTextsByIndexes(previous, next);
        SetAnimationTriggers(up);
    }

    private void AnimationFinished()
    {
        // A roll runs to its end even when its screen has been left, or left and opened again.
        if (!AnimationRunning || !ToggleAnimator.IsRunning)
            return;

        TimesUpPressed -= _rollDirection;
        if (TimesUpPressed == 0)
            SetTextsToCurrentSetting();
        else
            EStartAnimation?.Invoke(TimesUpPressed > 0);
    }

    private void SetPlusMinusButtonsActive(int value, bool wraps)
    {
        var values = Values;
        int position = values.IndexOf(value);
        PlusButton.SetInteractable(wraps || position < values.Count - 1);
        MinusButton.SetInteractable(wraps || position > 0);
    }
}
