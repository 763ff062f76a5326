/*
 * Works out how many seconds from now a notification is due and passes it through Send to
 * MyNotification. ScheduleSeries counts in local time and draws its texts from the pools, while
 * the other reminders use one fixed text and count in UTC through SecondsUntil. Nothing here
 * cancels, so a repeated call adds to what is already scheduled.
 */
namespace Brindlow.Game;

/// <summary>Which notifications are due, and when.</summary>
static class Reminders
{
    public const string Cupcake = "cupcake";

    /// <summary>
    /// Offsets are fractions of a day counted from 08:00: 0.167 is about four hours, so noon, and
    /// 0.5 is 20:00.
    /// </summary>
    const double NoonOffset = 0.167;
    const double EveningOffset = 0.5;

    static Store Store => App.Current.Store;

    public static void Send(string text, double delay, string callback) =>
        MyNotification.SendPush("Brindlow", text, (int)delay, isSpecial: true, callback);

    /// <summary>Invitations to come back: for a week, or for two months when the player is leaving.</summary>
    public static void ScheduleSeries(bool isLeaving)
    {
        var texts = ReminderTexts.Current;
        var now = App.Current.Clock.LocalNow;
        if (now.Hour < 9)
            Invite("d0", NoonOffset, texts.txt12h);
        if (now.Hour <= 14)
            Invite("d0-1", EveningOffset, texts.txt20h);
        int[] days = isLeaving ? [1, 2, 3, 5, 7, 14, 21, 30, 40, 50, 60] : [1, 2, 3, 5, 7];
        foreach (var day in days)
        {
            Invite($"d{day}", day, texts.txt8h);
            // Day 1 gets all three times of day; later days get the morning only, except from day
            // 7 on when the player is leaving.
            if (day == 1 || (isLeaving && day >= 7))
            {
                Invite($"d{day}-1", day + NoonOffset, texts.txt12h);
                Invite($"d{day}-2", day + EveningOffset, texts.txt20h);
            }
        }

        void Invite(string callback, double daysAhead, string[] pool)
        {
            // An empty pool gives null and schedules nothing. At 10:00, a daysAhead of 1 means
            // 08:00 tomorrow, 22 hours or 79,200 seconds away.
            if (texts.Pick(pool) is { } text)
                Send(text, (now.Date.AddHours(8).AddDays(daysAhead) - now).TotalSeconds, callback);
        }
    }

    public static void FullHearts()
    {
        var missing = Hearts.Max - Hearts.Count;
        // The next heart has its own time, and only the others take a full refill: with 3 missing,
        // that is the wait plus two refills.
        var delay = SecondsUntil(Hearts.NextHeart) + (missing - 1) * Hearts.RefillTime.TotalSeconds;
        if (missing > 0 && !Hearts.IsUnlimited && delay is > 10 and { } seconds)
            Send($"{ReminderTexts.Emoji(1)} {Said("reminder_full_hearts")}", seconds, "fullheart");
    }

    public static void FreeItem()
    {
        var record = DataLevelControl.instance.dataAdsItem;
        if (!record.IsNull && SecondsUntil(record.TimeCoolDown) is > 0 and { } seconds)
            Send($"{ReminderTexts.Emoji(7)} {Said("reminder_free_item")}", seconds, "showitem");
    }

    public static void StarterPack()
    {
        const int Warning = 12 * 3600;
        // Due 12 hours before the offer ends: with 50,000 seconds left, it comes after 6,800. With
        // 12 hours or less left, none is sent.
        if (!StarterPackUI.IsBought && SecondsUntil(Store.GetDate(StarterPackUI.EndKey)) is > Warning and { } left)
            Send($"{ReminderTexts.Emoji(2)} {Said("reminder_starter_pack")}", left - Warning, "starterpack");
    }

    public static void Cupcakes()
    {
        if (
            DataLevelControl.instance.levelSave.curKey >= CupcakeBakery.KeysToOpen
            && SecondsUntil(Store.GetDate(StoreKey.CupcakesReadyTime)) is > 0 and { } seconds
        )
            Send($"{ReminderTexts.Emoji(6)} {Said("reminder_cupcakes")}", seconds, Cupcake);
    }

    /// <summary>A text of the current language, without the blank that a lookup ends with.</summary>
    public static string Said(string key) => Languagemanager.Get(key).TrimEnd();

    /// <summary>
    /// Null for no moment and negative for a past one; both fail the callers' "is &gt;" patterns,
    /// so no reminder goes out.
    /// </summary>
    static long? SecondsUntil(DateTime? moment) => (long?)(moment - App.Current.Clock.UtcNow)?.TotalSeconds;
}
