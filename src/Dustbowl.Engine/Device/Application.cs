namespace Dustbowl.Engine;

/// <summary>Opening web pages, quitting, and the frame-rate target.</summary>
public static class Application
{
    /// <summary>Opens an http or https address; anything else is refused with a warning.</summary>
    public static bool OpenURL(string? address)
    {
        if (!IsWebAddress(address, out Uri? uri))
        {
            Debug.LogWarning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            Runtime.Require().DeviceBackend.OpenUrl(uri!);
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Could not open '{uri}': {e.Message}");
            return false;
        }
    }

    public static bool IsWebAddress(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Runtime.Require().RequestQuit();

    public static bool isQuitting => Runtime.Require().QuitRequested;

    public static int targetFrameRate
    {
        get => Runtime.Require().TargetFrameRate;
        set => Runtime.Require().TargetFrameRate = value;
    }

    public static string version => "1.0.0";

    /// <summary>True on a phone or tablet build; false on the desktop.</summary>
    public static bool isMobilePlatform => Runtime.Require().DeviceBackend.IsMobilePlatform;
}
