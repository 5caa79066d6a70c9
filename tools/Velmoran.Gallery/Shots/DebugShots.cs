/*
 * Stages two pictures of the debug console, both through OpenConsole, which logs its messages
 * before it opens the console.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Gallery.Shots;

/// <summary>The debug overlay's console, and its choice of test hands.</summary>
internal sealed class DebugShots : IShots
{
    public IEnumerable<Shot> All =>
    [
        new("debug-console", OpenConsole) { Debug = true },
        new("debug-test-hands", app =>
        {
            OpenConsole(app);
            app.Click("Test hands");
        })
        { Debug = true },
    ];

    private static void OpenConsole(GameApp app)
    {
        // Walking the enum means a newly added message type appears in the picture without a
        // change here.
        foreach (var type in Enum.GetValues<DebugAndTest.MessageType>())
            DebugAndTest.AddMessage($"A message in {type}", type);
        app.Click("Debug");
    }
}
