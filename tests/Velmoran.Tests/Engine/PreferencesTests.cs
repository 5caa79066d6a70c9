namespace Velmoran.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessDevice _device = new();

    private string StorePath => Path.Combine(_device.DataFolder, "preferences.json");

    public void Dispose() => _device.Dispose();

    [Fact]
    public void WhatAFrameStoredSurvivesAKillInTheMiddleOfTheNextWrite()
    {
        using (var app = new Headless(device: _device))
        {
            Preferences.Current.SetInt("count", 7);
            Preferences.Current.SetFloat("share", float.PositiveInfinity);
            Preferences.Current.SetString("name", "שלום \"x\"");
            app.Step();
            File.WriteAllText(StorePath + ".tmp", "{\"integers\": {\"cou");
        }

        using var restarted = new Headless(device: _device);
        var stored = Preferences.Current;
        Assert.Equal((7, float.PositiveInfinity, "שלום \"x\""), (stored.GetInt("count"), stored.GetFloat("share"), stored.GetString("name")));
        Assert.Equal("other type", stored.GetString("count", "other type"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"integers\": {\"count\": 1}}")]
    [InlineData("{\"integers\": {\"count\": 1, \"big\": 1e99}, \"floats\": {}, \"texts\": {}}")]
    public void ADamagedStoreIsKeptAsideAndReported(string content)
    {
        File.WriteAllText(StorePath, content);
        using var app = new Headless(device: _device);

        Assert.False(Preferences.Current.HasKey("count"));
        Assert.Equal(content, File.ReadAllText(StorePath + ".damaged-1"));
        Assert.Contains(_device.Log, entry => entry.Level == LogLevel.Error);
    }
}
