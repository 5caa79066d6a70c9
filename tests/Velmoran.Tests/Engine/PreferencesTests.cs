/*
 * Checks that the preferences file stays whole when the game dies at any moment, and that a file
 * which cannot be read is set aside rather than lost. A write goes to a .tmp file beside the store
 * first, so a leftover .tmp marks an interrupted write, and a .damaged-1 file marks a store that
 * was rejected. One test forges the leftover, one really kills a PreferenceWriter process again
 * and again, and one plants bad content before the app starts.
 */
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
            // JSON has no number for infinity, so this value shows that the store can carry it in
            // some other form.
            Preferences.Current.SetFloat("share", float.PositiveInfinity);
            Preferences.Current.SetString("name", "שלום \"x\"");
            app.Step();
            // Half a write, as a kill would leave it, after the frame has stored the real values.
            File.WriteAllText(StorePath + ".tmp", "{\"integers\": {\"cou");
        }

        using var restarted = new Headless(device: _device);
        var stored = Preferences.Current;
        Assert.Equal((7, float.PositiveInfinity, "שלום \"x\""), (stored.GetInt("count"), stored.GetFloat("share"), stored.GetString("name")));
        // A key stored as an integer is not found as a text, so the default comes back.
        Assert.Equal("other type", stored.GetString("count", "other type"));
    }

    [Fact]
    public void KillingTheGameDuringAStreamOfWritesAlwaysLeavesTheLastWholeStore()
    {
        // On a busy machine a kill often finds the writer just after a write, so it goes on until some kills come in the middle of one.
        const int Kills = 12, KillsWhileWriting = 3, MostKills = 400;
        int last = 0, killedWhileWriting = 0;
        for (int kill = 0; kill < Kills || killedWhileWriting < KillsWhileWriting; kill++)
        {
            Assert.True(kill < MostKills, $"only {killedWhileWriting} of {MostKills} kills came in the middle of a write");
            using (var writer = PreferenceWriter.Start(StorePath))
            {
                // The writer prints only after every tenth flush, so a line proves that it is
                // running and has stored something new.
                Assert.NotNull(writer.StandardOutput.ReadLine());
#pragma warning disable RS0030 // The writer is another process, which only a real wait lets write on.
                // Waits of 0, 5, 10 and 15 ms in turn spread the kills over different moments of a
                // write.
                Thread.Sleep(kill % 4 * 5);
#pragma warning restore RS0030
                writer.Kill();
                writer.WaitForExit();
            }

            // Looked at before the store is opened again, while the folder is still as the kill
            // left it.
            killedWhileWriting += File.Exists(StorePath + ".tmp") ? 1 : 0;
            var stored = new Preferences(StorePath);
            int count = stored.GetInt("count");
            Assert.False(File.Exists(StorePath + ".damaged-1"), "the store was damaged");
            // Each writer goes on from the stored count, so a count that did not rise would mean
            // that finished writes were lost.
            Assert.True(count > last, $"the count went from {last} to {count}");
            Assert.Equal((float)count, stored.GetFloat("share"));
            // The count ends the long text, so a text cut short or left from another write does
            // not match.
            Assert.EndsWith($"{count}", stored.GetString("text"));
            last = count;
        }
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

        // In the last two cases the count itself is readable, yet it must not be taken over: a
        // store is accepted whole or not at all.
        Assert.False(Preferences.Current.HasKey("count"));
        Assert.Equal(content, File.ReadAllText(StorePath + ".damaged-1"));
        Assert.Contains(_device.Log, entry => entry.Level == LogLevel.Error);
    }
}
