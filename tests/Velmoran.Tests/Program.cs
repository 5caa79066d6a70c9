using Velmoran.Tests.Desktop;
using Velmoran.Tests.Engine;

namespace Velmoran.Tests;

/// <summary>Runs a piece of the game on its own, for tests that need a process to kill.</summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [PreferenceWriter.Command, var path] => PreferenceWriter.Run(path),
        [ServerWindow.Command, var address, var folder] => ServerWindow.Run(address, folder),
        _ => 2,
    };
}
