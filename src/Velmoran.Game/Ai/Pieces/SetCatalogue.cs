namespace Velmoran.Game.Ai;

/// <summary>Every legal set of a tile geometry with no, one and two jokers. It never changes once built.</summary>
public sealed class SetCatalogue
{
    private readonly List<PieceSet>[] theirPossibleSets = [new(185), new(494), new(494)];

    public SetCatalogue(TileGeometry geometry)
    {
        this.geometry = geometry;
        for (var color = 1; color <= geometry.maxColor; color++) addRuns(color);
        for (var number = 1; number <= geometry.maxNumber; number++) addGroups(number);
    }

    public TileGeometry geometry { get; }

    public IReadOnlyList<PieceSet> possibleSets(int jokers) => theirPossibleSets[jokers < theirPossibleSets.Length ? jokers : 0];

    /// <summary>The sets that can each be laid from the given pieces, in catalogue order.</summary>
    public List<PieceSet> setsIn(PieceSet pieces) =>
        [.. theirPossibleSets.Take(pieces.jokerCount + 1).SelectMany(sets => sets).Where(set => set.containedIn(pieces))];

    private void addRuns(int color)
    {
        for (var start = 1; start <= geometry.maxNumber - geometry.minSetSize + 1; start++)
        {
            // Anything longer is two shorter runs side by side.
            var lastEnd = Math.Min(geometry.maxNumber, start + 2 * geometry.minSetSize - 2);
            for (var end = start + geometry.minSetSize - 1; end <= lastEnd; end++) addRun(start, end, color);
        }
    }

    private void addRun(int start, int end, int color)
    {
        var run = (geometry.faceBit(end, color) << 1) - geometry.faceBit(start, color);
        add(run, 0);

        // A leading joker gives the same tiles as a trailing one, so it is needed only where the run cannot go higher.
        for (var first = end == geometry.maxNumber ? start : start + 1; first <= end; first++)
        {
            add(run, geometry.faceBit(first, color));
            for (var second = first + 1; second <= end; second++)
                add(run, geometry.faceBit(first, color) | geometry.faceBit(second, color));
        }
    }

    private void addGroups(int number)
    {
        ulong full = 0;
        for (var color = 1; color <= geometry.maxColor; color++) full |= geometry.faceBit(number, color);

        add(full, 0);
        for (var color = 1; color <= geometry.maxColor; color++)
        {
            add(full, geometry.faceBit(number, color));
            add(full & ~geometry.faceBit(number, color), 0);
        }

        for (var first = 1; first <= geometry.maxColor; first++)
        {
            for (var second = first + 1; second <= geometry.maxColor; second++) addPairWithJokers(number, first, second);
        }
    }

    private void addPairWithJokers(int number, int firstColor, int secondColor)
    {
        var pair = geometry.faceBit(number, firstColor) | geometry.faceBit(number, secondColor);
        var (color, jokers) = (secondColor, 0UL);
        for (var count = 1; count <= 2; count++)
        {
            color = geometry.next_color(color);
            if (color == firstColor) color = geometry.next_color(color);
            if (color == secondColor) color = geometry.next_color(color);
            jokers |= geometry.faceBit(number, color);
            add(pair, jokers);
        }
    }

    private void add(ulong faces, ulong facesOfJokers) =>
        theirPossibleSets[PieceSet.numberOfBits(facesOfJokers)].Add(new PieceSet(faces & ~facesOfJokers, facesOfJokers));
}
