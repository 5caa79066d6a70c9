using System.Collections;

namespace Velmoran.Game.Foundation;

/// <summary>Makes the letters of the label that it sits on jump one after another, once each time it is shown.</summary>
public sealed class WaveyText : Component
{
    private const float EmptyTextWait = 0.25f;

    public float TotalAnimationLength { get; set; } = 5;

    public float MaxYMove { get; set; } = 100;

    /// <summary>How far into one letter's jump the next one sets off.</summary>
    public float LetterOverlapTimeMultiplier { get; set; } = 0.25f;

    public float AnimationDelay { get; set; }

    private Label Label => (Label)Node;

    protected override void OnEnabled() => StartRoutine(Wave());

    private IEnumerator Wave()
    {
        Pose(elapsed: 0);
        yield return Wait.Seconds(AnimationDelay);
        for (float start = Clock.Time; Clock.Time - start <= TotalAnimationLength;)
        {
            Pose(Clock.Time - start);
            yield return Label.CharacterCount == 0 ? Wait.Seconds(EmptyTextWait) : null;
        }

        Pose(elapsed: 0);
    }

    private void Pose(float elapsed)
    {
        for (int letter = 0; letter < Label.CharacterCount; letter++)
        {
            float slice = TotalAnimationLength / Label.CharacterCount;
            float progress = Math.Clamp((elapsed / slice) - (letter * LetterOverlapTimeMultiplier), 0, 1);
            Label.SetCharacterOffset(letter, new Vector2(0, -MaxYMove * Curves.InOut(Curves.ThereAndBack(progress))));
        }
    }
}
