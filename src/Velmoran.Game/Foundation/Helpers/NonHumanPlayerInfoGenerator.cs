/*
 * Draws random names and avatar addresses from lists that are settable properties, so they can be
 * replaced as a whole. GetAIName picks a name and, while DecorateNames is on, passes ordinary ones
 * through Decorate to make them look typed by a person. GetRandomAvatar and GetGuestName are
 * independent draws: nothing here remembers what was given out, so repeats are possible.
 */
using System.Globalization;

namespace Velmoran.Game.Foundation;

/// <summary>Gives computer players their names and pictures.</summary>
public class NonHumanPlayerInfoGenerator : Component
{
    private const int AvatarsPerGender = 12;

    /// <summary>Which lists a name or picture is taken from.</summary>
    public enum GenderName
    {
        Female = 0,
        Male = 1,
        Any = 2,
    }

    public string[] MaleAvatarURLs { get; set; } = BundledAvatars('m');
    public string[] FemaleAvatarURLs { get; set; } = BundledAvatars('f');
    /// <summary>
    /// Joined anew on each read, so it follows a replaced list, and changing the returned array
    /// leaves both lists as they were.
    /// </summary>
    public string[] AllAvatarURLs => [.. MaleAvatarURLs, .. FemaleAvatarURLs];

    public string[] MaleAINames { get; set; } =
    [
        "Adam", "Amir", "Anton", "Arlo", "Bram", "Bruno", "Caleb", "Daan", "Diego", "Eitan", "Elias", "Emre", "Felix", "Finn",
        "Hugo", "Ivan", "Jonas", "Jun", "Kacper", "Kenji", "Leo", "Luca", "Marek", "Mateo", "Milo", "Minho", "Nico", "Noah",
        "Omar", "Oscar", "Pablo", "Rafael", "Ravi", "Sam", "Theo", "Tiago", "Tomas", "Victor", "Wei", "Yusuf",
    ];

    public string[] FemaleAINames { get; set; } =
    [
        "Ada", "Alma", "Amara", "Anna", "Beatriz", "Carla", "Chloe", "Clara", "Dana", "Elif", "Elsa", "Emma", "Fleur", "Freya",
        "Greta", "Hana", "Ines", "Iris", "Jisoo", "Julia", "Lea", "Lena", "Lucia", "Maya", "Mei", "Mila", "Nadia", "Nina",
        "Noa", "Nora", "Olivia", "Priya", "Rosa", "Sara", "Selin", "Sofia", "Tess", "Vera", "Yara", "Zofia",
    ];

    public string[] SpecialMaleAINames { get; set; } = ["Sir Shuffle", "Captain Joker", "Baron Thirteen", "Grandpa Tiles"];
    public string[] SpecialFemaleAINames { get; set; } = ["Lady Luck", "Queen of Runs", "Madame Meld", "Granny Tiles"];
    /// <summary>
    /// Format strings in which {0} receives the name; an entry without it would lose the name.
    /// </summary>
    public string[] NameDecorations { get; set; } = ["*{0}*", "~{0}~", "_{0}_", "-{0}-", "{0}!", "{0} :)", "xX{0}Xx"];
    public bool DecorateNames { get; set; } = true;

    public string GetRandomAvatar(GenderName gender)
    {
        // Any tosses a coin between the two lists, whatever their lengths.
        bool isMale = gender == GenderName.Male || (gender == GenderName.Any && Chance(0.5f));
        return Rng.Pick(isMale ? MaleAvatarURLs : FemaleAvatarURLs);
    }

    public string GetAIName(GenderName gender)
    {
        var (ordinary, special) = gender == GenderName.Female
            ? (FemaleAINames, SpecialFemaleAINames)
            : (MaleAINames, SpecialMaleAINames);

        // Without decoration the special names are left out too, not just the altered spellings.
        if (!DecorateNames)
            return Rng.Pick(ordinary);

        return Rng.Value <= 0.001f ? Rng.Pick(special) : Decorate(Rng.Pick(ordinary));
    }

    /// <summary>
    /// Padded with zeros to six digits, so 42 gives G_000042.
    /// </summary>
    public string GetGuestName() => $"G_{Rng.Range(0, 1_000_000):D6}";

    private static string[] BundledAvatars(char gender) =>
        [.. Enumerable.Range(1, AvatarsPerGender).Select(number => $"avatar:{gender}{number:D2}")];

    private static bool Chance(float probability) => Rng.Value < probability;

    // People rarely type their name plainly, so a table of plain names would give the computer players away.
    private string Decorate(string name)
    {
        // The three changes are drawn independently and can add up. With uniform draws, 0.6 × 0.99
        // × 0.975 leaves about 58 names in 100 as they stand in the list.
        if (Chance(0.4f))
            name = name.ToLowerInvariant();
        if (Chance(0.01f))
            name += (Chance(0.1f) ? "." : "") + Rng.Range(12, 1993);
        // Comes last, so that the pattern encloses an added number and keeps its own capitals:
        // "adam87" can become "xXadam87Xx".
        return Chance(0.025f) ? string.Format(CultureInfo.InvariantCulture, Rng.Pick(NameDecorations), name) : name;
    }
}
