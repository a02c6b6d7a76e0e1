namespace Quenlore.Services;

/// <summary>
/// The attribution facade. There is no attribution service on this computer: start-up and every event become local
/// log lines. The developer key is a setting of the build ("attributionDevKey", 22 letters and digits); it is never
/// written to the log.
/// </summary>
public sealed class AttributionManager
{
    public const string DevKeySetting = "attributionDevKey";
    public const int DevKeyLength = 22;
    public const string UpdateEvent = "af_update";

    public static AttributionManager Instance => GameServices.Current.Shared<AttributionManager>();

    /// <summary>The last event line written, for the tests.</summary>
    public string lastEvent = "";

    private bool started;

    /// <summary>Starts the facade once: reads the key and logs whether one is configured.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        string key = SettingsStore.Shared.GetString(DevKeySetting);
        bool configured = key.Length == DevKeyLength && key.All(char.IsAsciiLetterOrDigit);
        Log.Debug("attribution: started locally (" + (configured ? "developer key configured" : "no developer key") + "); nothing is sent");
    }

    /// <summary>One event per button press: "af_update" with the parameter "af_" + the name, valued "1".</summary>
    public void LogCustomEvent(string eventstr)
    {
        // a button name is ours, but keep the line one line whatever reaches it
        string name = new string((eventstr ?? "").Where(c => !char.IsControl(c)).ToArray());
        lastEvent = UpdateEvent + " af_" + name + "=1";
        Log.Debug("attribution event: " + lastEvent);
    }
}
