using System.Reflection;

/// <summary>
/// The game's version. It is written in one place, the <c>Version</c> of Directory.Build.props, and read here from
/// the assembly's informational version, which the build gives every assembly of the game alike.
/// </summary>
public static class GameVersion
{
    private const int ShortCommitLength = 7;

    static GameVersion()
    {
        var informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        (Number, Full) = Parse(informational);
    }

    /// <summary>The release number, such as "0.1.0": what a player sees (the lobby's corner) and the packages are named by.</summary>
    public static string Number { get; }

    /// <summary>
    /// The release number and, for a build from a git checkout, the commit it was built from, such as "0.1.0+e5e0227":
    /// for --version, the log and crash reports, where the exact build matters.
    /// </summary>
    public static string Full { get; }

    /// <summary>
    /// The number and the full version of an informational version ("0.1.0+&lt;commit&gt;"); the commit is cut to its
    /// first seven characters, as git shows it. A build without a version reads as "0.0.0".
    /// </summary>
    internal static (string Number, string Full) Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational))
        {
            return ("0.0.0", "0.0.0");
        }

        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
        {
            return (informational, informational);
        }

        var number = informational[..plus];
        var build = informational[(plus + 1)..];
        return build.Length == 0
            ? (number, number)
            : (number, $"{number}+{build[..Math.Min(build.Length, ShortCommitLength)]}");
    }
}
