using System.Text.Json.Nodes;
using static Velmoran.Game.Foundation.BaseAnalyticsMaster;

namespace Velmoran.Game.Foundation;

/// <summary>The analytics service: a file of JSON lines in the profile folder. Nothing is uploaded.</summary>
/// <remarks>A full file becomes the previous one, so the two together never take much over twice the limit.</remarks>
public sealed class AnalyticsJournal(string folder, long maxBytes = 512 * 1024)
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.previous.jsonl";

    private bool _failureReported;

    public void WriteEvent(string name, IReadOnlyList<AllAnalyticsParam> parameters)
    {
        var line = new JsonObject { ["time"] = Clock.UtcNow, ["event"] = name };
        if (parameters.Count > 0)
        {
            var values = line["params"] = new JsonObject();
            foreach (var parameter in parameters)
                values[parameter.ParamName] = ValueOf(parameter);
        }

        Append(line);
    }

    public void WriteUserProperty(string name, string value) =>
        Append(new JsonObject { ["time"] = Clock.UtcNow, ["property"] = name, ["value"] = value });

    private static JsonNode? ValueOf(AllAnalyticsParam parameter) => parameter.ParamType switch
    {
        AllAnalyticsParam.ParamTypes.Long => parameter.ParamValLong,
        AllAnalyticsParam.ParamTypes.Double => double.IsFinite(parameter.ParamValDbl) ? parameter.ParamValDbl : null,
        _ => parameter.ParamValStr,
    };

    // A full or read-only disk must not disturb the game, nor flood its log.
    private void Append(JsonObject line)
    {
        var file = new FileInfo(Path.Combine(folder, FileName));
        try
        {
            if (file.Exists && file.Length >= maxBytes)
                File.Move(file.FullName, Path.Combine(folder, PreviousFileName), overwrite: true);
            File.AppendAllText(file.FullName, line.ToJsonString() + "\n");
            _failureReported = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
                Log.Warning($"Analytics could not be written: {error.Message}");
            _failureReported = true;
        }
    }
}
