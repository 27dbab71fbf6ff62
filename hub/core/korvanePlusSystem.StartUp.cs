using System.Globalization;

namespace Wendlestrut.Hub;

// What start-up asks of the backend and the account service. Neither is connected yet: no fetch is pending, so
// remote configuration holds no values, and nobody can be signed in.
public partial class korvanePlusSystem
{
    const string UpdateUrlKey = "app_store_update_url";

    /// <summary>The remote configuration's fetch has ended, in whatever way.</summary>
    public bool m_remoteConfigCompleted = true;

    /// <summary>Whether somebody is signed in to the backend.</summary>
    public bool isSignedIn => false;

    /// <summary>The account id that start-up signs in with by itself; empty when there is none.</summary>
    public string GetUuidCloud() => "";

    /// <summary>A value of the remote configuration as text; empty when it holds none.</summary>
    public static string GetRemoteConfigString(string key) => "";

    /// <summary>Whether the application is older than the one required; if so the undismissable update popup shows.</summary>
    public bool DoVersionCheck(string? requiredVersion)
    {
        if (string.IsNullOrEmpty(requiredVersion))
            return false;

        string[] required = requiredVersion.Split('.');
        string[] current = App.Version.Split('.');
        for (int i = 0; i < Math.Max(required.Length, current.Length); i++)
        {
            int wanted = i < required.Length ? safeParse(required[i]) : 0;
            int have = i < current.Length ? safeParse(current[i]) : 0;
            if (wanted < have)
                break;
            if (have < wanted)
            {
                ShowUpdatePopup();
                return true;
            }
        }
        Log.Info("Version check passed");
        return false;
    }

    /// <summary>One component of a version as a number: 3-beta reads as 3, and what is no number as 0.</summary>
    public static int safeParse(string versionComponent)
    {
        string part = versionComponent.Split('-')[0];
        try
        {
            return int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception unreadable) when (unreadable is FormatException or OverflowException)
        {
            Log.Warning("Error parsing version component (assuming 0): " + part);
            Log.Warning(unreadable.ToString());
            return 0;
        }
    }

    /// <summary>Opens the store page; the popup stays where it is.</summary>
    public void OnUpdatePressed()
    {
        string address = GetRemoteConfigString(UpdateUrlKey);
        if (string.IsNullOrEmpty(address))
            Log.Warning("App Store update URL is null or empty string");
        // The address comes from outside: only a web page may be opened with it, never a file or a program.
        else if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? page) || page.Scheme is not ("http" or "https"))
            Log.Warning("The store address is no web address and stays closed: " + address);
        else
            App.OpenAddress(page.AbsoluteUri);
    }

    void ShowUpdatePopup()
    {
        if (mainMenu.Instance is not { } menu)
            return;
        PopupLastError.LastError = menu.UPDATE_NEW_VERSION_INFO.Term;
        menu.PopupInfo.ShowWithoutBackButton(
            menu.UPDATE_NEW_VERSION_TITLE.Text,
            menu.UPDATE_NEW_VERSION_INFO.Text,
            menu.UPDATE_NEW_VERSION_ACTION.Text,
            null,
            OnUpdatePressed,
            null,
            "error",
            "version_check_success"
        );
    }
}
