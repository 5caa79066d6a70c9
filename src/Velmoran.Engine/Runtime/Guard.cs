namespace Velmoran.Engine;

/// <summary>Calls into game code so that one failure is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action action) => Run(static call => call(), action);

    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
