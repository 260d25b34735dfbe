using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// The play-time limit of a run (bedtime): <c>--time-limit MINUTES</c> for this run, or for every start once a parent
/// stored it with <c>--time-limit always MINUTES</c> (until <c>--time-limit off</c>), as the child lock is stored.
/// </summary>
public static class Bedtime
{
    /// <summary>The settings key a parent's remembered limit is stored under, in minutes.</summary>
    public const string SettingKey = "TimeLimit";

    /// <summary>The longest limit, in minutes (a day).</summary>
    public const int MostMinutes = 24 * 60;

    /// <summary>Applies <c>always</c> or <c>off</c> to the stored setting and tells this run's limit in minutes (null: none).</summary>
    public static int? Resolve(LaunchOptions options, SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(settings);
        switch (options.TimeLimit)
        {
            case TimeLimitMode.Once:
                return options.TimeLimitMinutes;
            case TimeLimitMode.Always:
                settings.SetInt(SettingKey, options.TimeLimitMinutes ?? 0);
                return options.TimeLimitMinutes;
            case TimeLimitMode.Off:
                settings.DeleteKey(SettingKey);
                return null;
        }

        return settings.GetInt(SettingKey, 0) is var stored and > 0 and <= MostMinutes ? stored : null;
    }
}
