/*
 * Builds the game's sounds from small instruments, as a table of names and Sound values. Run plays
 * an instrument over a list of pitches at a fixed spacing in seconds, At delays a part, a factor
 * in front sets its level, and the plus sign mixes parts. InRoom is applied last, to the finished
 * mix, so the parts inside it share one room. All joins the group tables, and Glitter and Coins
 * are parts that several sounds reuse.
 */
using static Velmoran.Sounds.Instruments;
using static Velmoran.Sounds.Notes;
using static Velmoran.Sounds.Sound;

namespace Velmoran.Sounds;

/// <summary>Every sound of the game, under the name of its file. Tiles are wood, good news rises and bad news falls.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Joins the groups without checking for repeated names, so a new name must differ from those
    /// in the other groups too. The tables are properties, so reading All builds the sounds again;
    /// keep the result if it is needed twice.
    /// </summary>
    public static IEnumerable<(string Name, Sound Sound)> All => [.. Tiles, .. Turns, .. Results, .. Menus, .. Chat, .. Clicks];

    /// <summary>
    /// Pitches may be plain numbers or note constants, as Wood takes both. Small delays make one
    /// event of two parts: in SingleTilePut a second tap at a quarter of the level follows after
    /// 0.022 seconds. In Deal twelve taps 0.075 apart put the last at 0.825, within the swish of
    /// 1.1. ArrangeByValue climbs through six different notes, while ArrangeByColor repeats each
    /// note, as tiles of one colour stand together.
    /// </summary>
    private static (string, Sound)[] Tiles =>
    [
        ("TileSelected", Wood(1180)),
        ("SingleTilePut", Wood(720) + (0.25 * Wood(860).At(0.022))),
        ("MultiTilesPut", Run(Wood, 0.042, 700, 790, 660)),
        ("TakeTile", Swish(700, 2200, 0.16) + Wood(930).At(0.13)),
        ("OpponentTakeTile", Swish(1300, 500, 0.16) + Wood(520).At(0.13)),
        ("JokerTaken", (Wood(930) + (0.5 * Run(Chime, 0.05, G5, C6, E6, G6, C7).At(0.04))).InRoom()),
        ("LastTile", Wood(600) + (0.6 * Run(Chime, 0.16, E5, E5).At(0.05))),
        ("Deal", (0.4 * Swish(600, 1500, 1.1)) + Run(Wood, 0.075, 700, 820, 660, 780, 900, 730, 840, 690, 800, 930, 760, 880)),
        ("Undo", Swish(2000, 600, 0.2) + (0.5 * Glide(G5, G4, 0.18))),
        ("ArrangeBy", Run(Wood, 0.036, 760, 900, 720, 860, 780)),
        ("ArrangeByValue", Run(Wood, 0.04, C5, D5, E5, G5, A5, C6)),
        ("ArrangeByColor", Run(Wood, 0.04, C5, C5, G5, G5, C6, C6)),
    ];

    /// <summary>
    /// The turn sounds differ in instrument as well as pitch, so the player's own turn stands out
    /// from an opponent's. In FinalRound the horns start at 0, 0.13 and 0.26, and the closing pair
    /// enters together at 0.45, after a short gap.
    /// </summary>
    private static (string, Sound)[] Turns =>
    [
        ("SwitchTurnPlayer", Run(Chime, 0.12, G5, C6).InRoom()),
        ("SwitchTurnEnemy", Marimba(G4)),
        ("EndTurnV", Wood(800) + Run(Marimba, 0.07, E5, G5, C6)),
        ("InvalidMove", Run(Marimba, 0.12, EFlat4, B3)),
        ("Penalty", Run(Wood, 0.11, 520, 460, 400) + (0.5 * Glide(E4, G3, 0.45))),
        ("TimerLastSeconds", Tick(B5) + (0.6 * Tick(G5).At(0.16))),
        ("TimerEnded", Run(Horn, 0.15, A4, A4, D4)),
        ("FinalRound", (Run(Horn, 0.13, G4, G4, C5) + Horn(G5).At(0.45) + Horn(C4).At(0.45)).InRoom()),
        ("PlayerLeft", Run(Marimba, 0.13, G5, E5, C5)),
        ("PlayerLeftStart", Swish(1600, 400, 0.4) + (0.3 * Glide(E5, E4, 0.4))),
        ("PlayerLeftEnd", Wood(330) + (0.6 * Marimba(C4))),
    ];

    /// <summary>
    /// A spacing of 0 makes Run sound its notes together as a chord, as at the end of Win and Lose.
    /// Delays are fitted to the run before them: the nine notes of LevelUp at 0.07 put the last at
    /// 0.56, just when the horn enters. Changing a spacing or a number of notes means working out
    /// the following At again.
    /// </summary>
    private static (string, Sound)[] Results =>
    [
        ("Win", (Run(Horn, 0.12, G4, C5, E5, G5) + Run(Horn, 0, C4, G4, E5, C6).At(0.6) + Glitter.At(0.6)).InRoom()),
        ("WinBeginner", (Run(Marimba, 0.1, C5, E5, G5, E5, G5) + Run(Chime, 0.02, E5, G5, C6).At(0.55)).InRoom()),
        ("Lose", (Run(Horn, 0.22, G4, F4, EFlat4) + Run(Horn, 0, C3, G3, C4).At(0.72)).InRoom()),
        ("LoseBeginner", (Run(Marimba, 0.17, G5, F5, D5) + Run(Chime, 0.02, C5, E5).At(0.55)).InRoom()),
        ("LevelUp", (Run(Chime, 0.07, C5, E5, G5, D5, F5, A5, E5, G5, C6) + Horn(C5).At(0.56) + Glitter.At(0.63)).InRoom()),
        ("ShopMoney", (Coins + Run(Chime, 0.09, G5, E6).At(0.2)).InRoom()),
        ("InitialBonus", (Run(Marimba, 0.08, C5, G5, C6) + (0.6 * Coins.At(0.24)) + Glitter.At(0.4)).InRoom()),
        ("ParticlesToProfileStripWithoutCoins", (Glitter + (0.3 * Swish(900, 3000, 0.5))).InRoom()),
        ("ParticlesToProfileStripWithCoins", (Glitter + Coins.At(0.15) + (0.6 * Coins.At(0.5))).InRoom()),
    ];

    /// <summary>
    /// The rating sounds have as many notes as stars, and each begins with the notes of the one
    /// before. In RateFiveStars the fifth note starts at 0.24 and the glitter follows at 0.3.
    /// </summary>
    private static (string, Sound)[] Menus =>
    [
        ("MenuLoad", Run(Chime, 0.09, C5, G5, D6, E6).InRoom()),
        ("Notification", Run(Chime, 0.1, E6, A5, E6)),
        ("Popup", Bubble(C5) + (0.5 * Marimba(G5).At(0.05))),
        ("RateOneStars", Chime(C5)),
        ("RateTwoStars", Run(Chime, 0.06, C5, D5)),
        ("RateThreeStars", Run(Chime, 0.06, C5, D5, E5)),
        ("RateFourStars", Run(Chime, 0.06, C5, D5, E5, G5)),
        ("RateFiveStars", Run(Chime, 0.06, C5, D5, E5, G5, C6) + Glitter.At(0.3)),
    ];

    /// <summary>
    /// Where Run needs a shape other than a plain instrument, a lambda turns each pitch into a
    /// glide: ChatCrushedEmoji slides down to 0.8 of the pitch, and ChatLaughEmoji falls onto it
    /// from 1.15 times. In ChatBlushEmoji the second glide starts at 0.13, just before the first
    /// ends at 0.14, so there is no gap between them.
    /// </summary>
    private static (string, Sound)[] Chat =>
    [
        ("EnableChat", Run(Bubble, 0.07, C5, E5, G5)),
        ("ChatBubbleMessageShow", Run(Bubble, 0.06, E5, A5)),
        ("ChatAngryEmoji", Glide(A3, G3, 0.4, waver: 0.08) + Glide(B3, A3, 0.4, waver: 0.1)),
        ("ChatBlushEmoji", Glide(E5, G5, 0.14) + Glide(G5, C6, 0.24, waver: 0.02).At(0.13)),
        ("ChatCrushedEmoji", Run(pitch => Glide(pitch, pitch * 0.8, 0.24, waver: 0.04), 0.18, E5, C5, A4)),
        ("ChatLaughEmoji", Run(pitch => Glide(pitch * 1.15, pitch, 0.09), 0.1, A5, G5, G5, E5, E5)),
        ("ChatLoveEmoji", Bubble(C6) + (0.6 * Run(Chime, 0.08, F5, A5, C6).At(0.08))),
        ("ChatSadEmoji", Glide(C5, E4, 0.6, waver: 0.015)),
        ("ChatSleepEmoji", Swish(250, 500, 0.45) + (0.2 * Glide(A5, D5, 0.45).At(0.45))),
        ("ChatWinkEmoji", Tick(G5) + (0.6 * Chime(G6).At(0.06))),
        ("ChatWowEmoji", Glide(G4, A5, 0.25) + Glide(A5, E5, 0.3, waver: 0.02).At(0.15)),
    ];

    /// <summary>
    /// Kept short and without InRoom, since a click has to answer at once and may be repeated
    /// quickly. The toggles mirror each other: on glides up from C5 to C6, and off glides down from
    /// G5 to C5.
    /// </summary>
    private static (string, Sound)[] Clicks =>
    [
        ("ClickNeutral", Tick(E5) + (0.4 * Wood(E5))),
        ("ClickPositive", Run(Tick, 0.05, E5, A5)),
        ("ClickNegative", Run(Tick, 0.05, D5, G4)),
        ("ClickPop", Bubble(D5)),
        ("ClickClick", Tick(A5)),
        ("ClickClick2", Tick(C6)),
        ("ClickClick3", Wood(C5)),
        ("ClickClick4", Wood(A4) + (0.5 * Tick(A5))),
        ("ClickClangingCoinClick", Run(Coin, 0.055, A6, C7)),
        ("ClickMouseClick", Tick(G6) + (0.6 * Tick(D6).At(0.035))),
        ("ClickLightClick", Tick(E6)),
        ("ClickToggledOff", Tick(G5) + (0.5 * Glide(G5, C5, 0.08))),
        ("ClickToggledOn", Tick(C5) + (0.5 * Glide(C5, C6, 0.08))),
    ];

    /// <summary>
    /// Six chimes with the last starting at 0.275 seconds. The level of 0.45 is built in, so a
    /// factor used by a caller multiplies it.
    /// </summary>
    private static Sound Glitter => 0.45 * Run(Chime, 0.055, C6, E6, G6, A6, G6, C7);

    /// <summary>
    /// The pitches jump up and down instead of climbing, which sounds like loose coins, not a tune.
    /// A caller's factor multiplies the 0.7: in InitialBonus 0.6 gives 0.42.
    /// </summary>
    private static Sound Coins => 0.7 * Run(Coin, 0.052, 1900, 2350, 1750, 2150, 2500, 2000);
}
