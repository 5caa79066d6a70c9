namespace Velmoran.Game.Foundation;

public abstract partial class BaseAnalyticsMaster
{
    /// <summary>One parameter of an event: a text, a whole number or a double. Enumerators and flags go by their names.</summary>
    public sealed record AllAnalyticsParam
    {
        public AllAnalyticsParam(string name, string? value) => (ParamName, ParamValStr) = (name, value ?? "");

        public AllAnalyticsParam(string name, long value) => (ParamName, ParamValLong, ParamType) = (name, value, ParamTypes.Long);

        public AllAnalyticsParam(string name, double value) =>
            (ParamName, ParamValDbl, ParamType) = (name, value, ParamTypes.Double);

        public AllAnalyticsParam(string name, Enum value)
            : this(name, value.ToString())
        {
        }

        public AllAnalyticsParam(string name, bool value)
            : this(name, value.ToString())
        {
        }

        /// <summary>Which of the three values is the parameter's.</summary>
        public enum ParamTypes
        {
            String,
            Long,
            Double,
        }

        public string ParamName { get; }
        public ParamTypes ParamType { get; }
        public string ParamValStr { get; } = "";
        public long ParamValLong { get; }
        public double ParamValDbl { get; }
    }
}
