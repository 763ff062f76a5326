namespace Brindlow.Game;

/// <summary>The rules of the lives that a lost level costs. The whole state is three store keys.</summary>
public static class Hearts
{
    public const int Max = 5;

    public static readonly TimeSpan RefillTime = TimeSpan.FromMinutes(30);

    public static int Count => Store.GetInt(StoreKey.Hearts, Max);
    public static bool IsFull => Count >= Max;
    public static bool IsUnlimited => UnlimitedEnd >= Now;

    /// <summary>Whether a level may be started.</summary>
    public static bool CanPlay => Count > 0 || IsUnlimited;

    /// <summary>When the next heart comes; while they are full, when they became so.</summary>
    public static DateTime? NextHeart => Store.GetDate(StoreKey.NextHeartTime);

    public static DateTime? UnlimitedEnd => Store.GetDate(StoreKey.UnlimitedHeartsEnd);

    static Store Store => App.Current.Store;
    static DateTime Now => App.Current.Clock.UtcNow;

    /// <summary>Takes a heart, unless they are unlimited or there is none.</summary>
    public static void Spend()
    {
        if (IsUnlimited || Count <= 0)
            return;
        if (IsFull)
            Store.SetDate(StoreKey.NextHeartTime, Now + RefillTime);
        Set(Math.Min(Count, Max) - 1);
    }

    /// <summary>Adds hearts up to the limit. The wait for the next one goes on unless they are then full.</summary>
    public static void Add(int hearts)
    {
        // Summed wide, so that a count at the edge of a whole number comes back to the most, not round below zero.
        Set((int)Math.Min((long)Count + hearts, Max));
        if (IsFull)
            Store.SetDate(StoreKey.NextHeartTime, Now);
    }

    /// <summary>Lengthens a running spell of unlimited hearts, or starts one; it ends no later than a date can hold.</summary>
    public static void ExtendUnlimited(int minutes)
    {
        var start = UnlimitedEnd is { } end && end > Now ? end : Now;
        Store.SetDate(StoreKey.UnlimitedHeartsEnd, start.Plus(TimeSpan.FromMinutes(minutes)));
    }

    /// <summary>Adds the hearts that have come due, keeping the rhythm of the old due time.</summary>
    public static void CatchUp()
    {
        var now = Now;
        if (IsUnlimited)
        {
            Set(Max);
        }
        else if (IsFull || NextHeart is not { } due)
        {
            Add(Max);
        }
        else if (due <= now)
        {
            var earned = (int)Math.Min((now - due) / RefillTime + 1, Max);
            Store.SetDate(StoreKey.NextHeartTime, due + earned * RefillTime);
            Add(earned);
        }
    }

    static void Set(int hearts)
    {
        Store.SetInt(StoreKey.Hearts, hearts);
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.consumable_heart, hearts);
    }
}
