using System.Diagnostics;
using Chestlight.Engine;

namespace Chestlight.Desktop.Platform;

/// <summary>
/// Opens web pages with the desktop's opener (xdg-open). Only http and https addresses are passed on. An opener
/// that is missing fails at once; one that starts and then exits with an error (no browser set up) is reported
/// on the main thread, when a queue is given.
/// </summary>
public sealed class SystemBrowser(ILogStream log, string opener = "xdg-open", MainThreadQueue? main = null) : IWebPageOpener
{
    /// <summary>The address as it will be handed over, or null when it is not a plain web address.</summary>
    public static string? Checked(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    public bool Open(string url) => Start(url, null);

    public bool Open(string url, Action failedLater) => Start(url, failedLater);

    private bool Start(string url, Action? failedLater)
    {
        var address = Checked(url);
        if (address == null)
        {
            log.Log("Refused to open a page that is not a web address", "", LogType.Warning);
            return false;
        }
        try
        {
            // no shell: the address is one argument, whatever it contains
            var info = new ProcessStartInfo(opener)
            {
                UseShellExecute = false,
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add(address);
            var p = Process.Start(info);
            if (p == null) return false;
            p.StandardInput.Close();
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            _ = Watch(p, failedLater);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Log("Could not open the web page: " + ex.Message, "", LogType.Warning);
            return false;
        }
    }

    /// <summary>Waits for the opener off the main thread and reports an unsuccessful exit.</summary>
    private async Task Watch(Process p, Action? failedLater)
    {
        using (p)
        {
            try
            {
                await p.WaitForExitAsync().ConfigureAwait(false);
                if (p.ExitCode == 0) return;
                log.Log($"The web page opener ended with code {p.ExitCode}", "", LogType.Warning);
                if (failedLater != null) main?.Post(failedLater);
            }
            catch (InvalidOperationException)
            {
            }
        }
    }
}
