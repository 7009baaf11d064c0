namespace Reefbite.Game;

/// <summary>
/// The daily bonus of the main menu: a ladder of days, each paying its own coins. A short while after the
/// menu opens it decides from the stored keys whether a new bonus day has begun or today's bonus still
/// waits, and opens the pop-up. A day advances only once the previous day's bonus was claimed; past the end
/// of the ladder every day pays the ladder's last reward.
/// </summary>
public sealed class DailyBonusManager : Behaviour
{
    private const float DecisionDelay = 2f;

    public static readonly string LastDayTime = StoredKeys.LastDayTimeA;
    public static readonly string BonusTaken = StoredKeys.BonusTakenB;
    public static readonly string PreviousBonusC = StoredKeys.PreviousBonusCC;

    /// <summary>The local clock the bonus days are counted by; tests set their own.</summary>
    public static Func<DateTime> LocalNow = () => DateTime.Now;

    public static DailyBonusManager? myScript;

    public GameObject? DailyBonusObj;
    public float DelayForShowBonus;
    public GameObject?[] lock_123 = [];
    public GameObject? Btn_Clime_val;
    public int[] Rewards1 = [];
    public GameObject? MenuUi1, MenuUi2;
    public Text? DayBonus;
    public int BonusAt_Day;
    public int BonusAt_PreviousDay;
    public DateTime currentDate, oldDate;
    public TimeSpan Total_Diff_Time;
    public int Diff_Days;

    // What the pop-up hid, so the claim shows again only what was shown before.
    private bool _menuUi1WasShown, _menuUi2WasShown;

    protected override void OnCreate()
    {
        myScript = this;
        if (!Prefs.HasKey(LastDayTime)) StoreNow();
        if (!Prefs.HasKey(BonusTaken)) Prefs.SetString(BonusTaken, "false");
    }

    protected override void OnStart() => Invoke(nameof(CheckDailyBonus), DecisionDelay);

    private void CheckDailyBonus()
    {
        currentDate = LocalNow();
        oldDate = ReadLastClaim();
        Total_Diff_Time = currentDate - oldDate;
        Diff_Days = (int)Total_Diff_Time.TotalDays;
        if (!Prefs.HasKey(PreviousBonusC))
        {
            Prefs.SetInt(PreviousBonusC, 1);
            Offer(1, "First daily bonus");
            return;
        }
        int previous = BonusAt_PreviousDay = Prefs.GetInt(PreviousBonusC);
        bool claimed = Prefs.GetString(BonusTaken) == "true";
        if (Diff_Days >= 1 && claimed)
        {
            Prefs.SetInt(PreviousBonusC, previous + 1);
            Prefs.SetString(BonusTaken, "false");
            Offer(previous + 1, "A new daily bonus day");
            if (previous >= 1 && previous < lock_123.Length)
                for (int day = 1; day <= previous; day++) Show(lock_123[day - 1], false);
        }
        else if (!claimed)
        {
            Offer(previous, "Today's bonus still waits");
        }
        else Log.Info("Daily bonus already taken today");
    }

    private void Offer(int day, string line)
    {
        BonusAt_Day = day;
        Invoke(nameof(ShowBonus), DelayForShowBonus);
        Log.Info(line + ": day " + day);
    }

    private void ShowBonus() => OpenDailyBonus_popUp();

    public void OpenDailyBonus_popUp()
    {
        int day = BonusAt_Day;
        Show(DailyBonusObj, true);
        if (DayBonus.Exists()) DayBonus.text = RewardOf(day).ToString();
        _menuUi1WasShown = MenuUi1.Exists() && MenuUi1.activeSelf;
        _menuUi2WasShown = MenuUi2.Exists() && MenuUi2.activeSelf;
        Show(MenuUi1, false);
        Show(MenuUi2, false);
        if (day >= 1 && day <= lock_123.Length) Show(lock_123[day - 1], false);
        else
        {
            Log.Info("Daily bonus past the ladder: day " + day);
            foreach (var overlay in lock_123) Show(overlay, false);
        }
        // Past the ladder the claim still shows, so the pop-up always has its way out.
        Show(Btn_Clime_val, true);
    }

    public void CollecctBonus()
    {
        int reward = RewardOf(BonusAt_Day);
        // The coins go first: a claim is never stored without its payment.
        if (PluginManager.Instance.Exists()) PluginManager.Instance.AddCoins(reward, true);
        else Prefs.SetInt(SharkGameEnum._inGameCash, Prefs.GetInt(SharkGameEnum._inGameCash) + reward);
        Prefs.SetString(BonusTaken, "true");
        StoreNow();
        Show(DailyBonusObj, false);
        Show(MenuUi1, _menuUi1WasShown);
        Show(MenuUi2, _menuUi2WasShown);
        Show(Btn_Clime_val, false);
    }

    /// <summary>The coins of a ladder day; every day past the ladder pays its last reward.</summary>
    public int RewardOf(int day)
    {
        if (Rewards1.Length == 0) return 0;
        return day >= 1 && day <= Rewards1.Length && day <= lock_123.Length ? Rewards1[day - 1] : Rewards1[^1];
    }

    private static void StoreNow() => Prefs.SetString(LastDayTime, LocalNow().ToBinary().ToString());

    // An unreadable stored time counts as now: the bonus then waits for the next whole day.
    private DateTime ReadLastClaim()
    {
        if (long.TryParse(Prefs.GetString(LastDayTime), out long binary))
        {
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
            }
        }
        Log.Error("The stored time of the last daily bonus could not be read; it counts as now.");
        StoreNow();
        return currentDate;
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }
}
