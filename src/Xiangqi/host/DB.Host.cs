using System.Globalization;

namespace Xiangqi;

/// <summary>
/// The bridge to the host: its text messages become events, and the game calls the host by
/// method name. It holds no game state, so anything that hears the host (the controller, the
/// platform demo) shares it.
/// </summary>
public static class HostBridge
{
    public const string HostMessageLogPrefix = "host -> game: ";
    public const string HostCallLogPrefix = "game -> host: ";
    public const string LoginMessage = "登陆成功";

    private const int LoggedTextLimit = 200;

    /// <summary>Makes the host object for one call, in the current scene; set by the executable. Without it the calls reach nobody.</summary>
    public static Func<IHostActivity>? hostActivityFactory
    {
        get => GameContext.Current.HostActivityFactory;
        set => GameContext.Current.HostActivityFactory = value;
    }

    /// <summary>Handles one message from the host. Any text is safe: what is not understood only leaves a log line.</summary>
    public static void onHostMessage(string kk)
    {
        kk ??= "";
        Debuger.Log(HostMessageLogPrefix + ForLog(kk));

        if (kk == LoginMessage)
        {
            GameContext.Current.Events.dispatchEvent(new UEvent(EventTypeName.ShowLaod), "");
            diaoyongAndroid("initMyMimo");
        }

        if (kk.Contains(EventTypeName.VOLUME, StringComparison.Ordinal))
        {
            var number = kk.Replace(EventTypeName.VOLUME, "", StringComparison.Ordinal);
            if (int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                GameContext.Current.Events.dispatchEvent(new UEvent(EventTypeName.VOLUME, n), "");
            else
                Debuger.Log(HostMessageLogPrefix + "ignored, no whole number after VOLUME");
        }
    }

    /// <summary>
    /// Calls the host method of that name on a fresh host object: "initMyMimo", "loadMyad" or
    /// "showMyad". Other names call nothing. A failing host never disturbs the game.
    /// </summary>
    public static void diaoyongAndroid(string ss)
    {
        ss ??= "";
        Debuger.Log(HostCallLogPrefix + ForLog(ss));
        try
        {
            var activity = GameContext.Current.HostActivityFactory?.Invoke();
            if (activity is null) return;
            switch (ss)
            {
                case "initMyMimo": activity.initMyMimo(); break;
                case "loadMyad": activity.loadMyad(); break;
                case "showMyad": activity.showMyad(); break;
            }
        }
        catch (Exception e)
        {
            Debuger.Log(HostCallLogPrefix + ForLog(ss) + " failed: " + ForLog(e.Message));
        }
    }

    /// <summary>Host texts are foreign: control characters are shown escaped and long texts cut, so each stays one log line.</summary>
    private static string ForLog(string text)
    {
        var shown = text.Length > LoggedTextLimit ? text[..LoggedTextLimit] : text;
        var escaped = string.Concat(shown.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return text.Length > LoggedTextLimit ? $"{escaped}... ({text.Length} characters)" : escaped;
    }
}

/// <summary>The controller hears the host and calls it through the bridge.</summary>
public partial class DB
{
    public const string HostMessageLogPrefix = HostBridge.HostMessageLogPrefix;
    public const string HostCallLogPrefix = HostBridge.HostCallLogPrefix;
    public const string LoginMessage = HostBridge.LoginMessage;

    /// <summary>Makes the host object for one call; set by the executable. Without it the calls reach nobody.</summary>
    public static Func<IHostActivity>? hostActivityFactory
    {
        get => HostBridge.hostActivityFactory;
        set => HostBridge.hostActivityFactory = value;
    }

    /// <summary>Handles one message from the host. Any text is safe: what is not understood only leaves a log line.</summary>
    public void onHostMessage(string kk) => HostBridge.onHostMessage(kk);

    /// <summary>Calls the host method of that name: "initMyMimo", "loadMyad" or "showMyad".</summary>
    public void diaoyongAndroid(string ss) => HostBridge.diaoyongAndroid(ss);
}
