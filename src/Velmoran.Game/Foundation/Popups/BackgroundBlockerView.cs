/*
 * Draws one shade behind the popups, reached through the static Show and Hide, which do nothing
 * until Init has registered an instance. Both update the count, the target colour and _shouldShow;
 * the Fade routine reads these shared fields on every frame and moves the box towards the target.
 * BGImageComponent must be set before Init, which clears and deactivates it.
 */
using System.Collections;

namespace Velmoran.Game.Foundation;

/// <summary>The shade behind the popups. It counts those that are shown, and fades out with the last.</summary>
public sealed class BackgroundBlockerView : Component
{
    private const float SHOW_TWEEN_TRANSITION_TIME = 0.3f;
    private const float HIDE_TWEEN_TRANSITION_TIME = 0.1f;

    private static readonly AppLocal<BackgroundBlockerView?> Current = new();

    private int _activePopupsCounter;
    private bool _shouldShow;
    private bool _isFading;
    private Color _startColor;
    private Color _targetColor;
    private float _startColorTransitionTime;

    public Box BGImageComponent { get; set; } = null!;

    public Color RegularShade { get; init; } = Theme.Dimmer;

    public Color DarkerShade { get; init; } = Theme.DarkerDimmer;

    private Color Shade
    {
        get => BGImageComponent.Style.Fill.First;
        set => BGImageComponent.Style = new BoxStyle(value);
    }

    private float FadeSeconds => _shouldShow ? SHOW_TWEEN_TRANSITION_TIME : HIDE_TWEEN_TRANSITION_TIME;

    public static void Show(bool skipAnimation, bool darker) => Current.Value?.PopupShown(skipAnimation, darker);

    public static void Hide(bool skipAnimation) => Current.Value?.PopupHidden(skipAnimation);

    public void Init()
    {
        _activePopupsCounter = 0;
        Current.Value = this;
        BGImageComponent.Active = false;
        Shade = Color.Clear;
    }

    private void PopupShown(bool skipAnimation, bool darker)
    {
        // Once the shade is denser than the regular one the target stays dark, so a regular popup
        // that opens over a darker one does not lighten it.
        _targetColor = darker || Shade.A > RegularShade.A ? DarkerShade : RegularShade;
        _shouldShow = true;
        _activePopupsCounter++;
        // An instant show may start a second routine during a fade. It rewinds the start time that
        // both share, so both run out together.
        if (skipAnimation || !_isFading)
            StartRoutine(Fade(skipAnimation));
    }

    private void PopupHidden(bool skipAnimation)
    {
        // With two popups open, the first hide leaves 1 and the target stays; the second leaves 0
        // and the target becomes clear.
        _shouldShow = --_activePopupsCounter > 0;
        if (!_shouldShow)
            _targetColor = Color.Clear;

        // When the whole scene goes, its popups are disabled after the shade.
        if (!_isFading && Node.IsActiveInScene)
            StartRoutine(Fade(skipAnimation));
    }

    // A show or hide on the way only changes the target and the length; the fade follows them from where it began.
    private IEnumerator Fade(bool skipAnimation)
    {
        _isFading = true;
        _startColor = Shade;
        BGImageComponent.Active = true;
        // Starting a full length in the past puts the share at about 1 at once, so the target
        // colour shows without a visible fade.
        _startColorTransitionTime = Clock.Time - (skipAnimation ? FadeSeconds : 0);
        if (!skipAnimation)
            yield return null;

        // The length is read anew on each pass: 0.06 s into a show the share is 0.2, but if a hide
        // arrives then it becomes 0.6, measured against 0.1 s.
        while ((Clock.Time - _startColorTransitionTime) / FadeSeconds is var share and <= 1)
        {
            Shade = Color.Lerp(_startColor, _targetColor, share);
            yield return null;
        }

        Shade = _targetColor;
        // The box is switched off only after the last step, since it has to stay active for the
        // fade to be seen.
        BGImageComponent.Active = _shouldShow;
        _isFading = false;
    }
}
