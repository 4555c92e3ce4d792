using System.Diagnostics;
using System.Text.Json;
using Lowtide.Engine;

namespace Lowtide.Game.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>How asking for a link went, so the button can say so.</summary>
public enum LinkResult
{
    Opened,
    NotSet,
    Refused,
}

/// <summary>
/// The store and privacy addresses, read from links.json in the data folder (<c>{"store": "...", "privacy": "..."}</c>).
/// Only http and https addresses are opened; anything else, or none, is refused and the caller tells the player.
/// </summary>
public static class Links
{
    public const string FileName = "links.json";
    public const string StoreKey = "store";
    public const string PrivacyKey = "privacy";
    public const string NotSetText = "No address is set for this link.";
    public const string RefusedText = "This link is not a web address, so it was not opened.";

    static Links() => StaticState.Register(static () => Opener = new RecordedLinks());

    /// <summary>Starts as a record that opens nothing; the desktop host puts the browser in its place.</summary>
    public static ILinkOpener Opener { get; set; } = new RecordedLinks();

    public static LinkResult OpenStore(Runtime runtime) => Open(Address(runtime, StoreKey));

    public static LinkResult OpenPrivacy(Runtime runtime) => Open(Address(runtime, PrivacyKey));

    /// <summary>What the player is told after asking; nothing when the link opened.</summary>
    public static string? Notice(LinkResult result) => result switch
    {
        LinkResult.NotSet => NotSetText,
        LinkResult.Refused => RefusedText,
        _ => null,
    };

    public static LinkResult Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            return LinkResult.NotSet;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return LinkResult.Refused;
        Opener.Open(uri);
        return LinkResult.Opened;
    }

    /// <summary>The address under the key in the settings file, or none when the file, the key or the folder is missing.</summary>
    public static string? Address(Runtime runtime, string key)
    {
        if (runtime.Options.DataDirectory is not { } folder)
            return null;
        var path = Path.Combine(folder, FileName);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            if (e is not FileNotFoundException)
                runtime.Log.Warning($"{FileName} could not be read: {e.Message}");
            return null;
        }
    }
}

/// <summary>Keeps the addresses asked for, for tests and for a build with no browser.</summary>
public sealed class RecordedLinks : ILinkOpener
{
    public List<Uri> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address);
}

/// <summary>The player's browser, started straight from the address, with no shell between to read it.</summary>
public sealed class BrowserLinks : ILinkOpener
{
    public void Open(Uri address)
    {
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open", [address.AbsoluteUri])
            : new ProcessStartInfo("xdg-open", [address.AbsoluteUri]);
        start.UseShellExecute = false;
        try
        {
            using var _ = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No browser to hand: nothing opens, as with a link the player's system refuses.
        }
    }
}
