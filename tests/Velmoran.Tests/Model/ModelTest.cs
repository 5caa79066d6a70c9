namespace Velmoran.Tests.Model;

/// <summary>Gives each test of the model the running app that tables and referees live in.</summary>
public abstract class ModelTest : IDisposable
{
    protected Headless App { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }
}
