using static Velmoran.Game.Model.Card;

namespace Velmoran.Game.Model;

// What makes a set, and what it is worth.
public sealed partial class VelmGameDataManipulator
{
    /// <summary>Fills in a sequence's status. In quick mode a sequence that is too short is not looked at further.</summary>
    public void AnalyzeSequence(VelmRulesSet rulesSet, Sequence seq, bool calculateSum, bool quickMode)
    {
        seq.ClearStatus();
        seq.IsValidLength = seq.Length >= rulesSet.MIN_SEQ_LENGTH;
        if (quickMode && !seq.IsValidLength)
            return;

        if (seq.Length == 1)
        {
            seq.IsValidLogic = true;
            return;
        }

        Survey(seq);
        seq.IsValidLogic = seq.secondNonJoker < 0 || Classify(rulesSet, seq);
        if (calculateSum && seq.IsValid)
            seq.PointValue = Points(seq);
    }

    /// <summary>Grows the longest legal set from neighbouring tiles of a sorted list; null when none starts there.</summary>
    public Sequence? FindFirstValidSeqFromCardList(
        VelmRulesSet rulesSet, List<Card> hand, int startIndex, bool enforceLength, out int endingIndex)
    {
        var set = new Sequence();
        var next = startIndex;
        for (; next < hand.Count; next++)
        {
            var (previous, card) = (set.Length > 0 ? hand[next - 1] : null, hand[next]);
            if (!card.Value.IsJoker && card.Equals(previous))
                continue;

            // On a rack a joker belongs to a set only when the player has put it there.
            var strayJoker = card.Value.IsJoker
                && previous is { Location: CardLocation.Player }
                && card.PositionX != previous.PositionX + 1;
            if (strayJoker || !IsLegal(rulesSet, [.. set.Cards, card]))
                break;

            set.Cards.Add(card);
        }

        var found = set.Length >= (enforceLength ? rulesSet.MIN_SEQ_LENGTH : 1);
        endingIndex = found ? next - 1 : startIndex;
        if (!found)
            return null;

        AnalyzeSequence(rulesSet, set, calculateSum: true, quickMode: false);
        return set;
    }

    private static void Survey(Sequence seq)
    {
        for (var i = 0; i < seq.Length; i++)
        {
            var card = seq.Cards[i];
            seq.HasPlayerTiles |= card.LocationAtStart == CardLocation.Player;
            seq.HasBoardTiles |= card.LocationAtStart == CardLocation.Board;
            if (card.Value.IsJoker)
                continue;

            if (seq.firstNonJoker < 0)
                seq.firstNonJoker = i;
            else if (seq.secondNonJoker < 0)
                seq.secondNonJoker = i;
        }
    }

    /// <summary>The first two real tiles decide the kind of set; true when the others keep to it.</summary>
    private static bool Classify(VelmRulesSet rules, Sequence seq)
    {
        var (first, second) = (seq.Cards[seq.firstNonJoker].Value, seq.Cards[seq.secondNonJoker].Value);
        if (first.NumericValue == second.NumericValue)
        {
            (seq.Type, seq.NumericValue) = (SeqType.Value, first.NumericValue);
            return IsGroup(rules, seq);
        }

        if (first.Color != second.Color)
            return false;

        (seq.Type, seq.Color) = (SeqType.Color, first.Color);
        return IsRun(rules, seq);
    }

    private static bool IsGroup(VelmRulesSet rules, Sequence seq)
    {
        var colorsSeen = 0;
        foreach (var card in seq.Cards)
        {
            if (card.Value.IsJoker)
                continue;

            var color = 1 << card.Value.Color;
            if (card.Value.NumericValue != seq.NumericValue || (colorsSeen & color) != 0)
                return false;

            colorsSeen |= color;
        }

        return seq.Length <= rules.NUM_OF_COLORS;
    }

    private static bool IsRun(VelmRulesSet rules, Sequence seq)
    {
        var start = StartOfRun(seq);
        for (var i = 0; i < seq.Length; i++)
        {
            var face = seq.Cards[i].Value;
            if (!face.IsJoker && (face.Color != seq.Color || face.NumericValue != start + i))
                return false;
        }

        return start >= 0 && start + seq.Length <= rules.NUM_OF_TILE_NUMBERS;
    }

    /// <summary>The number, minus one, that the first position of a run stands for.</summary>
    private static int StartOfRun(Sequence seq) => seq.Cards[seq.firstNonJoker].Value.NumericValue - seq.firstNonJoker;

    private static int Points(Sequence seq)
    {
        if (seq.HasBoardTiles || seq.firstNonJoker < 0)
            return 0;

        // One real tile among jokers counts as a run, even past the highest number.
        return seq.Type == SeqType.Value
            ? seq.Length * (seq.NumericValue + 1)
            : seq.Length * (2 * StartOfRun(seq) + seq.Length + 1) / 2;
    }

    private Sequence Analyze(VelmRulesSet rules, List<Card> cards)
    {
        var seq = new Sequence { Cards = cards };
        AnalyzeSequence(rules, seq, calculateSum: false, quickMode: false);
        return seq;
    }

    private bool IsLegal(VelmRulesSet rules, List<Card> cards) => Analyze(rules, cards).IsValidLogic;
}
