using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>Writes the legal caption, with the current year, into a label.</summary>
public sealed class VelmCopyRightTextView : Component
{
    public const string Caption = "© {0} " + AppInfo.ProductName;

    public Label CopyrightText { get; set; } = null!;

    public static string WithYear(string caption) => string.Format(CultureInfo.InvariantCulture, caption, Clock.UtcNow.Year);

    protected override void OnCreated() => CopyrightText.Text = WithYear(Caption);
}
