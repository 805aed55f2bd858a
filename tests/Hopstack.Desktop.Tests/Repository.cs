using System.Xml.Linq;

namespace Hopstack.Desktop.Tests;

/// <summary>The checkout these tests were built from, for tests that hold the build's files against the game.</summary>
internal static class Repository
{
    /// <summary>The folder with Hopstack.sln, found upward from the tests' own folder.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The one version of the game, as Directory.Build.props writes it.</summary>
    public static string Version =>
        XDocument.Load(Path.Combine(Root, "Directory.Build.props")).Descendants("Version").Single().Value;

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Hopstack.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Hopstack.sln above {AppContext.BaseDirectory}.");
    }
}
