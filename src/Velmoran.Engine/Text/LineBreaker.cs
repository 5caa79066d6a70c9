using System.Text;

namespace Velmoran.Engine;

/// <summary>Cuts a text into lines of at most a given width.</summary>
/// <remarks>
/// Texts arrive in display order. A right-to-left paragraph therefore begins at its right end, and is broken from there so that
/// its first words land on the first line.
/// </remarks>
internal sealed class LineBreaker(StyledCharacter[] text, float[] advances, float maxWidth)
{
    private const float Slack = 0.01f;

    /// <summary>Whether some word was wider than a line and had to be cut.</summary>
    public bool CutAWord { get; private set; }

    public List<Range> Break()
    {
        List<Range> lines = [];
        for (int start = 0, end; start <= text.Length; start = end + 1)
        {
            end = Array.FindIndex(text, start, c => c.CodePoint == '\n');
            if (end < 0)
                end = text.Length;
            BreakParagraph(start, end, lines);
        }

        return lines;
    }

    private void BreakParagraph(int start, int end, List<Range> lines)
    {
        bool backwards = ReadsRightToLeft(text.AsSpan(start..end));
        int count = end - start, from = 0;
        do
        {
            int to = FindLineEnd(from), next = to;
            while (next < count && CodePoint(next) == ' ')
                next++;
            while (next < count && to > from && CodePoint(to - 1) == ' ')
                to--;
            lines.Add(backwards ? (end - to)..(end - from) : (start + from)..(start + to));
            from = next;
        }
        while (from < count);

        // Positions below count in reading order.
        int Index(int position) => backwards ? end - 1 - position : start + position;

        int CodePoint(int position) => text[Index(position)].CodePoint;

        int FindLineEnd(int first)
        {
            float width = 0;
            int lastBreak = first;
            for (int position = first; position < count; position++)
            {
                if (position > first && MayBreakBefore(CodePoint(position - 1), text[Index(position)])
                    && !(backwards && ContinuesLeftToRight(Index(position), end)))
                {
                    lastBreak = position;
                }

                width += advances[Index(position)];
                if (width <= maxWidth + Slack || position == first || CodePoint(position) == ' ')
                    continue;

                CutAWord |= lastBreak == first;
                return lastBreak > first ? lastBreak : position;
            }

            return count;
        }
    }

    // Broken from the right, a left-to-right phrase would begin on the second line, and an amount would lose its coin.
    private bool ContinuesLeftToRight(int index, int end) =>
        index + 2 < end && (text[index + 2].Picture is not null || (IsLeftToRight(text[index]) && IsLeftToRight(text[index + 2])));

    private static bool IsLeftToRight(StyledCharacter character) =>
        Rune.IsLetter(new Rune(character.CodePoint)) && !Scripts.IsRightToLeft(character.CodePoint);

    // An inline picture stays with the number before it.
    private static bool MayBreakBefore(int previous, StyledCharacter next) =>
        next is { Picture: null, CodePoint: not ' ' }
        && (previous is ' ' or '-' || Scripts.BreaksAnywhere(previous) || Scripts.BreaksAnywhere(next.CodePoint))
        && Scripts.MayBeginLine(next.CodePoint);

    /// <summary>The first characters in reading order, with a mark where the rest was left out.</summary>
    public static StyledCharacter[] Shorten(StyledCharacter[] text, int count, StyledCharacter mark)
    {
        int start = count == 0 ? 0 : Array.FindLastIndex(text, count - 1, c => c.CodePoint == '\n') + 1;
        int end = Array.FindIndex(text, start, c => c.CodePoint == '\n') is >= 0 and var next ? next : text.Length;
        return ReadsRightToLeft(text.AsSpan(start..end))
            ? [.. text[..start], mark, .. text[(end - (count - start))..end]]
            : [.. text[..count], mark];
    }

    // By majority, so that a Hebrew name in an English sentence, or the reverse, changes nothing.
    private static bool ReadsRightToLeft(ReadOnlySpan<StyledCharacter> paragraph)
    {
        int balance = 0;
        foreach (var character in paragraph)
            balance += Scripts.IsRightToLeft(character.CodePoint) ? 3 : IsLeftToRight(character) ? -2 : 0;
        return balance > 0;
    }
}
