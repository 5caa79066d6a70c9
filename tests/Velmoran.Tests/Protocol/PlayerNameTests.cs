/*
 * Checks the rule for player names in two forms that must agree: IsName judges a name, and
 * WithoutMarks returns what can be kept of it.
 */
using Velmoran.Protocol;

namespace Velmoran.Tests.Protocol;

public sealed class PlayerNameTests
{
    // What the rule makes of a name: kept when the name is taken as it is, else refused, and what the game keeps of it.
    [Theory]
    [InlineData("", "")]
    [InlineData("Noa", "Noa")]
    [InlineData("Ann Lee", "Ann Lee")]
    [InlineData("נועה 😀", "נועה 😀")]
    [InlineData("김민준", "김민준")]
    [InlineData("王芳", "王芳")]
    [InlineData("Zoë Ørsted-Łukasz", "Zoë Ørsted-Łukasz")]
    [InlineData("e\u0301", "e\u0301")]
    [InlineData("\u2060A\u200Bn\u00ADn\uFEFF", "Ann")]
    [InlineData("A\u200Cn\u200Dn\u206A\u206F", "Ann")]
    [InlineData("\u200Fנועה\u061C\u2067", "נועה")]
    [InlineData("Ann\u2028Lee\u2029", "Ann Lee ")]
    [InlineData("Ann\u00A0Lee\u3000", "Ann Lee ")]
    [InlineData("\u3164", "")]
    [InlineData("\u115F\u1160Ann\uFFA0", "Ann")]
    [InlineData("\u2800\u2800", "")]
    [InlineData("Ann\U000E0041\U000E007F", "Ann")]
    [InlineData("Ann\uE000\U000F0000", "Ann")]
    [InlineData("Ann\u0378\U0002FFFD", "Ann")]
    [InlineData("Ann\u0007\t", "Ann")]
    [InlineData(" \u200B ", "")]
    public void ANameHoldsOnlyWhatAReaderSees(string name, string kept)
    {
        // A name is accepted exactly when cleaning would leave it unchanged. Line separators and
        // wide spaces turn into plain spaces, even at the end, but a name of nothing but spaces
        // becomes empty.
        Assert.Equal(name == kept, PlayerLimits.IsName(name));
        Assert.Equal(kept, PlayerLimits.WithoutMarks(name));
        // Cleaning must be final: its result has to pass the rule, or a cleaned name could be
        // refused later.
        Assert.True(PlayerLimits.IsName(kept), $"what is kept of {name} holds");
    }
}
