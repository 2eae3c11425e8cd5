using System.Globalization;

namespace Core.Ui.ViewElements;

/// <summary>The views' texts: a value put into its format, in plain decimal whatever the machine's culture.</summary>
public static class UiText
{
    public static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    public static string Format(string format, int first, int second) => string.Format(CultureInfo.InvariantCulture, format, first, second);
}
