using static Velmoran.Game.Foundation.BasePopupView;

namespace Velmoran.Tests.Foundation;

public sealed class PopupKindTests
{
    // Kinds that share a number are one kind to the catalogue, the queue and analytics: the later template silently
    // replaces the earlier, and both report one name.
    [Fact]
    public void EveryKindOfPopupHasANumberOfItsOwn()
    {
        var shared = Enum.GetNames<PopupName>()
            .GroupBy(name => (int)Enum.Parse<PopupName>(name))
            .Where(kinds => kinds.Count() > 1)
            .Select(kinds => $"{kinds.Key}: {string.Join(", ", kinds)}");
        Assert.True(!shared.Any(), "Kinds of popup share a number:\n" + string.Join("\n", shared));
    }
}
