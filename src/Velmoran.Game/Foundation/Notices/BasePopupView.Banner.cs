using System.Collections;
using System.Globalization;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Foundation;

// The banner: one line that slides in, lingers and slides out, and stops nobody from playing.
public partial class BasePopupView
{
    private static readonly Dictionary<PopupName, string> BannerKeys = new()
    {
        [PrivateGameDeclined] = "0hasdeclinedyourinvitation",
        [PlayerLeftGame] = "0hasleftthegame",
        [PrivateGameUnableToAccept] = "0doesnothaveenoughcoins",
    };

    private Vector2 _notificationOriginalPosition;

    public Widget NotificationRectTransform { get; set; } = null!;

    public Label NotificationText { get; set; } = null!;

    /// <summary>Fast at both ends and all but still in the middle, where the text is read.</summary>
    public Curve NotificationAnimationCurve { get; init; } = t => 0.5f + (MathF.Pow((2 * t) - 1, 9) / 2);

    /// <summary>How far to either side of its home the banner starts and ends, as a share of the screen's width.</summary>
    public float NotificationAnimationMoveDistance { get; init; } = 0.12f;

    public float NotificationAnimationLength { get; init; } = 3.5f;

    /// <summary>The share of the length that each fade takes.</summary>
    public float NotificationFadeAnimationMultiplier { get; init; } = 0.08f;

    /// <summary>The share of the length that is left when the fade-out begins.</summary>
    public float NotificationFadeAnimationDelayMultiplier { get; init; } = 0.08f;

    public void ShowNotification(string message) => StartRoutine(NotificationAnimation(message));

    public virtual IEnumerator NotificationAnimation(string message)
    {
        var banner = NotificationRectTransform;
        var reach = new Vector2(NotificationAnimationMoveDistance * Runtime.Current.Screen.Size.X, 0);
        var (start, target) = (_notificationOriginalPosition + reach, _notificationOriginalPosition - reach);
        Tween.CancelAll(banner);
        NotificationText.Text = message;
        (banner.Position, banner.Alpha) = (start, 0);
        yield return null;

        // Another banner may have begun in the same frame.
        Tween.CancelAll(banner);
        float length = NotificationAnimationLength, fade = length * NotificationFadeAnimationMultiplier;
        Tween.Value(banner, start, target, length, position => banner.Position = position).Ease(NotificationAnimationCurve);
        Tween.Value(banner, 0, 1, fade, alpha => banner.Alpha = alpha);
        Tween.Value(banner, 1, 0, fade, alpha => banner.Alpha = alpha)
            .Delay(length * (1 - NotificationFadeAnimationDelayMultiplier));
    }

    // A name comes from another machine, so it may be of any length.
    private static string Clipped(string name) =>
        new StringInfo(name) is { LengthInTextElements: > BaseGameSettings.MaxPlayerNameLength } text
            ? text.SubstringByTextElements(0, BaseGameSettings.MaxPlayerNameLength) + "…"
            : name;

    private void AnnouncePlayer(string key, string name)
    {
        ShowNotification(TranslateUtil.Translate(key, replacers: [TranslateUtil.GetPlayerReplacer(Clipped(name))]));
        SoundMaster.PlaySound(SoundMaster.SoundName.PlayerLeft);
    }
}
