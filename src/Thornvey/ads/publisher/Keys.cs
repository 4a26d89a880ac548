namespace Thornvey.Ads.Publisher;

/// <summary>The partner keys, supplied at run time through the environment; empty when not given.</summary>
public static class Keys
{
    public static string QUORVALE_MEDIATION_KEY => Read(nameof(QUORVALE_MEDIATION_KEY));
    public static string QUORVALE_ATTRIBUTION_API_KEY => Read(nameof(QUORVALE_ATTRIBUTION_API_KEY));
    public static string QUORVALE_ATTRIBUTION_SECRET_KEY => Read(nameof(QUORVALE_ATTRIBUTION_SECRET_KEY));

    private static string Read(string name) => AdRuntime.Environment(name)?.Trim() ?? "";

    internal static IEnumerable<string> All()
        => new[] { QUORVALE_MEDIATION_KEY, QUORVALE_ATTRIBUTION_API_KEY, QUORVALE_ATTRIBUTION_SECRET_KEY };
}
