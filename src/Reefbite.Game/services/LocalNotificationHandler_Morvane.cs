using System.Globalization;

namespace Reefbite.Game;

/// <summary>
/// Brings the player back: when the app goes to the background one notification a configured text is
/// scheduled, a day apart (ids 1001, 1002, ...); when it comes back, and at every start, they are cancelled.
/// The scheduled ids live under "NotificationIds" as "1001#1002#", so a later run can cancel what an earlier
/// run left behind.
/// </summary>
public sealed class LocalNotificationHandler_Morvane : Behaviour
{
    public const int FirstId = 1000;
    public const long DayMilliseconds = 86_400_000L;

    public static LocalNotificationHandler_Morvane? Instance;

    public List<string> notificationTexts = new();

    private string? notificationString;
    private int notificationId;
    private readonly List<int> allNotifications = new();
    private int currentNotification = 0;  // nothing sets it: the lone scheduling call uses id 0

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnAppPause(bool paused)
    {
        var bridge = MorvaneLibHandler_Morvane.Instance;
        if (!bridge.Exists() || bridge.nativeFunctionalities == null) return;
        if (paused) ScheduleNotifications();
        else CancelNotifications();
    }

    public void ScheduleNotifications()
    {
        var bridge = MorvaneLibHandler_Morvane.Instance;
        int count = notificationTexts.Count;
        for (int day = 1; day <= count; day++)
        {
            notificationId = FirstId + day;
            notificationString = Prefs.GetString(GameConstants_Morvane.NOTIFICATION_IDS) + notificationId + "#";
            Prefs.SetString(GameConstants_Morvane.NOTIFICATION_IDS, notificationString);
            string text = notificationTexts[Rand.Range(0, count)] ?? "";
            if (bridge.Exists()) bridge.SetLocalNotification(notificationId, DaysToMilliSeconds(day), text);
        }
    }

    public void CancelNotifications()
    {
        var bridge = MorvaneLibHandler_Morvane.Instance;
        if (!bridge.Exists()) return;
        notificationString = Prefs.GetString(GameConstants_Morvane.NOTIFICATION_IDS);
        foreach (string piece in notificationString.Split('#'))
        {
            notificationId = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : 0;
            if (notificationId > 0) bridge.CancelNotification(notificationId);
        }
        notificationString = "";
        Prefs.SetString(GameConstants_Morvane.NOTIFICATION_IDS, notificationString);
    }

    public void ScheduleNotification(int day, string notificationText)
    {
        var bridge = MorvaneLibHandler_Morvane.Instance;
        if (bridge.Exists()) bridge.SetLocalNotification(currentNotification, DaysToMilliSeconds(day), notificationText);
    }

    // 64-bit throughout: 25 days of milliseconds already overflow a 32-bit int.
    public static long SecondsToMilliSeconds(long seconds) => seconds * 1000L;
    public static long MinutesToSeconds(long minutes) => minutes * 60L;
    public static long HoursToMinutes(long hours) => hours * 60L;
    public static long DaysToHours(long days) => days * 24L;
    public static long HoursToMilliSeconds(long hours) => hours * 3_600_000L;
    public static long DaysToMilliSeconds(long days) => days * DayMilliseconds;

    /// <summary>The ids scheduled by this component's list, unused by the game.</summary>
    internal IReadOnlyList<int> AllNotifications => allNotifications;
}
