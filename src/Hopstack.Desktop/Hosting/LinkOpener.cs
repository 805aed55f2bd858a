using System.Diagnostics;
using System.Text;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Opens web links with the desktop's opener: <c>xdg-open</c> on Linux, <c>open</c> on macOS, the shell's own
/// opening of a link on Windows. Only an http or https link with a host is opened, and it reaches the opener as one
/// argument, unchanged, with no command shell in between (nothing in it is ever read as a command); anything else is
/// refused with one line in the log.
/// </summary>
internal static class LinkOpener
{
    /// <summary>Whether <paramref name="url"/> may be opened: an absolute http or https link with a host and nothing in it a link cannot hold (spaces, control characters).</summary>
    public static bool IsOpenable(string? url) =>
        !string.IsNullOrEmpty(url)
        && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>
    /// What starts the opener for <paramref name="url"/> on this platform, or null for a link that is refused. On
    /// Linux and macOS the opener is a program (<paramref name="opener"/> when given) run directly with the link as
    /// its single argument; on Windows the link itself is handed to the shell's opening of a document, which runs no
    /// command line.
    /// </summary>
    public static ProcessStartInfo? StartInfo(string url, string? opener = null)
    {
        if (!IsOpenable(url))
        {
            return null;
        }

        if (opener is null && OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open")) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>Opens <paramref name="url"/>, or says in the log, once per link, why it was not opened.</summary>
    public static void Open(DiagnosticLog log, string url, string? opener = null)
    {
        if (StartInfo(url, opener) is not { } start)
        {
            log.WriteOnce("link:" + url, $"Refused to open the link '{Printable(url)}': only http and https links with a host are opened.");
            return;
        }

        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.WriteOnce("link:" + url, $"Cannot open the link '{Printable(url)}': {e.Message}");
        }
    }

    /// <summary>The link as the log shows it: control characters written as escapes, so a line stays one line.</summary>
    private static string Printable(string url)
    {
        var text = new StringBuilder(url.Length);
        foreach (var c in url)
        {
            text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }

        return text.ToString();
    }
}
