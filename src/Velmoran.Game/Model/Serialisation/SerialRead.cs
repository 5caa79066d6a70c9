using System.Text.Json;

namespace Velmoran.Game.Model;

/// <summary>The one way in which reading a record fails: the reason is logged and the caller is told no.</summary>
internal static class SerialRead
{
    public static bool Try(string logPrefix, Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException or JsonException)
        {
            Log.Warning(logPrefix + error);
            return false;
        }
    }

    public static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new FormatException(problem);
    }

    public static void RequireKnownPreset(VelmGameData.GameRulesPresetTypes preset) =>
        Require(Enum.IsDefined(preset), $"There is no rules preset {preset}.");
}
