namespace Thornvey.Ads.Publisher;

/// <summary>Blanks configured ids and keys out of text that may carry them (exception messages).</summary>
public static class Secrets
{
    public static IEnumerable<string> Configured()
    {
        var ad = QuorvaleSettings.Instance?.adSettings;
        var values = ad?.ConfiguredValues() ?? Enumerable.Empty<string>();
        return values.Concat(Keys.All()).Where(v => v.Length > 0).Distinct(StringComparer.Ordinal);
    }

    public static string Scrub(string text)
    {
        foreach (var v in Configured().OrderByDescending(v => v.Length))
            text = text.Replace(v, "***", StringComparison.Ordinal);
        return text;
    }
}
